/*
 * Connects a backend read for one kind of data to a local cache and repeats it on a timer.
 * TrySyncNow passes the cache's last synchronisation time to the read delegate and merges a
 * successful answer, which the cache stores and announces. StartSync takes that path at once and
 * then at each interval until StopSync. The properties and commands share one cache, created at
 * first access.
 */
using System.Globalization;
using System.Reactive;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>One kind of remote data, synchronised as deltas into its cache.</summary>
public interface IRemoteDataSynchronizer
{
    string Name { get; }

    DateTime LastSyncedAtUtc { get; }

    IReadOnlyList<RemoteDataItem> Items { get; }

    IReadOnlyList<RemoteDataItem> ItemsUnfiltered { get; }

    IObservable<KSDataCacheChangedEvent> OnDataChanged { get; }

    Task<IKSFeatureDto> TrySyncNow();

    void StartSync(int refreshIntervalSeconds = 0);

    void StopSync();

    void ClearCache();

    void InvalidateCache();
}

/// <summary>
/// Synchronises one kind: asks for the changes since its last synchronisation, merges them, and on an account change
/// forgets its synchronisation time so the next read is a full one. The periodic refresh runs on the main thread.
/// </summary>
public sealed class RemoteDataSynchronizer : AbstractKSFeature, IRemoteDataSynchronizer
{
    private readonly IKSOptions _options;
    private readonly IAccount _account;
    private readonly Func<string, DateTime, Task<VorrelDto>> _read;
    private readonly VersionFilter _filter;
    private readonly KSLog _log;
    private KSDataCache? _cache;
    private IDisposable? _refreshTimer;

    public RemoteDataSynchronizer(
        string name, IKSEnv env, IKSOptions options, IAccount account, Func<string, DateTime, Task<VorrelDto>> read,
        VersionFilter filter, KSLog log)
        : base(env)
    {
        Name = name;
        _options = options;
        _account = account;
        _read = read;
        _filter = filter;
        _log = log;
        // Subscribed last, so the handler, which may have to create the cache, finds the options,
        // filter and log already assigned.
        account.OnIdChanged.Subscribe((Unit _) => InvalidateCache());
    }

    public string Name { get; }

    public DateTime LastSyncedAtUtc => Cache.LastSyncedAtUtc;

    public IReadOnlyList<RemoteDataItem> Items => Cache.ItemsFiltered;

    public IReadOnlyList<RemoteDataItem> ItemsUnfiltered => Cache.Items;

    public IObservable<KSDataCacheChangedEvent> OnDataChanged => Cache.OnDataChanged;

    /// <summary>
    /// Name becomes the file name, so synchronizers that share a directory need different names:
    /// "events" is kept in events.cache.
    /// </summary>
    private KSDataCache Cache => _cache ??= new KSDataCache(
        Path.Combine(_options.DataCacheDir, Name + ".cache"), _options.DataCacheInMemoryOnly, _filter.IsIncluded, _log);

    public async Task<IKSFeatureDto> TrySyncNow()
    {
        AssertConnection();
        // A missing login raises an exception, whereas a failed read is logged and returned as an
        // unsuccessful result with the cache untouched.
        if (!_account.IsAuthenticated)
            throw KSException.NotAuthenticated();
        var result = await _read(_account.Id, Cache.LastSyncedAtUtc);
        if (result.IsSuccess)
            Cache.Merge(result.Response!);
        else
            _log.Error("Failed to sync remote data: " + result.Error?.Message);
        return new KSFeatureDtoStruct(result.IsSuccess, result.Error, null, 0);
    }

    public void StartSync(int refreshIntervalSeconds = 0)
    {
        // Values below 1, including the default 0, select the configured interval; 30 gives 30
        // seconds.
        var interval = TimeSpan.FromSeconds(refreshIntervalSeconds < 1 ? _options.DataSyncIntervalSeconds : refreshIntervalSeconds);
        _refreshTimer?.Dispose();
        var timer = new System.Reactive.Disposables.CompositeDisposable();
        // The field holds the container before the first refresh, so a StopSync during Refresh
        // disposes it, and a disposed CompositeDisposable at once disposes whatever is added to it
        // later.
        _refreshTimer = timer;
        Refresh();
        timer.Add(Env.Scheduler.SchedulePeriodic(0, interval, tick =>
        {
            Refresh();
            return tick;
        }));
    }

    public void StopSync()
    {
        _refreshTimer?.Dispose();
        _refreshTimer = null;
    }

    public void ClearCache() => Cache.Clear();

    public void InvalidateCache() => Cache.Invalidate();

    /// <summary>
    /// The timer callback cannot await an async void method or catch what it raises, so a
    /// KSException has to be handled in here.
    /// </summary>
    private async void Refresh()
    {
        if (!Env.HasInternet)
            return;
        try
        {
            await TrySyncNow();
        }
        catch (KSException)
        {
            // A timed refresh tries again at its next tick.
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} synced at {LastSyncedAtUtc:o}");
}
