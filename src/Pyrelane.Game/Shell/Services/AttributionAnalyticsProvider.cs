using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.Attribution;

namespace Pyrelane.Game.Shell.Services;

/// <summary>Sends named marketing events to the attribution service.</summary>
public interface IAttributionAnalyticsProvider
{
    /// <summary>
    /// Sends the event when the attribution client is running and the player consents; otherwise drops it, unqueued.
    /// An absent <paramref name="metadata"/> sends the provider's default values. The caller's dictionary gains the
    /// "for_testing" entry when it has none.
    /// </summary>
    void TrackEvent(string eventName, Dictionary<string, string>? metadata);
}

/// <inheritdoc cref="IAttributionAnalyticsProvider"/>
public sealed class AttributionAnalyticsProvider(IAttributionSdk sdk, IAttributionService attribution, IBuildInfoProvider buildInfo)
    : IAttributionAnalyticsProvider
{
    public const string DEBUG_KEY = "for_testing";

    private readonly Dictionary<string, string> _defaultMetadata = new() { ["af_success"] = "true" };

    public void TrackEvent(string eventName, Dictionary<string, string>? metadata)
    {
        metadata ??= _defaultMetadata;
        metadata.TryAdd(DEBUG_KEY, buildInfo.IsDebugBuild.ToString());
        if (attribution.Initialized.Value && attribution.HasConsent)
            sdk.SendEvent(eventName, metadata);
    }
}
