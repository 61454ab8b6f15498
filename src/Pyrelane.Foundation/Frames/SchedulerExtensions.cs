using System.Reactive.Concurrency;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Frames;

/// <summary>Scheduling helpers that keep running when a tick fails.</summary>
public static class SchedulerExtensions
{
    /// <summary>
    /// Calls <paramref name="tick"/> first after <paramref name="dueTime"/> and then every <paramref name="period"/>
    /// until the result is disposed. The next tick is booked before the current one runs, so a tick that throws
    /// does not end the schedule; its exception goes to the scheduler, which on the frame schedulers is logged.
    /// </summary>
    public static IDisposable ScheduleRepeating(this IScheduler scheduler, TimeSpan dueTime, TimeSpan period, Action tick)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(tick);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(period, TimeSpan.Zero);
        // The frame schedulers book the same work item again at each tick, so a schedule allocates only at its start.
        if (scheduler is FrameScheduler frames)
            return frames.ScheduleRebooking(dueTime, period, tick);
        var repeating = new Repeating(scheduler, period, tick);
        repeating.Book(dueTime);
        return repeating;
    }

    private sealed class Repeating(IScheduler scheduler, TimeSpan period, Action tick) : IDisposable
    {
        private IDisposable? _next;
        private bool _disposed;

        public void Book(TimeSpan dueTime) => _next = scheduler.Schedule(this, dueTime, static (_, self) => self.Fire());

        public void Dispose()
        {
            _disposed = true;
            _next?.Dispose();
            _next = null;
        }

        private IDisposable Fire()
        {
            if (_disposed)
                return EmptyDisposable.Instance;
            Book(period);
            tick();
            return EmptyDisposable.Instance;
        }
    }
}
