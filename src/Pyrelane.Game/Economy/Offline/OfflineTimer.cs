using System.Reactive.Subjects;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell;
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
        // The stamp never moves back, so after the device's clock was set back it lies ahead until the clock
        // catches up: no absence is seen meanwhile, and that is no error.
        if (stamp == DateTime.MinValue || stamp > frames.UnscaledScheduler.Now.UtcDateTime)
            return 0;
        var seconds = time.GetSecondsUntilNow(stamp);
        logger.Debug($"Offline Seconds: {seconds} saved timestamp {stamp:O} now {frames.UnscaledScheduler.Now.UtcDateTime:O}");
        return (long)seconds;
    }
}
