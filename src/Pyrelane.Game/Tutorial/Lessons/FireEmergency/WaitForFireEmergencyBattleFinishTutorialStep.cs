using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Shows nothing while the fight runs and completes when it ends, won, lost or expired.</summary>
public sealed class WaitForFireEmergencyBattleFinishTutorialStep(IDisposer disposer, IEventBus events) : TutorialStepBase(disposer)
{
    public override void Start() =>
        events.OnEvent<CompletedBattle>().Take(1).Subscribe(_ => Complete()).AddTo(Disposer);

    public sealed class Factory(IScope scope) : Factory<IDisposer, WaitForFireEmergencyBattleFinishTutorialStep>(scope);
}
