/*
 * Registers in one scope what the lessons after the introduction need, and holds the dialog texts
 * of two of them. Each lesson model is bound under its interfaces and its own type, while step
 * factories and the records that group them are bound by type alone. A lesson such as
 * FireStationUnlockTutorial receives its record of factories through its constructor and calls
 * them while it runs, so steps are made on demand rather than here. A new step therefore needs its
 * factory bound here as well as a place in its lesson's record.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Lessons.AdBoost;
using Pyrelane.Game.Tutorial.Lessons.CityUnlock;
using Pyrelane.Game.Tutorial.Lessons.EventCity;
using Pyrelane.Game.Tutorial.Lessons.StationUnlock;
using Pyrelane.Game.Tutorial.Lessons.Water;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons;

/// <summary>
/// The lessons that follow the introduction, in every city: ad boost, the two city unlocks, the second station and
/// the water station, the two that lead into an event city, each made when the level starts, with the factories of
/// their steps; and the city camera's switch for the player's input, frozen while a blocking lesson runs.
/// </summary>
[Requires(typeof(ITutorialStateModel), typeof(IFireStationModels), typeof(IGameCameraController))]
public sealed class LessonsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Bound by its interfaces only, so other classes cannot ask for the concrete type.
        scope.Bind<CameraUserInput>().AsInterfaces();
        // LessonArrows itself asks for arrow and controller factories and for ITutorialAnchors,
        // which are not bound in this method and have to be resolvable from the scope too.
        scope.Bind<LessonArrows>().AsSelf();
        scope.Bind<LessonStations>().AsSelf();
        scope.Bind<CityUnlockPrice>().AsSelf();

        scope.Bind<AdBoostTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<CapitalCityUnlockTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<DesertCityUnlockTutorialModel>().AsInterfacesAndSelf();
        // AsInterfacesAndSelf also exposes IInitializable, through which the lesson's Initialize
        // starts its tutorial model; bound by type alone, it would not be found under that
        // interface.
        scope.Bind<FireStationUnlockTutorial>().AsInterfacesAndSelf();
        scope.Bind<WaterStationTutorialModel>().AsInterfacesAndSelf();

        scope.Bind<StartAdBoostTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectAdBoostTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishAdBoostTutorialStep.Factory>().AsSelf();

        // One set of city-unlock factories is bound, although two city-unlock lessons are bound
        // above.
        scope.Bind<StartCityUnlockTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenCitySelectionPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<UnlockCityTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishCityUnlockTutorialStep.Factory>().AsSelf();
        scope.Bind<CityUnlockSteps>().AsSelf();

        scope.Bind<StartFireStationUnlockTutorialStep.Factory>().AsSelf();
        // The station lesson uses this factory, and those for selecting and unlocking, twice when
        // the station starts out locked: before the build timer and again after it. Each Create
        // call gives a step of its own.
        scope.Bind<GoToFireStationTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectLockedFireStationTutorialStep.Factory>().AsSelf();
        scope.Bind<UnlockFireStationTutorialStep.Factory>().AsSelf();
        scope.Bind<WaitForUnlockFinishedTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishFireStationUnlockTutorialStep.Factory>().AsSelf();
        // Its constructor takes the six factories bound just above; leaving one out would keep the
        // record, and with it the lesson, from being built.
        scope.Bind<FireStationUnlockSteps>().AsSelf();

        scope.Bind<StartWaterStationTutorialStep.Factory>().AsSelf();
        scope.Bind<NavigateToWaterStationTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishWaterStationTutorialStep.Factory>().AsSelf();
        scope.Bind<WaterStationSteps>().AsSelf();

        scope.Bind<FirstEventCityUnlockTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<CityEventTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<StartFirstCityEventUnlockTutorialStep.Factory>().AsSelf();
        scope.Bind<StartCityEventTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenCitySelectionViaLocationsTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenCitySelectionViaEventBubbleTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenEventCityTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishFirstCityEventUnlockTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishCityEventTutorialStep.Factory>().AsSelf();
        scope.Bind<EventCityLessonSteps>().AsSelf();
    }

    /// <summary>The lessons' dialogs: the chief at the water station and at the first event.</summary>
    public static IReadOnlyList<TutorialDialogByType> Dialogs { get; } =
    [
        new(TutorialType.WaterStationTutorial,
        [
            new(0, ["WaterStationTutorialText00Page0", "WaterStationTutorialText00Page1"]),
            new(1, ["WaterStationTutorialText01Page0"]),
            new(2, ["WaterStationTutorialText02Page0"]),
            new(3, ["WaterStationTutorialText03Page0"]),
        ]),
        new(TutorialType.FirstEventCityUnlockTutorial,
        [
            new(0, ["FirstEventCityUnlockTutorialText00Page0", "FirstEventCityUnlockTutorialText00Page1"]),
        ]),
    ];
}
