using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Frames;

/// <summary>
/// A scheduler on the main thread whose delays run on one of the frame loop's time lines, scaled or unscaled,
/// while its <see cref="Now"/> is the wall clock. Due work runs in the frame's timer phase, in order of due time
/// and then of scheduling; work scheduled during that phase waits for the next frame even when it is due at once,
/// so nothing ever runs inside the call that schedules it. A failing action is logged and stops no other, and a
/// periodic action that fails keeps its period. Work scheduled from another thread is handed to the main thread
/// first and counts its delay from there.
/// </summary>
public sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IStopwatchProvider, IServiceProvider
{
    private readonly Func<TimeSpan> _timeLine;
    private readonly IWallClock _clock;
    private readonly IMVPLogger _logger;
    private readonly string _name;
    private readonly FrameDriver _driver;
    private readonly PriorityQueue<WorkItem, (long Due, long Sequence)> _queue = new();
    private readonly List<WorkItem> _deferred = [];
    private long _sequence;

    /// <summary>A scheduler over <paramref name="timeLine"/>, which reads the current time of its time line.</summary>
    internal FrameScheduler(FrameDriver driver, Func<TimeSpan> timeLine, IWallClock clock, IMVPLogger logger, string name)
    {
        _driver = driver;
        _timeLine = timeLine;
        _clock = clock;
        _logger = logger;
        _name = name;
    }

    public DateTimeOffset Now => _clock.Now;

    /// <summary>The current time of this scheduler's time line.</summary>
    public TimeSpan Clock => _timeLine();

    /// <summary>Number of work items waiting, cancelled ones included until their turn; for leak checks.</summary>
    public int PendingCount => _queue.Count;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(new OneShot<TState>(state, action), TimeSpan.Zero);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(new OneShot<TState>(state, action), dueTime);

    public IDisposable Schedule<TState>(
        TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(new OneShot<TState>(state, action), dueTime - _clock.Now);

    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(period, TimeSpan.Zero);
        ArgumentNullException.ThrowIfNull(action);
        return Enqueue(new Periodic<TState>(state, period, action), period);
    }

    /// <summary>
    /// Runs <paramref name="tick"/> after <paramref name="dueTime"/> and then every <paramref name="period"/>, booking
    /// the next tick from now before each one runs, exactly as a fresh one-shot would be booked.
    /// </summary>
    internal IDisposable ScheduleRebooking(TimeSpan dueTime, TimeSpan period, Action tick) =>
        Enqueue(new Rebooking(period, tick), dueTime);

    public IStopwatch StartStopwatch() => new TimeLineStopwatch(_timeLine, _timeLine());

    public object? GetService(Type serviceType) =>
        serviceType == typeof(ISchedulerPeriodic) || serviceType == typeof(IStopwatchProvider) ? this : null;

    /// <summary>Runs the work that was due when the phase began and was scheduled before it; called by the driver.</summary>
    internal void RunDue()
    {
        var now = _timeLine().Ticks;
        var firstLate = _sequence;
        while (_queue.TryPeek(out var item, out var priority) && priority.Due <= now)
        {
            _queue.Dequeue();
            if (item.IsCancelled)
                continue;
            if (priority.Sequence >= firstLate)
            {
                _deferred.Add(item);
                continue;
            }

            Run(item, now);
        }

        foreach (var item in _deferred)
            _queue.Enqueue(item, (item.Due, item.Sequence));
        _deferred.Clear();
    }

    private void Run(WorkItem item, long now)
    {
        try
        {
            item.Run(this);
        }
        catch (Exception e)
        {
            _logger.Log(LogLevel.Error, $"[Frames] Work on the {_name} scheduler failed: {e.Message}", e, e.StackTrace);
        }

        if (item is IRepeating repeating && !item.IsCancelled)
        {
            // Keep the rhythm; after a long frame pick it up from now rather than firing a burst to catch up.
            var next = item.Due + repeating.Period.Ticks;
            Requeue(item, next <= now ? now + repeating.Period.Ticks : next);
        }
    }

    private WorkItem Enqueue(WorkItem item, TimeSpan dueTime)
    {
        var delay = dueTime < TimeSpan.Zero ? 0 : dueTime.Ticks;
        if (_driver.IsMainThread)
            Requeue(item, _timeLine().Ticks + delay);
        else
            PostFromOtherThread(item, delay);
        return item;
    }

    // Apart from Enqueue so the closure is made only for bookings from other threads, not for every booking.
    private void PostFromOtherThread(WorkItem item, long delay) => _driver.Post(() => Requeue(item, _timeLine().Ticks + delay));

    private void Requeue(WorkItem item, long due)
    {
        item.Due = due;
        item.Sequence = _sequence++;
        _queue.Enqueue(item, (item.Due, item.Sequence));
    }

    private interface IRepeating
    {
        TimeSpan Period { get; }
    }

    private abstract class WorkItem : IDisposable
    {
        public long Due { get; set; }

        public long Sequence { get; set; }

        public bool IsCancelled { get; private set; }

        public abstract void Run(FrameScheduler scheduler);

        public virtual void Dispose() => IsCancelled = true;
    }

    // A cancelled item waits in the queue until its due time; it lets go of its work at once, so what the work would
    // have touched (a city that was left, with all its scenery) is not held for as long as the delay was.
    private sealed class OneShot<TState>(TState state, Func<IScheduler, TState, IDisposable> action) : WorkItem
    {
        private TState? _state = state;
        private Func<IScheduler, TState, IDisposable>? _action = action;
        private IDisposable? _inner;

        public override void Run(FrameScheduler scheduler)
        {
            var inner = _action!(scheduler, _state!);
            if (IsCancelled)
                inner.Dispose();
            else
                _inner = inner;
            (_state, _action) = (default, null);
        }

        public override void Dispose()
        {
            base.Dispose();
            (_state, _action) = (default, null);
            _inner?.Dispose();
            _inner = null;
        }
    }

    private sealed class Rebooking(TimeSpan period, Action tick) : WorkItem
    {
        private Action? _tick = tick;

        public override void Run(FrameScheduler scheduler)
        {
            var tick = _tick!;
            scheduler.Enqueue(this, period);
            tick();
        }

        public override void Dispose()
        {
            base.Dispose();
            _tick = null;
        }
    }

    private sealed class Periodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
        : WorkItem, IRepeating
    {
        private TState? _state = state;
        private Func<TState, TState>? _action = action;

        public TimeSpan Period => period;

        public override void Run(FrameScheduler scheduler)
        {
            var next = _action!(_state!);
            if (!IsCancelled)
                _state = next;
        }

        public override void Dispose()
        {
            base.Dispose();
            (_state, _action) = (default, null);
        }
    }

    private sealed class TimeLineStopwatch(Func<TimeSpan> timeLine, TimeSpan start) : IStopwatch
    {
        public TimeSpan Elapsed => timeLine() - start;
    }
}
