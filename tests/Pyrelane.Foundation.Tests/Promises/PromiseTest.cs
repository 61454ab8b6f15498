using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Failures;

namespace Pyrelane.Foundation.Tests.Promises;

/// <summary>
/// Base of promise tests: installs a runtime of its own for the test, with frames and time that advance only when
/// the test says so, and collects every unhandled-exception report.
/// </summary>
public abstract class PromiseTest : IDisposable
{
    private readonly IDisposable _installed;
    private readonly IDisposable _reports;

    protected PromiseTest()
    {
        Runtime = new PromiseRuntime(Frames, Clock);
        _installed = PromiseFramework.Use(Runtime);
        _reports = Runtime.OnUnhandledException.Subscribe(Reports.Add);
    }

    protected FrameScheduler Frames { get; } = new();

    protected HistoricalScheduler Clock { get; } = new();

    protected PromiseRuntime Runtime { get; }

    protected List<IUnhandledExceptionReport> Reports { get; } = [];

    public void Dispose()
    {
        _reports.Dispose();
        _installed.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Subscribes through the value-less form and records what arrives.</summary>
    protected static List<string> Record(IPromise promise)
    {
        var seen = new List<string>();
        promise.Then(() => seen.Add("resolved"), e => seen.Add($"rejected {e.Message}"));
        return seen;
    }

    /// <summary>Whether a promise object is still pending; an already settled promise handed out directly is not.</summary>
    protected static bool IsPending(IPromise promise) =>
        promise.GetType().GetProperty(nameof(IResolver.IsPending))?.GetValue(promise) is true;
}

/// <summary>A main-thread scheduler driven by hand: what is scheduled during a frame runs in the next one.</summary>
public sealed class FrameScheduler : IScheduler
{
    private List<Action> _queue = [];

    public DateTimeOffset Now { get; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public int Pending => _queue.Count;

    public void RunFrame()
    {
        var due = _queue;
        _queue = [];
        foreach (var action in due)
            action();
    }

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
    {
        var cancelled = false;
        _queue.Add(() =>
        {
            if (!cancelled)
                action(this, state);
        });
        return Disposable.Create(() => cancelled = true);
    }

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        dueTime <= TimeSpan.Zero ? Schedule(state, action) : throw new NotSupportedException("Frames only");

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);
}

/// <summary>A reason that is not an exception.</summary>
public sealed record Reason(string Text);
