using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Tutorial.Framework;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>A step that reports its completion once, through the subject every step shares.</summary>
public abstract class TutorialStepBase(IDisposer disposer) : IIntermediateTutorialStep
{
    private readonly Subject<ITutorialStep> _onCompleted = new();
    private bool _completed;

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    protected IDisposer Disposer => disposer;

    public abstract void Start();

    /// <summary>Reports the step finished; only the first report counts, so a step never skips the one after it.</summary>
    protected void Complete()
    {
        if (_completed)
            return;
        _completed = true;
        _onCompleted.OnNext(this);
    }
}
