/*
 * Wraps a sequence of tutorial steps in an enumerator whose position and restart requests can be
 * observed. MoveNext advances the source, swaps in the new step's restart stream and then raises
 * the index. Reset begins a fresh pass over the same source until Dispose, after which it does
 * nothing.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>
/// Walks a tutorial's steps, counting each move (the one past the end too), and carries the restart requests of
/// the current step only.
/// </summary>
public sealed class TutorialStepsEnumerator : IEnumerator<ITutorialStep>
{
    public const int KUninitializedIndex = -1;

    private static readonly IObservable<Unit> _noRestarts = Observable.Empty<Unit>();
    private readonly IEnumerable<ITutorialStep> _sourceEnumerable;
    private readonly ReactiveProperty<int> _currentIndex = new(KUninitializedIndex);
    private readonly ReactiveProperty<IObservable<Unit>> _currentOnRestart = new(_noRestarts);
    private IEnumerator<ITutorialStep> _sourceEnumerator;
    private bool _isDisposed;

    public TutorialStepsEnumerator(IEnumerable<ITutorialStep> sourceEnumerable)
    {
        _sourceEnumerable = sourceEnumerable;
        _sourceEnumerator = sourceEnumerable.GetEnumerator();
        // Switch drops the previous step's stream as soon as another is set, and an empty stream
        // completing does not end the result.
        OnRestartRequired = _currentOnRestart.Select(static restarts => restarts).Switch();
    }

    public IReadOnlyReactiveProperty<int> CurrentIndex => _currentIndex;

    public ITutorialStep Current => _sourceEnumerator.Current;

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>The result of the last move.</summary>
    public bool HasCurrent { get; private set; }

    public IObservable<Unit> OnRestartRequired { get; }

    public bool MoveNext()
    {
        HasCurrent = _sourceEnumerator.MoveNext();
        _currentOnRestart.Value = HasCurrent && Current is IRestartTutorialStep restart ? restart.OnRestartRequired : _noRestarts;
        // Raised last, so index subscribers already see the new HasCurrent and restart stream.
        // With two steps the index runs -1, 0, 1, 2, the last when HasCurrent turns false.
        _currentIndex.Value++;
        return HasCurrent;
    }

    public void Reset()
    {
        if (_isDisposed)
            return;
        _sourceEnumerator.Dispose();
        // A new enumerator is taken because iterator methods throw NotSupportedException from
        // Reset.
        _sourceEnumerator = _sourceEnumerable.GetEnumerator();
        HasCurrent = false;
        _currentIndex.Value = KUninitializedIndex;
        _currentOnRestart.Value = _noRestarts;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _sourceEnumerator.Dispose();
        HasCurrent = false;
        _currentOnRestart.Dispose();
        _currentIndex.Dispose();
    }
}
