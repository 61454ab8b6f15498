using System.Reactive.Concurrency;
using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Promises;

/// <summary>
/// What the promises of one running game share: the scheduler of the main thread, the default scheduler of timers,
/// the stream of unhandled-exception reports and the registered error transformers. A game creates one at start-up
/// and installs it with <see cref="PromiseFramework.Use"/>; a test does the same with schedulers it drives itself.
/// </summary>
/// <param name="mainThread">Runs <c>Promise.NewFrame</c> and so <c>OnMainThread</c>: an action scheduled without a
/// delay must run at the next frame's update, never inside the frame that scheduled it.</param>
/// <param name="timers">The default of <c>Promise.Timer</c> and <c>Timeout</c> when the caller passes none; the main-thread
/// scheduler when left out, so timers run in scaled frame time. Pass the unscaled one explicitly where game speed must
/// not matter.</param>
public sealed class PromiseRuntime(IScheduler? mainThread, IScheduler? timers = null)
{
    private readonly Subject<IUnhandledExceptionReport> _onUnhandledException = new();
    private readonly Dictionary<Type, Delegate> _errorTransformers = [];

    /// <summary>The scheduler of the main thread; absent in a runtime made without one.</summary>
    public IScheduler? MainThread { get; } = mainThread;

    /// <summary>The default scheduler of timers and time-outs.</summary>
    public IScheduler? Timers { get; } = timers ?? mainThread;

    /// <summary>Every exception that no promise could take. Nothing is replayed to a late subscriber.</summary>
    public IObservable<IUnhandledExceptionReport> OnUnhandledException => _onUnhandledException;

    /// <summary>
    /// Registers how an exception becomes a reason of <typeparamref name="E"/>. The last registration for one type wins;
    /// disposing a registration removes it only while it is still the one in place.
    /// </summary>
    public IDisposable RegisterErrorTransformer<E>(Func<Exception, E> errorTransformer)
    {
        _errorTransformers[typeof(E)] = errorTransformer;
        return new Registration(() =>
        {
            if (_errorTransformers.TryGetValue(typeof(E), out var current) && ReferenceEquals(current, errorTransformer))
                _errorTransformers.Remove(typeof(E));
        });
    }

    internal IScheduler RequireMainThread() =>
        MainThread ?? throw new InvalidOperationException("The promise runtime has no main-thread scheduler.");

    internal IScheduler RequireTimers() =>
        Timers ?? throw new InvalidOperationException("The promise runtime has no scheduler for timers.");

    internal void Report(IUnhandledExceptionReport report) => _onUnhandledException.OnNext(report);

    internal bool TryGetTransformer<E>(out Func<Exception, E> transformer)
    {
        var found = _errorTransformers.TryGetValue(typeof(E), out var entry);
        transformer = found ? (Func<Exception, E>)entry! : null!;
        return found;
    }

    private sealed class Registration(Action remove) : IDisposable
    {
        private Action? _remove = remove;

        public void Dispose()
        {
            _remove?.Invoke();
            _remove = null;
        }
    }
}
