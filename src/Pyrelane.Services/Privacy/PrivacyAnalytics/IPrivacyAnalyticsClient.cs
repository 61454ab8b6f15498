namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>
/// The part of the analytics client that the privacy package publishes through: the normal path, and the immediate
/// path that may leave the metadata out.
/// </summary>
public interface IPrivacyAnalyticsClient
{
    void Publish(IPrivacyAnalyticsPayload payload);

    void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata);
}
