using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// The base of every tutorial's end step: by default it marks its tutorial completed the moment it starts, a frame
/// before the model leaves tutorial mode, and completes.
/// </summary>
public abstract class AbstractEndTutorialModeStep(IDisposer disposer, ITutorialPersistence tutorialPersistence, IMVPLogger logger)
    : IEndTutorialStep
{
    private readonly Subject<ITutorialStep> _onCompleted = new();

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    protected IMVPLogger Logger => logger;

    protected IDisposer Disposer => disposer;

    /// <summary>A new event each time it is read.</summary>
    protected virtual IPromise StartEvent
    {
        get
        {
            tutorialPersistence.IsCompleted.Value = true;
            return Promise.Resolve();
        }
    }

    public void Start()
    {
        var startEvent = StartEvent;
        if (startEvent is IDisposable pending)
            pending.AddTo(disposer);
        startEvent.Then(() => _onCompleted.OnNext(this));
    }
}
