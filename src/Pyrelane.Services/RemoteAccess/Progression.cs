/*
 * Stores the start, progress and outcome of an operation in reactive properties, which the
 * producer methods write and the consumer streams read. The streams filter out the initial
 * "nothing yet" values, so subscribers hear only of things that were reported.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>One operation's start, progress in 0..1 and outcome, as both producer and consumer.</summary>
public sealed class Progression<T> : IOperationProgress<T>, IProcess<T>
{
    private readonly ReactiveProperty<bool> _startProperty = new(false);
    /// <summary>
    /// The flag tells a null or default result apart from no result at all.
    /// </summary>
    private readonly ReactiveProperty<(bool Has, T Value)> _successProperty = new((false, default!));
    private readonly ReactiveProperty<float> _progressProperty = new(0f);
    private readonly ReactiveProperty<(bool Has, Exception? Value)> _errorProperty = new((false, null));

    public Progression()
    {
        Start = _startProperty.Where(started => started).Select(_ => Unit.Default);
        Success = _successProperty.Where(s => s.Has).Select(s => s.Value);
        Error = _errorProperty.Where(e => e.Has).Select(e => e.Value!);
    }

    public IObservable<Unit> Start { get; }

    public IObservable<T> Success { get; }

    public IReadOnlyReactiveProperty<float> Progress => _progressProperty;

    public IObservable<Exception> Error { get; }

    public void OnStart() => _startProperty.Value = true;

    public void OnSuccess(T result)
    {
        // Progress is completed first, so a success handler already finds it at 1.
        _progressProperty.Value = 1f;
        _successProperty.Value = (true, result);
    }

    /// <summary>
    /// Out-of-range reports are pulled to the nearest end: 1.3 becomes 1 and -0.2 becomes 0.
    /// </summary>
    public void OnProgress(float progress) => _progressProperty.Value = Math.Clamp(progress, 0f, 1f);

    public void OnError(Exception error) => _errorProperty.Value = (true, error);
}
