using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// The tutorials' part of every level scope, over the framework's: the logger, the record of running tutorials and the
/// blocking tutorials' turn, the step factories, the shared dialog with the game's dialogs (or those given), arrows and
/// input blocker. The save schedule is switched back on first, should a blocking tutorial have left it off under the
/// level before. The lessons of a city come with their own installers.
/// </summary>
[Requires(typeof(Framework.ITutorialModelFactory<TutorialType>))]
public sealed class TutorialInstaller(IReadOnlyList<TutorialDialogByType>? dialogs = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SuspendedSaveScheduleRecovery>().AsInterfaces();
        scope.Bind<TutorialSystemLogger>().AsInterfaces();
        scope.Bind<TutorialStateModel>().AsInterfaces();
        scope.Bind<SerialTutorialTurn>().AsInterfaces();
        scope.Bind<SerialTutorialMode>().AsSelf();
        scope.Bind<TutorialAnchors>().AsInterfaces();
        scope.BindInstance(TutorialUnlockConfig.Shipped).As<ITutorialUnlockConfig>();

        scope.Bind<DialogTutorialStep.Factory>().AsSelf();
        scope.Bind<GiveCashTutorialStep.Factory>().AsSelf();
        scope.Bind<GiveGemsTutorialStep.Factory>().AsSelf();
        scope.Bind<TogglePauseTutorialStep.Factory>().AsSelf();
        scope.Bind<TapAnchorTutorialStep.Factory>().AsSelf();
        scope.Bind<FocusAreaTutorialStep.Factory>().AsSelf();
        scope.Bind<FocusQueueTutorialStep.Factory>().AsSelf();
        scope.Bind<FocusWaypointTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectAreaTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectAreaInfoPanelTabTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectItemTutorialStep.Factory>().AsSelf();
        scope.Bind<UpgradeItemTutorialStep.Factory>().AsSelf();
        scope.Bind<FireStationPositionProvider>().AsInterfaces();

        scope.Bind<TutorialDialogConfig>().AsInterfaces().WithArguments(dialogs ?? TutorialDialogConfig.Shipped);
        scope.Bind<TutorialDialogModel>().AsInterfaces();
        scope.Bind<TutorialDialogController>().AsInterfacesAndSelf();

        scope.BindInstance(TutorialArrowConfig.Shipped).As<ITutorialArrowConfig>();
        scope.Bind<ParallelTutorialArrowModel.Factory>().AsSelf();
        scope.Bind<TutorialArrowController.Factory>().AsSelf();
        scope.Bind<SerialTutorialArrowModel>().AsInterfaces();
        scope.Bind<TutorialArrowController>().AsInterfacesAndSelf();

        scope.Bind<TutorialInputBlockerModel>().AsInterfaces();
        scope.Bind<TutorialInputBlockerController>().AsInterfaces();
    }
}
