using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Lessons;
using Pyrelane.Game.Tutorial.Lessons.UnlockComplex;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// The tutorials' part of every level scope, after the framework's installer: the logger, the record of running
/// tutorials and the blocking tutorials' turn, the step factories, the shared dialog, arrows and input blocker, and
/// the tutorials themselves as each is written. The save schedule is switched back on first, should a blocking
/// tutorial have left it off under the level before.
/// </summary>
public sealed class TutorialInstaller : IInstaller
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
        if (!scope.HasBinding<IFireStationPositionProvider>())
            scope.Bind<FireStationPositionProvider>().AsInterfaces();
        // The city camera's switch for the player's input, frozen while a blocking lesson runs.
        if (scope.HasBinding<IGameCameraController>() && !scope.HasBinding<ICameraUserInput>())
            scope.Bind<CameraUserInput>().AsInterfaces();

        // A scope above may bring dialogs of its own, as a city with lessons of its own would.
        if (!scope.HasBinding<ITutorialDialogConfig>())
            scope.Bind<TutorialDialogConfig>().AsInterfaces().WithArguments(TutorialDialogConfig.Shipped);
        scope.Bind<TutorialDialogModel>().AsInterfaces();
        scope.Bind<TutorialDialogController>().AsInterfacesAndSelf();

        scope.BindInstance(TutorialArrowConfig.Shipped).As<ITutorialArrowConfig>();
        scope.Bind<ParallelTutorialArrowModel.Factory>().AsSelf();
        scope.Bind<TutorialArrowController.Factory>().AsSelf();
        scope.Bind<SerialTutorialArrowModel>().AsInterfaces();
        scope.Bind<TutorialArrowController>().AsInterfacesAndSelf();

        scope.Bind<TutorialInputBlockerModel>().AsInterfaces();
        scope.Bind<TutorialInputBlockerController>().AsInterfaces();

        scope.Install(new LessonsInstaller());
        // The complex's lesson, in a level that has stations.
        if (scope.HasBinding<IFireStationModels>())
            scope.Install(new UnlockComplexTutorialInstaller());
        // The fire emergency's lesson, in a level that has the fire emergency.
        if (scope.HasBinding<Game.FireEmergency.Feature.IFireEmergencyFeatureModel>())
            scope.Install(new Lessons.FireEmergency.FireEmergencyTutorialInstaller());
    }
}
