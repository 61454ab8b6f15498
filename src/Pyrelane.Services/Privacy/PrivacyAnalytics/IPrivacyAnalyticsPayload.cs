namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>An analytics event of the privacy package.</summary>
public interface IPrivacyAnalyticsPayload
{
    string EventName { get; }
}
