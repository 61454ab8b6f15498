using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>
/// One step of a tutorial. It does its work in <see cref="Start"/>, registers what it subscribes to with the step
/// scope it was made with, and emits itself once on <see cref="OnCompleted"/> when it has finished.
/// </summary>
public interface ITutorialStep
{
    IObservable<ITutorialStep> OnCompleted { get; }

    void Start();
}

/// <summary>The first step: it decides, when it completes, whether the tutorial is shown or only marked done.</summary>
public interface IStartTutorialStep : ITutorialStep
{
    bool CanContinueTutorial { get; }
}

/// <summary>A step between the first and the last.</summary>
public interface IIntermediateTutorialStep : ITutorialStep;

/// <summary>A step that may ask for its whole tutorial to begin again from the first step.</summary>
public interface IRestartTutorialStep : IIntermediateTutorialStep
{
    IObservable<Unit> OnRestartRequired { get; }
}

/// <summary>The last step.</summary>
public interface IEndTutorialStep : ITutorialStep;

/// <summary>The steps a tutorial hands to its model; the intermediate ones may be made lazily, one at a time.</summary>
public sealed class TutorialStepsDTO(
    IStartTutorialStep? startTutorialStep, IEndTutorialStep? endTutorialStep,
    IEnumerable<IIntermediateTutorialStep>? intermediateSteps)
{
    public IStartTutorialStep? StartTutorialStep { get; } = startTutorialStep;

    public IEndTutorialStep? EndTutorialStep { get; } = endTutorialStep;

    public IEnumerable<IIntermediateTutorialStep>? IntermediateSteps { get; } = intermediateSteps;

    /// <summary>The start step, the intermediate steps in order, then the end step.</summary>
    public IEnumerable<ITutorialStep> GetSequence()
    {
        if (StartTutorialStep is null || EndTutorialStep is null || IntermediateSteps is null)
            throw new InvalidOperationException("TutorialStepsDTO does not contain required steps!");
        return Sequence(StartTutorialStep, IntermediateSteps, EndTutorialStep);
    }

    private static IEnumerable<ITutorialStep> Sequence(
        IStartTutorialStep start, IEnumerable<IIntermediateTutorialStep> intermediates, IEndTutorialStep end)
    {
        yield return start;
        foreach (var step in intermediates)
            yield return step;
        yield return end;
    }
}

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
        _currentIndex.Value++;
        return HasCurrent;
    }

    public void Reset()
    {
        if (_isDisposed)
            return;
        _sourceEnumerator.Dispose();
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
