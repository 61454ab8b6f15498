using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>Measures how long the city was away, at its start and on every return from the background.</summary>
public interface IOfflineTimer
{
    /// <summary>The latest measurement in whole seconds; a late subscriber gets it at once.</summary>
    IObservable<long> OnLatestOfflineTime { get; }
}

/// <summary>
/// Keeps the city's stamp fresh while it is live, so that no time played is ever measured as time away: before every
/// save, every second (so that a timed save, which sends no signal, writes a stamp at most a second old), on leaving
/// for the background (which writes nothing while a blocking lesson holds the saves), when the city ends, and right
/// after each measurement, so that one absence is measured once.
/// </summary>
public sealed class OfflineTimer(
    IIdlePersistence persistence, ITimeService time, FrameDriver frames, IDispatcher dispatcher, IBeforeSavingSignal saving,
    IMVPLogger logger, IDisposer disposer) : IOfflineTimer, IInitializable
{
    /// <summary>How stale the stamp in memory may grow while the city is live.</summary>
    public static readonly TimeSpan StampInterval = TimeSpan.FromSeconds(1);

    private readonly ReplaySubject<long> _latest = new(1);

    public IObservable<long> OnLatestOfflineTime => _latest;

    public void Initialize()
    {
        _latest.AddTo(disposer);
        Measure();
        dispatcher.OnApplicationPauseLeave().Subscribe(_ => Measure()).AddTo(disposer);
        dispatcher.OnApplicationPauseEnter().Subscribe(_ => persistence.ResetLastIdleCollectedTimeStamp()).AddTo(disposer);
        saving.OnBeforeSaving.Subscribe(_ => persistence.ResetLastIdleCollectedTimeStamp()).AddTo(disposer);
        // On the saves' own unscaled timeline, so the stamp stays fresh while the game's time stands still.
        frames.UnscaledScheduler.ScheduleRepeating(StampInterval, StampInterval, persistence.ResetLastIdleCollectedTimeStamp)
            .AddTo(disposer);
        disposer.OnDisposal(persistence.ResetLastIdleCollectedTimeStamp);
    }

    private void Measure()
    {
        var seconds = OfflineSeconds();
        persistence.ResetLastIdleCollectedTimeStamp();
        _latest.OnNext(seconds);
    }

    private long OfflineSeconds()
    {
        var stamp = persistence.LastIdleCollectedTimeStamp;
        if (stamp == DateTime.MinValue)
            return 0;
        var seconds = time.GetSecondsUntilNow(stamp);
        logger.Debug($"Offline Seconds: {seconds} saved timestamp {stamp:O} now {frames.UnscaledScheduler.Now.UtcDateTime:O}");
        return (long)seconds;
    }
}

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

/// <summary>Offline time granted by the developer console, past every filter.</summary>
public interface ICheatIdleCashOfflineSeconds
{
    void AddSeconds(long seconds);
}

/// <summary>
/// Stores an absence once the level runs: a short one caused by watching a video is ignored, and one that with what
/// is stored stays within a few seconds is dropped. Absences not collected pile up.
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
        IApplicationStateProvider application, IGameItemCollectionModel items, IIdleItemExtensionData extensions, IDisposer disposer)
    {
        _persistence = persistence;
        _config = config;
        _videos = videos;
        _trigger = new Foundation.Reactive.Subject<System.Reactive.Unit>().AddTo(disposer);
        var extensionItems = items.OfType(GameItemType.IdleTimeExtension).ToArray();
        double Max() => config.BaseMaxIdleTimeSeconds + extensionItems.Where(i => i.HasAny.Value)
            .Sum(i => extensions.GetExtensionTimeInSeconds((IdleTimeExtensionType)i.SubType));
        _max = new ReactiveProperty<double>(Max()).AddTo(disposer);
        foreach (var item in extensionItems)
            item.HasAny.Subscribe(_ => _max.Value = Max()).AddTo(disposer);
        timer.OnLatestOfflineTime
            .Select(s => application.IsLevelInitialized.Where(static i => i).Take(1).Select(_ => s))
            .Switch()
            .Subscribe(Store)
            .AddTo(disposer);
    }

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
        if (_videos.State.Value == RewardedVideoState.Started && seconds < _config.OfflineThreshold)
            return;
        if (_persistence.OfflineSeconds + seconds <= _config.MinIdleTime)
            return;
        AddSeconds(seconds);
    }
}
