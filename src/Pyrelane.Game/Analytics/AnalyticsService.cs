using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Publishes to the data platform and copies progression milestones and marketing events to the attribution service
/// and the outside analytics service, each of which decides for itself (consent, started) whether the event goes out.
/// A composition without one of those services sends only to the ones it has.
/// </summary>
public sealed class AnalyticsService(
    IDataPlatformSdk dataPlatform, IMVPLogger logger, IEnumerable<IAttributionAnalyticsProvider> attribution,
    IEnumerable<IOutsideAnalyticsProvider> outside) : IAnalyticsBus
{
    private readonly IAttributionAnalyticsProvider[] _attribution = [.. attribution];
    private readonly IOutsideAnalyticsProvider[] _outside = [.. outside];

    public void Publish(IDataPlatformPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var eventName = payload.GetEventName();
        if (string.IsNullOrEmpty(eventName))
            logger.Critical("GetEventName for {0} is empty or null for payload: {1}", payload.GetType(), Serialize(payload));
        if (payload is ProgressionMilestoneEventPayload milestone)
            Track($"{eventName}_{milestone.ProgressionMilestone}", milestone.Context);
        dataPlatform.Publish(payload);
    }

    public void Publish(IMarketingProgressionMilestoneEvent marketingEvent)
    {
        ArgumentNullException.ThrowIfNull(marketingEvent);
        Track("progression_" + marketingEvent.EventName, null);
    }

    /// <summary>Sends one named event to the attribution service and then to the outside SDK.</summary>
    public void Track(string name, Dictionary<string, string>? parameters)
    {
        // The attribution provider adds its own keys to the map it is given, so each sink gets a copy.
        foreach (var sink in _attribution)
            sink.TrackEvent(name, parameters is null ? null : new Dictionary<string, string>(parameters));
        foreach (var sink in _outside)
            sink.TrackEvent(name, parameters);
    }

    private static string Serialize(object payload)
    {
        try
        {
            return JsonSerializer.Serialize(payload, payload.GetType());
        }
        catch (NotSupportedException)
        {
            return payload.GetType().Name;
        }
    }
}
