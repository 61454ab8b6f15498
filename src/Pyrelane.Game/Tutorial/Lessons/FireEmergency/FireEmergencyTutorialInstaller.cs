/*
 * Registers the fire-emergency lesson in a scope: the pointing helper, the step factories, the
 * type that groups the steps and the lesson's model.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>The fire-emergency lesson's part of a level, over the city's fire emergency.</summary>
[Requires(typeof(Game.FireEmergency.Feature.IFireEmergencyFeatureModel))]
public sealed class FireEmergencyTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<LessonTarget>().AsSelf();
        // Factories are bound instead of the steps themselves, because a step takes a disposer
        // that is known only when it is created.
        scope.Bind<StartFireEmergencyTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishFireEmergencyTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenFireEmergencyPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectFireEmergencyLevelTutorialStep.Factory>().AsSelf();
        scope.Bind<StartFireEmergencyBattleSetupTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectCaptainForBattleTutorialStep.Factory>().AsSelf();
        scope.Bind<StartFireEmergencyBattleTutorialStep.Factory>().AsSelf();
        scope.Bind<WaitForFireEmergencyBattleFinishTutorialStep.Factory>().AsSelf();
        scope.Bind<CloseBattleResultPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectFirstChestSlotTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenChestImmediatelyTutorialStep.Factory>().AsSelf();
        scope.Bind<FireEmergencyTutorialSteps>().AsSelf();
        // Bound by its interfaces as well as its own type, unlike the bindings above, so code that
        // asks only for one of those interfaces can receive the model.
        scope.Bind<FireEmergencyTutorialModel>().AsInterfacesAndSelf();
    }
}
