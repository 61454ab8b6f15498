/*
 * Registers the factories of the steps made for the introduction, the record that gathers them and
 * the lesson model that draws on that record.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The introduction in a city's level: its step factories and the lesson, over the tutorials' own bindings.</summary>
[Requires(typeof(ITutorialStateModel))]
public sealed class IntroductionTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<StartIntroductionTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishIntroductionTutorialStep.Factory>().AsSelf();
        scope.Bind<CloseAreaInfoPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<CloseStatisticsPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<HireStaffTutorialStep.Factory>().AsSelf();
        scope.Bind<HighlightFeatureStep.Factory>().AsSelf();
        scope.Bind<ResetSortingLayerIdStep.Factory>().AsSelf();
        scope.Bind<UnblockFeatureStep.Factory>().AsSelf();
        scope.Bind<SelectStatisticsBubbleTutorialStep.Factory>().AsSelf();
        scope.Bind<StartFollowingFirefighterTutorialStep.Factory>().AsSelf();
        scope.Bind<StartFollowingFiretruckTutorialStep.Factory>().AsSelf();
        scope.Bind<FollowFirefighterToQueueTutorialStep.Factory>().AsSelf();
        scope.Bind<WaitForEquippedCrewTutorialStep.Factory>().AsSelf();
        scope.Bind<WaitForIncidentOnStateTutorialStep.Factory>().AsSelf();
        scope.Bind<WaitForIncidentResolutionTutorialStep.Factory>().AsSelf();
        // The record also asks for factories not bound in this method, such as those for dialogs,
        // cash and area focus, so the scope must get them from other bindings.
        scope.Bind<IntroductionStepFactories>().AsSelf();
        // NonLazy builds the lesson though nothing asks for it; binding its interfaces lets it be
        // reached as IInitializable and as the cheat model.
        scope.Bind<IntroductionTutorialModel>().AsInterfacesAndSelf().NonLazy();
    }
}
