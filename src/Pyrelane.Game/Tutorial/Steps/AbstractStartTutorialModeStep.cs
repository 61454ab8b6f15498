using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Tutorial.Framework;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// The base of every tutorial's start step: it completes when <see cref="StartEvent"/> resolves, true to show the
/// tutorial, false to mark it done without showing it. The base's event has already resolved with true.
/// </summary>
public abstract class AbstractStartTutorialModeStep(IDisposer disposer) : IStartTutorialStep
{
    private readonly Subject<ITutorialStep> _onCompleted = new();
    private readonly IPromise<bool> _startEvent = Promise.Resolve(true);

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    public bool CanContinueTutorial { get; protected set; }

    /// <summary>Resolves once the tutorial's condition to begin is met.</summary>
    protected virtual IPromise<bool> StartEvent => _startEvent;

    protected IDisposer Disposer => disposer;

    public void Start()
    {
        var startEvent = StartEvent;
        if (startEvent is IDisposable pending)
            pending.AddTo(disposer);
        startEvent.Then(canContinue =>
        {
            CanContinueTutorial = canContinue;
            _onCompleted.OnNext(this);
        });
    }
}
