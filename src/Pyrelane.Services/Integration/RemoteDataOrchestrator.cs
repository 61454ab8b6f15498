using System.Reactive.Disposables;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration;

/// <summary>Starts, stops and refreshes the four kinds of remote data together.</summary>
public interface IRemoteDataOrchestrator : IKSFeatureIntegration
{
    IRemoteDataSynchronizer? Config { get; }

    IRemoteDataSynchronizer? Events { get; }

    IRemoteDataSynchronizer? Offers { get; }

    IRemoteDataSynchronizer? Messages { get; }

    void StartSyncAll();

    void StopSyncAll();

    Task<IReadOnlyList<IKSFeatureDto>> SyncAllNow();
}

/// <summary>Runs the four synchronizers on their own timers once the account is known, and refreshes all on every resume.</summary>
public sealed class RemoteDataOrchestrator : IRemoteDataOrchestrator
{
    private readonly IKeelsonAPI _api;
    private readonly IKSLoggerProxy _log;
    private readonly IDispatcher _dispatcher;
    private readonly SerialDisposable _resume = new();

    public RemoteDataOrchestrator(IKeelsonAPI api, IKSLoggerProxy log, IDispatcher dispatcher, IDisposer disposer)
    {
        _api = api;
        _log = log;
        _dispatcher = dispatcher;
        _resume.AddTo(disposer);
        Disposable.Create(StopTimers).AddTo(disposer);
    }

    public bool IsInitialized { get; private set; }

    public IRemoteDataSynchronizer? Config => _api.RemoteConfig;

    public IRemoteDataSynchronizer? Events => _api.RemoteEvents;

    public IRemoteDataSynchronizer? Offers => _api.RemoteOffers;

    public IRemoteDataSynchronizer? Messages => _api.RemoteMessages;

    private IEnumerable<IRemoteDataSynchronizer> All => new[] { Config, Events, Messages, Offers }.OfType<IRemoteDataSynchronizer>();

    public Task<FeatureStartResultDto> Start()
    {
        if (IsInitialized)
            return Task.FromResult(FeatureStartResultDto.Success());
        if (_api.Account is not { IsAuthenticated: true })
            return Task.FromResult(FeatureStartResultDto.FromResult(FeatureStartResult.Error_Service));
        try
        {
            StartSyncAll();
            IsInitialized = true;
            return Task.FromResult(FeatureStartResultDto.Success());
        }
#pragma warning disable CA1031 // A failed start is logged and reported as its result.
        catch (Exception e)
#pragma warning restore CA1031
        {
            KSLoggerProxy.LogCaught(_log, nameof(RemoteDataOrchestrator), e);
            IsInitialized = true;
            return Task.FromResult(FeatureStartResultDto.FromResult(FeatureStartResult.Error_Unknown));
        }
    }

    public void StartSyncAll()
    {
        foreach (var synchronizer in All)
            synchronizer.StartSync(0);
        _resume.Disposable = _dispatcher.OnApplicationPauseLeave().Subscribe(resume => _ = SyncQuietly());
    }

    public void StopSyncAll()
    {
        StopTimers();
        _resume.Disposable = null;
    }

    public async Task<IReadOnlyList<IKSFeatureDto>> SyncAllNow()
    {
        var syncs = All.Select(s => s.TrySyncNow()).ToArray();
        return await Task.WhenAll(syncs);
    }

    private void StopTimers()
    {
        foreach (var synchronizer in All)
            synchronizer.StopSync();
    }

    private async Task SyncQuietly()
    {
        try
        {
            await SyncAllNow();
        }
        catch (KSException)
        {
            // Offline on resume: the timers try again at their next tick.
        }
    }
}
