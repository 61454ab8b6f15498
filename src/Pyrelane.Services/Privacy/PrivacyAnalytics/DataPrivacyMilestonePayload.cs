namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>A milestone of the privacy flow, the age prompt or the account deletion.</summary>
public record DataPrivacyMilestonePayload(string DataPrivacyMilestone) : IPrivacyAnalyticsPayload
{
    public const string Name = "DataPrivacyMilestone";

    public string EventName => Name;
}
