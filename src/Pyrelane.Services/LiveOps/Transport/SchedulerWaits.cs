/*
 * Turns a delay on a frame scheduler into a task: the scheduled callback completes it, so awaiting
 * code resumes only once that scheduler runs the callback.
 */
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>Waits measured on a frame scheduler.</summary>
public static class SchedulerWaits
{
    public static Task Wait(this FrameScheduler scheduler, TimeSpan delay)
    {
        var done = new TaskCompletionSource();
        scheduler.Schedule(done, delay, static (_, state) =>
        {
            state.TrySetResult();
            return System.Reactive.Disposables.Disposable.Empty;
        });
        return done.Task;
    }
}
