using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Services.Attribution;

namespace Pyrelane.StandIns.Attribution;

/// <summary>
/// The local attribution service. It records every call, bounded, and answers a started client on the next frame with
/// an organic install whose media source names it as a stand-in; told to fail, it answers with the failure callbacks.
/// </summary>
public sealed class AttributionSdkStandIn(IDispatcher dispatcher) : IAttributionSdk
{
    public const string MediaSource = "local stand-in";

    private IAttributionCallbackTarget? _callbacks;

    /// <summary>Every call received, bounded.</summary>
    public BoundedRecord<string> Calls { get; } = new();

    /// <summary>Every event sent, with its values as they were when sent, bounded.</summary>
    public BoundedRecord<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } = new();

    /// <summary>When set, a started client receives the two failure answers instead of attribution data.</summary>
    public bool Fail { get; set; }

    public bool IsStarted { get; private set; }

    public void SetCustomerUserId(string id) => Calls.Add($"SetCustomerUserId {id}");

    public void SetDebugMode(bool debug) => Calls.Add($"SetDebugMode {debug}");

    public void Initialize(string devKey, string appId, IAttributionCallbackTarget callbacks)
    {
        // The key is a secret of the account: the record says only whether one was given.
        Calls.Add($"Initialize key={(devKey.Length > 0 ? "set" : "empty")} app={appId}");
        _callbacks = callbacks;
    }

    public void Start()
    {
        Calls.Add("Start");
        IsStarted = true;
        if (_callbacks is not { } callbacks)
            return;
        dispatcher.EveryUpdate.Take(1).Subscribe(_ =>
        {
            if (Fail)
            {
                callbacks.ConversionDataFailed("The attribution stand-in was told to fail");
                callbacks.AppOpenAttributionFailed("The attribution stand-in was told to fail");
                return;
            }
            callbacks.ConversionDataReceived(JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["af_status"] = "Organic",
                ["media_source"] = MediaSource,
                ["is_first_launch"] = true,
            }));
        });
    }

    public void UpdateUninstallToken(string token) => Calls.Add("UpdateUninstallToken");

    public void SetSharingFilterForAllPartners() => Calls.Add("SetSharingFilterForAllPartners");

    public void AnonymizeUser(bool anonymous) => Calls.Add($"AnonymizeUser {anonymous}");

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        Calls.Add($"SendEvent {eventName}");
        if (Fail)
            throw new InvalidOperationException("The attribution stand-in was told to fail");
        Events.Add((eventName, new Dictionary<string, string>(values)));
    }
}
