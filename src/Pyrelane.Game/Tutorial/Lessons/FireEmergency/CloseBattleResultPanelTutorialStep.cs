using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Points at the result panel's way out whenever it shows: continue after a victory, back after a defeat or an expiry,
/// whose panels have no continue. Completes once the battle has been left.
/// </summary>
public sealed class CloseBattleResultPanelTutorialStep(
    IDisposer disposer, FireEmergencyBattleResultPanelView result, IFireEmergencyFeatureModel feature, LessonTarget target)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var pointing = target.Follow(WayOut, ArrowSize.Small, Disposer);
        feature.IsInBattleContext.Where(static inBattle => !inBattle).Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    private Element? WayOut() =>
        !result.IsShown ? null : result.TutorialAnchorContinue.IsShown ? result.TutorialAnchorContinue : result.BackButton;

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseBattleResultPanelTutorialStep>(scope);
}
