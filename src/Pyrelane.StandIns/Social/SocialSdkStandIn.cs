using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Services.Social;

namespace Pyrelane.StandIns.Social;

/// <summary>
/// The local social service. It records every call, bounded, and completes an initialisation on the next frame; told
/// to fail, it completes without becoming initialised, as a client that cannot reach its service does.
/// </summary>
public sealed class SocialSdkStandIn(IDispatcher dispatcher) : ISocialSdk
{
    /// <summary>Every call received, bounded.</summary>
    public BoundedRecord<string> Calls { get; } = new();

    /// <summary>When set, initialising completes without success.</summary>
    public bool Fail { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The client's report of its own screens, kept so a test or the gallery can cover and uncover the game.</summary>
    public Action<bool>? GameShown { get; private set; }

    public void SetLimitedEventUsage(bool limited) => Calls.Add($"SetLimitedEventUsage {limited}");

    public void Initialize(Action completed, Action<bool> gameShown)
    {
        Calls.Add("Initialize");
        GameShown = gameShown;
        dispatcher.EveryUpdate.Take(1).Subscribe(_ =>
        {
            IsInitialized = !Fail;
            completed();
        });
    }

    public void ActivateApp() => Calls.Add("ActivateApp");

    public void SetAutoLogAppEvents(bool enabled) => Calls.Add($"SetAutoLogAppEvents {enabled}");

    public void SetAdvertiserIdCollection(bool enabled) => Calls.Add($"SetAdvertiserIdCollection {enabled}");

    public void SetAdvertiserTracking(bool enabled) => Calls.Add($"SetAdvertiserTracking {enabled}");

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        Calls.Add($"SetDataProcessingOptions [{string.Join(",", options)}] {country} {state}");
}
