using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>
/// Work that later callers join while it runs: the first caller starts it, the others wait for the same outcome.
/// Each caller waits on a task of its own, and all are answered on the main thread in the order they came: one task
/// awaited by several callers resumes all of them but one on worker threads, where they would go on beside the
/// frames. Work that ends on the main thread answers its callers at once; work that ends elsewhere, on the next frame.
/// </summary>
public sealed class WorkInFlight<T>(FrameDriver frames)
{
    private List<TaskCompletionSource<T>>? _callers;

    /// <summary>Whether the work runs; it stops running just before its callers are answered.</summary>
    public bool IsRunning => _callers is not null;

    /// <summary>Joins the work in flight, or starts it with <paramref name="start"/> when none runs.</summary>
    public Task<T> Join(Func<Task<T>> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (JoinRunning() is { } joined)
            return joined;
        var caller = new TaskCompletionSource<T>();
        _callers = [caller];
        _ = Answer(Started(start));
        return caller.Task;
    }

    /// <summary>A task of its own for the work in flight; null when none runs.</summary>
    public Task<T>? JoinRunning()
    {
        if (_callers is null)
            return null;
        var caller = new TaskCompletionSource<T>();
        _callers.Add(caller);
        return caller.Task;
    }

    private static Task<T> Started(Func<Task<T>> start)
    {
        try
        {
            return start();
        }
#pragma warning disable CA1031 // Whatever the start throws is the work's outcome, handed to every caller.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Task.FromException<T>(e);
        }
    }

    private async Task Answer(Task<T> work)
    {
        await ((Task)work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!frames.IsMainThread)
            await new ContextSwitch(frames.SynchronizationContext);
        // Cleared first, so a caller that starts the work again from its continuation starts it anew.
        var callers = _callers!;
        _callers = null;
        foreach (var caller in callers)
            caller.TrySetFromTask(work);
    }
}
