namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>Sends named events with text parameters to the outside analytics service.</summary>
public interface IOutsideAnalyticsProvider
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}

/// <summary>Drops every event until the SDK has started; nothing is queued.</summary>
public sealed class OutsideAnalyticsProvider(IOutsideAnalyticsService service, IOutsideAnalyticsSdk sdk) : IOutsideAnalyticsProvider
{
    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!service.Initialized.Value)
            return;
        sdk.LogEvent(name, parameters is null ? [] : [.. parameters]);
    }
}
