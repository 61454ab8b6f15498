using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The city's stored offline time: what counts of each absence, and the longest time that earns.</summary>
public interface IIdleCashOfflineSecondsModel
{
    /// <summary>Signalled each time offline time was stored.</summary>
    IObservable<System.Reactive.Unit> TriggerIdleCashPanel { get; }

    IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds { get; }

    long OfflineSeconds { get; }

    /// <summary>Drops the stored time and stamps the city live now.</summary>
    void ResetIdleSeconds();
}

/// <summary>
/// Stores an absence once the level runs: a short one caused by watching a video or by the store's purchase screen is
/// ignored, and one that with what is stored stays within a few seconds is dropped. Absences not collected pile up.
/// </summary>
public sealed class IdleCashOfflineSecondsModel : IIdleCashOfflineSecondsModel, ICheatIdleCashOfflineSeconds
{
    private readonly IIdlePersistence _persistence;
    private readonly IIdleCashConfig _config;
    private readonly IRewardedVideoService _videos;
    private readonly Foundation.Reactive.Subject<System.Reactive.Unit> _trigger;
    private readonly ReactiveProperty<double> _max;

    public IdleCashOfflineSecondsModel(
        IIdlePersistence persistence, IOfflineTimer timer, IIdleCashConfig config, IRewardedVideoService videos,
        IApplicationStateProvider application, IEnumerable<IIdleTimeExtensionGameItemModel> items, IIdleItemExtensionData extensions,
        IDisposer disposer)
    {
        _persistence = persistence;
        _config = config;
        _videos = videos;
        _trigger = new Foundation.Reactive.Subject<System.Reactive.Unit>().AddTo(disposer);
        var extensionItems = items.ToArray();
        double Max() => config.BaseMaxIdleTimeSeconds + extensionItems.Where(i => i.HasAny.Value)
            .Sum(i => extensions.GetExtensionTimeInSeconds(i.IdleTimeExtensionType));
        _max = new ReactiveProperty<double>(Max()).AddTo(disposer);
        foreach (var item in extensionItems)
            item.HasAny.Subscribe(_ => _max.Value = Max()).AddTo(disposer);
        timer.OnLatestOfflineTime
            .Select(s => application.IsLevelInitialized.Where(static i => i).Take(1).Select(_ => s))
            .Switch()
            .Subscribe(Store)
            .AddTo(disposer);
    }

    /// <summary>The store, whose purchase under way makes a short absence the store's own screen; none where no store runs.</summary>
    [Inject(Optional = true)]
    public IIapService? Purchases { get; set; }

    public IObservable<System.Reactive.Unit> TriggerIdleCashPanel => _trigger;

    public IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds => _max;

    public long OfflineSeconds => _persistence.OfflineSeconds;

    public void ResetIdleSeconds()
    {
        _persistence.OfflineSeconds = 0;
        _persistence.ResetLastIdleCollectedTimeStamp();
    }

    public void AddSeconds(long seconds)
    {
        _persistence.OfflineSeconds += seconds;
        _trigger.OnNext(System.Reactive.Unit.Default);
    }

    private void Store(long seconds)
    {
        var busy = _videos.State.Value == RewardedVideoState.Started || Purchases?.IsPurchaseInProgress.Value == true;
        if (busy && seconds < _config.OfflineThreshold)
            return;
        if (_persistence.OfflineSeconds + seconds <= _config.MinIdleTime)
            return;
        AddSeconds(seconds);
    }
}
