using System.Reactive;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Tests.Economy;

/// <summary>The wall clock and the real-time frame line of a boost test, advanced together.</summary>
public sealed class BoostClock : IDeltaTimeProvider
{
    private readonly Subject<Unit> _update = new();

    public BoostClock()
    {
        Timers = new CountdownTimerFactory([this]);
    }

    public static DateTime Start { get; } = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public HistoricalScheduler Scheduler { get; } = new(Start);

    public CountdownTimerFactory Timers { get; }

    public Disposer Owner { get; } = new(new RecordingLogger(), DisposerType.Level);

    public DateTime Now => Scheduler.Now.UtcDateTime;

    public EngineTimeType TimeType => EngineTimeType.RealTime;

    public float DeltaTime { get; private set; }

    public IObservable<Unit> OnUpdate => _update;

    /// <summary>Moves the clock on and runs one frame that covers the whole step, as after a return from the background.</summary>
    public void Advance(double seconds)
    {
        Scheduler.AdvanceBy(TimeSpan.FromSeconds(seconds));
        DeltaTime = (float)seconds;
        _update.OnNext(Unit.Default);
    }
}
