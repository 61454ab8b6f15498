/*
 * Drives the introduction as one fixed sequence of steps on station 1. The constructor creates a
 * tutorial model with this object as its options, and State, Initialize and SkipTutorial pass
 * straight through to that model. The overrides supply what is special to the lesson: a speed-up
 * on entering and the steps themselves. The steps come from a lazy iterator, so costs, item ids
 * and disposers are read when the sequence reaches them. Context carries the two lifetimes used
 * here, one for a step and one for the whole tutorial.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>
/// The first lesson of every new player, a blocking one: the chief walks them through station 1, from the ringing
/// phones and the first operator, the truck and its crew, the lockers, the drive to a call and back, to the kitchen
/// and the bathroom, and last the task area and the statistics of the HUD. While it runs the station's calls,
/// equipping, drives, meals and bathroom breaks take a sixth of their time, so the lesson moves along.
/// </summary>
public sealed class IntroductionTutorialModel : AbstractSerialTutorialOptions, IInitializable, ICheatIntroductionTutorialModel
{
    public const int K_firstFireStationId = 1;
    /// <summary>
    /// One value for all of SpedUpStats; it is handed over as an EfficiencyMultiply modifier, so
    /// raising it shortens the durations further.
    /// </summary>
    public const double K_resolutionsBoostFactor = 5.0;

    /// <summary>The durations the lesson shortens.</summary>
    public static readonly IReadOnlyList<StatType> SpedUpStats =
        [StatType.CallDuration, StatType.EquipmentDuration, StatType.ResolutionDuration, StatType.KitchenDuration, StatType.BathroomDuration];

    private static readonly AreaId _lobbyAreaId = new(K_firstFireStationId, AreaType.Lobby);
    private static readonly AreaId _garageAreaId = new(K_firstFireStationId, AreaType.Garage);
    private static readonly AreaId _kitchenAreaId = new(K_firstFireStationId, AreaType.Kitchen);
    private static readonly AreaId _bathroomAreaId = new(K_firstFireStationId, AreaType.Bathroom);
    private static readonly AreaId _equipmentAreaId = new(K_firstFireStationId, AreaType.Equipment);

    private readonly IntroductionStepFactories _steps;
    private readonly IFireStationStatsModelPool _stats;
    private readonly IFireStationModels _stations;
    private readonly ITutorialPersistence _persistence;
    private readonly ITutorialModel<TutorialType> _model;

    public IntroductionTutorialModel(
        ITutorialModelFactory<TutorialType> modelFactory, ITutorialPoolPersistence tutorials, IntroductionStepFactories steps,
        IFireStationStatsModelPool stats, IFireStationModels stations, IDisposer disposer)
        : base(TutorialType.IntroductionTutorial)
    {
        _steps = steps;
        _stats = stats;
        _stations = stations;
        // The same entry the finish step is given, so the completed flag read on entering is the
        // one belonging to this lesson.
        _persistence = tutorials[TutorialType.IntroductionTutorial];
        // Create receives this object before the constructor has returned, so it stays last: the
        // other fields are already set if it calls back.
        _model = modelFactory.Create(_persistence, disposer, this);
    }

    public ITutorialState<TutorialType> State => _model.State;

    public void Initialize() => _model.Initialize();

    public void SkipTutorial() => _model.SkipTutorial();

    public override void OnEnterTutorialMode()
    {
        base.OnEnterTutorialMode();
        // A lesson already completed leaves the station at its normal pace.
        if (_persistence.IsCompleted.Value)
            return;
        var speedUp = new StatModifier(K_resolutionsBoostFactor, StatModType.EfficiencyMultiply, this, passing: true);
        var station = _stats.GetStatsModel(K_firstFireStationId);
        // Tied to the tutorial's disposer rather than a step's, because the speed-up has to
        // outlast the single steps.
        foreach (var stat in SpedUpStats)
            station.GetStat(stat).AddModifier(speedUp, Context.TutorialDisposer);
    }

    protected override TutorialStepsDTO CreateTutorialSteps()
    {
        var step = Context.StepDisposer;
        // The start and finish steps are made here at once, but calling IntermediateSteps only
        // returns an iterator; none of its body runs until the first step is asked for.
        return new TutorialStepsDTO(_steps.Start.Create(step), _steps.Finish.Create(step), IntermediateSteps());
    }

    /// <summary>Each step is made when the one before it has completed, so the cash it gives is read then.</summary>
    private IEnumerable<IIntermediateTutorialStep> IntermediateSteps()
    {
        var s = _steps;
        // A function rather than a stored value, so each step gets the disposer that is current
        // when it is made.
        IDisposer Step() => Context.StepDisposer;
        IIntermediateTutorialStep Dialog(int textId) => s.Dialog.Create(Step(), TutorialType.IntroductionTutorial, textId);
        IIntermediateTutorialStep Pause(bool pause) => s.TogglePause.Create(Step(), pause);
        IIntermediateTutorialStep Cash(double amount) => s.GiveCash.Create(Step(), amount);
        IFireStationModel Station() => _stations.GetFireStation(K_firstFireStationId);
        // Looked up afresh on each use; a room with too few items throws KeyNotFoundException when
        // the sequence reaches that step, not when the lesson is set up.
        IUpgradeableItem Item(AreaType area, int place) => IntroductionTutorialItemId.Resolve(Station(), area, place);
        // Gives the item's full current price, whatever the player already holds, so the purchase
        // that follows can be paid for.
        IIntermediateTutorialStep CashFor(AreaType area, int place) => Cash(Item(area, place).UpgradeModel.Cost.Value);
        IIntermediateTutorialStep CashForHire(AreaType area) => Cash(Station().StaffHiringModelPool.GetModel(area).HireCost);
        IIntermediateTutorialStep SelectItem(AreaId area, int place) =>
            s.SelectItem.Create(Step(), area, Item(area.AreaType, place).ItemId, false);
        IIntermediateTutorialStep Upgrade(AreaId area, int place) => s.UpgradeItem.Create(Step(), area, Item(area.AreaType, place).ItemId);
        const int station = K_firstFireStationId;

        // Text ids are keys, not positions: the lobby part plays 0, 1, 12, 13, 2 and 14 before the
        // garage begins with 3.
        yield return Dialog(0);
        yield return s.FocusArea.Create(Step(), _lobbyAreaId);
        yield return Dialog(1);
        yield return s.FocusWaypoint.Create(Step(), NavigationLocation.LobbyIncidents);
        yield return Dialog(12);
        yield return s.FocusArea.Create(Step(), _lobbyAreaId);
        yield return Dialog(13);
        yield return s.SelectArea.Create(Step(), _lobbyAreaId);
        // The cash comes before the hire step, which waits until the lobby's staff count goes up.
        yield return CashForHire(AreaType.Lobby);
        yield return s.HireStaff.Create(Step(), station, AreaType.Lobby);
        yield return s.CloseAreaInfoPanel.Create(Step());
        yield return Dialog(2);
        yield return s.FocusWaypoint.Create(Step(), NavigationLocation.WaitingRoomIncidents);
        yield return Dialog(14);
        yield return s.FocusArea.Create(Step(), _garageAreaId);
        yield return Dialog(3);
        yield return s.SelectArea.Create(Step(), _garageAreaId);
        yield return CashFor(AreaType.Garage, IntroductionTutorialItemId.K_Garage_Firetruck1);
        yield return SelectItem(_garageAreaId, IntroductionTutorialItemId.K_Garage_Firetruck1);
        yield return Upgrade(_garageAreaId, IntroductionTutorialItemId.K_Garage_Firetruck1);
        yield return CashForHire(AreaType.Garage);
        yield return s.HireStaff.Create(Step(), station, AreaType.Garage);
        // Each Pause(true) in this sequence is matched by a Pause(false) before the next step that
        // waits for staff, trucks or calls to move on; without it such a step could wait forever.
        yield return Pause(true);
        yield return s.CloseAreaInfoPanel.Create(Step());
        yield return Dialog(4);
        yield return Pause(false);
        yield return s.FollowFirefighter.Create(Step(), station);
        // Gives the station time to assign a crew, so that dialog 5 comes only once a fire call
        // has reached that state.
        yield return s.WaitForIncidentOnState.Create(Step(), station, Operations.IncidentStateType.CrewAssigned);
        yield return Pause(true);
        yield return Dialog(5);
        yield return Pause(false);
        yield return s.FollowFirefighterToQueue.Create(Step(), station, FireStationQueueIdentifier.EquipmentRoomEquip);
        // The follow step has released the camera on completing, which leaves it free to be
        // pointed at the line.
        yield return s.FocusQueue.Create(Step(), station, FireStationQueueIdentifier.EquipmentRoomEquip);
        yield return Dialog(6);
        yield return s.FocusArea.Create(Step(), _equipmentAreaId);
        yield return s.SelectArea.Create(Step(), _equipmentAreaId);
        yield return CashFor(AreaType.Equipment, IntroductionTutorialItemId.K_Equipment_Locker1);
        yield return SelectItem(_equipmentAreaId, IntroductionTutorialItemId.K_Equipment_Locker1);
        yield return Upgrade(_equipmentAreaId, IntroductionTutorialItemId.K_Equipment_Locker1);
        yield return Pause(true);
        yield return s.CloseAreaInfoPanel.Create(Step());
        yield return Pause(false);
        // Needs the station running again, since it completes only when enough firefighters have
        // put on their gear.
        yield return s.WaitForEquippedCrew.Create(Step(), station);
        yield return Pause(true);
        yield return Dialog(7);
        yield return Pause(false);
        yield return s.FollowFiretruck.Create(Step(), station);
        // Hears only the fire calls in the pool when it starts, so it stays right behind the truck
        // step, which completes at once; a long step in between could let the call finish unheard.
        yield return s.WaitForIncidentResolution.Create(Step(), station);
        yield return s.FollowFirefighterToQueue.Create(Step(), station, FireStationQueueIdentifier.Kitchen);
        yield return s.FocusQueue.Create(Step(), station, FireStationQueueIdentifier.Kitchen);
        yield return Dialog(8);
        yield return s.FocusArea.Create(Step(), _kitchenAreaId);
        yield return Dialog(9);
        yield return s.SelectArea.Create(Step(), _kitchenAreaId);
        yield return CashFor(AreaType.Kitchen, IntroductionTutorialItemId.K_Kitchen_Table1);
        yield return SelectItem(_kitchenAreaId, IntroductionTutorialItemId.K_Kitchen_Table1);
        yield return Upgrade(_kitchenAreaId, IntroductionTutorialItemId.K_Kitchen_Table1);
        yield return s.CloseAreaInfoPanel.Create(Step());
        yield return s.FocusQueue.Create(Step(), station, FireStationQueueIdentifier.Bathroom);
        yield return Dialog(10);
        yield return s.FocusArea.Create(Step(), _bathroomAreaId);
        yield return s.SelectArea.Create(Step(), _bathroomAreaId);
        yield return CashFor(AreaType.Bathroom, IntroductionTutorialItemId.K_Bathroom_Toilet1);
        yield return SelectItem(_bathroomAreaId, IntroductionTutorialItemId.K_Bathroom_Toilet1);
        yield return Upgrade(_bathroomAreaId, IntroductionTutorialItemId.K_Bathroom_Toilet1);
        // Made only after the first toilet's upgrade has completed, so the price is the second
        // one's at that moment. Place 2 means the second lowest item id in the bathroom.
        yield return CashFor(AreaType.Bathroom, IntroductionTutorialItemId.K_Bathroom_Toilet2);
        yield return SelectItem(_bathroomAreaId, IntroductionTutorialItemId.K_Bathroom_Toilet2);
        yield return Upgrade(_bathroomAreaId, IntroductionTutorialItemId.K_Bathroom_Toilet2);
        yield return s.CloseAreaInfoPanel.Create(Step());
        yield return Dialog(11);
        // Unblock comes first so that there is something to see, then the feature is lifted for
        // the dialog and put back after it. The reset must name the same feature as the highlight.
        yield return s.UnblockFeature.Create(Step(), FeatureId.TaskSystem);
        yield return s.HighlightFeature.Create(Step(), FeatureId.TaskSystem);
        yield return Dialog(15);
        yield return s.ResetSortingLayerId.Create(Step(), FeatureId.TaskSystem);
        yield return s.UnblockFeature.Create(Step(), FeatureId.Statistics);
        yield return s.HighlightFeature.Create(Step(), FeatureId.Statistics);
        yield return Dialog(16);
        // Must come before the bubble is selected: highlighting switched its button off and raised
        // its layer. The reset turns the button on again, and the next step then remembers the
        // normal layer as the one to restore.
        yield return s.ResetSortingLayerId.Create(Step(), FeatureId.Statistics);
        yield return s.SelectStatisticsBubble.Create(Step());
        yield return s.CloseStatisticsPanel.Create(Step());
        yield return Dialog(17);
        // The last intermediate step; the iterator ends here, and the finish step made in
        // CreateTutorialSteps remains.
        yield return s.FocusWaypoint.Create(Step(), NavigationLocation.FireStation);
    }
}
