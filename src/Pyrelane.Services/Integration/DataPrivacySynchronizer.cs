using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.Transport;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Services.Integration;

/// <summary>Keeps the backend's personalised-content flag equal to the device's.</summary>
public interface IDataPrivacySynchronizer
{
    /// <summary>Begins the synchronisation and returns at once.</summary>
    void Start();

    /// <summary>The device's consent, or true while none is stored.</summary>
    bool GetConsentStatus();
}

/// <summary>
/// Compares the backend's flag with the device's once started, sends whenever they differ or the device's changes,
/// and sends again on the next connected signal or resume while a send is pending. A send that raises stays pending.
/// </summary>
public sealed class DataPrivacySynchronizer(
    IKeelsonAPI api, IDataPrivacyService? consent, IReadOnlyReactiveProperty<bool> isConnected, IDispatcher dispatcher,
    IKSLoggerProxy log, IDisposer disposer) : IDataPrivacySynchronizer
{
    private bool _started;
    private bool _starting;

    public bool IsSendPending { get; private set; }

    // A game composed without the privacy package has no stored consent, so the default holds.
    public bool GetConsentStatus() => consent is null || !consent.HasConsentStatusStored || consent.HasConsentKSPersonalizedContent;

    public void Start()
    {
        // A client that could not be set up has no account to synchronise with.
        if (_started || _starting || api.Account is null)
            return;
        _ = Run();
    }

    private async Task Run()
    {
        _starting = true;
        try
        {
            var remote = await api.Account!.GetDataPrivacySetting();
            IsSendPending = !remote.IsSuccess || remote.Response?.HasConsentPersonalizedContent != GetConsentStatus();
            if (IsSendPending)
                _ = Send();
        }
        catch (KSException e)
        {
            // Not started: the next login starts it again.
            log.Error($"{nameof(DataPrivacySynchronizer)} : KSException-Non-Fatal: ", e);
            return;
        }
        finally
        {
            _starting = false;
        }

        consent?.OnPrivacyStateChanged.Subscribe(change => _ = Send()).AddTo(disposer);
        isConnected.Subscribe(connected =>
        {
            if (connected && IsSendPending)
                _ = Send();
        }).AddTo(disposer);
        dispatcher.OnApplicationPauseLeave().Subscribe(resume =>
        {
            if (IsSendPending)
                _ = Send();
        }).AddTo(disposer);
        _started = true;
    }

    private async Task Send()
    {
        try
        {
            var answer = await api.Account!.SetDataPrivacySetting(GetConsentStatus());
            IsSendPending = !answer.IsSuccess;
        }
        catch (KSException)
        {
            // Offline or signed out: the flag still differs, so the next connected signal or resume sends it.
            IsSendPending = true;
        }
    }
}
