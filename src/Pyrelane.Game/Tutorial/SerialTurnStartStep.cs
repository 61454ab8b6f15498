using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>A blocking tutorial's start step that, once its condition is met, reports only when its tutorial has the turn.</summary>
internal sealed class SerialTurnStartStep(IStartTutorialStep inner, ISerialTutorialTurn turn, TutorialType type, IDisposer stepDisposer)
    : IStartTutorialStep
{
    private readonly Foundation.Reactive.Subject<ITutorialStep> _onCompleted = new();

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    public bool CanContinueTutorial => inner.CanContinueTutorial;

    public void Start()
    {
        var waited = false;
        inner.OnCompleted.Subscribe(_ =>
        {
            if (waited)
                return;
            waited = true;
            turn.WaitForTurn(type, () => _onCompleted.OnNext(this)).AddTo(stepDisposer);
        }).AddTo(stepDisposer);
        inner.Start();
    }
}
