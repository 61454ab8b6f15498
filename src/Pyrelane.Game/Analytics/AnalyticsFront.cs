using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the game's features hand their analytics payloads; nothing else talks to a sink.</summary>
public interface IAnalyticsBus
{
    /// <summary>Sends the payload to the data platform; a progression milestone also goes to the marketing services.</summary>
    void Publish(IDataPlatformPayload payload);

    /// <summary>Sends "progression_" and the event's name to the marketing services only.</summary>
    void Publish(IMarketingProgressionMilestoneEvent marketingEvent);
}

/// <summary>Convenience operations of the features over the bus.</summary>
public interface IAnalyticsLogger
{
    void LogEconomyTransactionEvent(EconomyTransactionPayload payload);
}

/// <summary>
/// Publishes to the data platform and copies progression milestones and marketing events to the attribution service
/// and the outside analytics service, each of which decides for itself (consent, started) whether the event goes out.
/// A composition without one of those services sends only to the ones it has.
/// </summary>
public sealed class AnalyticsService(
    IDataPlatformSdk dataPlatform, IEnumerable<IAttributionAnalyticsProvider> attribution,
    IEnumerable<IOutsideAnalyticsProvider> outside, IMVPLogger logger) : IAnalyticsBus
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

    private void Track(string name, Dictionary<string, string>? parameters)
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

/// <summary>Publishes the features' economy transactions on the bus.</summary>
public sealed class DataSdkAnalytics(IAnalyticsBus bus) : IAnalyticsLogger
{
    public void LogEconomyTransactionEvent(EconomyTransactionPayload payload) => bus.Publish(payload);
}

/// <summary>The game root's analytics front; a composition that already bound the bus keeps its own.</summary>
public sealed class AnalyticsFrontInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (scope.HasBinding<IAnalyticsBus>())
            return;
        scope.Bind<DataSdkAnalytics>().AsInterfaces();
        scope.Bind<AnalyticsService>().AsInterfaces();
        scope.Bind<PayloadContextFactory>().AsInterfaces();
    }
}
