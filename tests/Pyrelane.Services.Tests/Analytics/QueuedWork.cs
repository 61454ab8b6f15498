using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>
/// A worker that runs what it is handed only when told to, on the test's thread, and refuses timed work: the sender
/// must only ever be handed work to do at once.
/// </summary>
public sealed class QueuedWork : LocalScheduler
{
    private readonly Queue<Action> _work = new();

    public int Pending => _work.Count;

    public override IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        if (dueTime > TimeSpan.Zero)
            throw new InvalidOperationException($"Timed work of {dueTime} was handed to the sender");
        var result = new SingleAssignmentDisposable();
        var cancelled = new BooleanDisposable();
        _work.Enqueue(() =>
        {
            if (!cancelled.IsDisposed)
                result.Disposable = action(this, state);
        });
        return new CompositeDisposable(cancelled, result);
    }

    /// <summary>Runs the work handed over, and what that work hands over in turn, until none is left.</summary>
    public void RunAll()
    {
        while (_work.TryDequeue(out var work))
            work();
    }
}
