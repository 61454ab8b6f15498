/*
 * Tests the introduction lesson at three levels. The first class runs the lesson in a TutorialRig
 * and reads station stats to see the speed-up come and go with the level and the savegame. The
 * second starts single waiting steps against the operations of one station and changes its calls,
 * crew and staff until the step reports completion. The third runs the highlight and reset steps
 * over a laid-out HUD. In the last two, the steps hang on a Disposer of the test's own, and
 * completion is subscribed to before Start because a step may complete inside that call.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Tests.Operations;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>The introduction's speed-up of station 1 while it runs, and only then.</summary>
public sealed class IntroductionTutorialTests : IDisposable
{
    /// <summary>
    /// FlatBase gives this value for each stat of both stations, so a sped-up duration reads 60 / 6
    /// = 10 and everything else stays at 60.
    /// </summary>
    private const double Base = 60;

    private readonly TutorialRig _rig = new(IntroductionDialogs.Dialogs);
    /// <summary>
    /// Outlives the levels: the same instance is bound into each one, so a test can still read the
    /// stats after EndLevel and see whether the speed-up was taken off.
    /// </summary>
    private readonly TwoStations _stats = new();

    public void Dispose() => _rig.Dispose();

    private void StartLevel() => _rig.StartLevel(b =>
    {
        b.Install(new IntroductionTutorialInstaller());
        b.BindInstance<IFireStationStatsModelPool>(_stats);
        b.BindInstance<IFireStationModels>(new NoStations());
    });

    private double Stat(int station, StatType type) => _stats.GetStatsModel(station).GetStat(type).CurrentValue.Value;

    /// <summary>Whether exactly the five durations of station 1 are a sixth of their base, and nothing else changed.</summary>
    private void AssertSpedUp(bool spedUp)
    {
        // Goes through all stat types and both stations, so a speed-up that lands on a wrong stat
        // or on station 2 fails just like a missing one.
        foreach (var type in Enum.GetValues<StatType>())
        {
            var expected = spedUp && IntroductionTutorialModel.SpedUpStats.Contains(type) ? Base / 6 : Base;
            Assert.Equal(expected, Stat(1, type), 9);
            Assert.Equal(Base, Stat(2, type), 9);
            // The speed-up passes with the lesson: the panels show the lasting durations.
            Assert.Equal(Base, _stats.GetStatsModel(1).GetStat(type).LastingValue.Value, 9);
        }
    }

    [Fact]
    public void A_new_player_s_station_1_works_six_times_faster_while_the_lesson_runs_and_a_finished_lesson_adds_nothing()
    {
        StartLevel();
        _rig.Frames(2);
        Assert.True(_rig.Dialog.Visible);
        Assert.Equal("en:IntroductionTutorialText00Page0", _rig.Dialog.Text.Text);
        AssertSpedUp(true);
        // The schedule is held while the lesson runs; with the lesson finished, the same check at
        // the end of the test expects it to be free.
        Assert.True(_rig.Schedule.IsSuspended);

        _rig.EndLevel();
        // Set between the levels and before the new session, so that the next level starts from a
        // savegame with the lesson done. Single also demands that the first run left exactly one
        // entry for the introduction.
        _rig.Savegame.Tutorials.Single(t => t.TutorialId == TutorialType.IntroductionTutorial).IsCompleted = true;
        _rig.StartSession();
        StartLevel();
        _rig.Frames(3);
        AssertSpedUp(false);
        Assert.False(_rig.Dialog.Visible);
        // The finished lesson can still be resolved from the level, but its state stays at None:
        // it is left alone, not run through again.
        Assert.Equal(TutorialExecutionState.None, _rig.Level.Resolve<IntroductionTutorialModel>().State.ExecutionState.Value);
        Assert.False(_rig.Schedule.IsSuspended);
    }

    [Fact]
    public void Leaving_the_level_mid_lesson_takes_the_speed_up_away_and_the_next_level_begins_it_again()
    {
        StartLevel();
        _rig.Frames(2);
        AssertSpedUp(true);

        _rig.EndLevel();
        // No level is running now, so the speed-up has to come off as the level ends. If it stayed
        // on, it would reach the next level through the shared stats.
        AssertSpedUp(false);

        StartLevel();
        _rig.Frames(2);
        AssertSpedUp(true);
        Assert.Equal(1, _rig.Level.Resolve<IntroductionTutorialModel>().State.StepIndex.Value);
    }

    private sealed class TwoStations : IFireStationStatsModelPool
    {
        /// <summary>
        /// Real stats models, each with a Disposer of its own instead of the level's, so ending the
        /// level does not dispose them and their values remain readable.
        /// </summary>
        private readonly Dictionary<int, IFireStationStatsModel> _stations = new[] { 1, 2 }
            .ToDictionary(id => id, id => (IFireStationStatsModel)new FireStationStatsModel(id, new FlatBase(), new Disposer(new RecordingLogger(), DisposerType.Level)));

        public IEnumerable<IFireStationStatsModel> FireStations => _stations.Values;

        public IFireStationStatsModel GetStatsModel(int fireStationId) => _stations[fireStationId];
    }

    private sealed class FlatBase : IBaseStatsData
    {
        public double GetBaseStatValue(StatType statType, int fireStationId) => Base;
    }

    private sealed class NoStations : IFireStationModels
    {
        public IReadOnlyReactiveCollection<IFireStationModel> FireStations { get; } = new ReactiveCollection<IFireStationModel>();

        /// <summary>
        /// Looking up a station throws, so the lesson can be run here only as far as it needs none.
        /// The steps that watch a station are tested in IntroductionStepTests.
        /// </summary>
        public IFireStationModel GetFireStation(int fireStationId) => throw new KeyNotFoundException($"No station {fireStationId}");
    }
}

/// <summary>The introduction's waits on station 1's crew and calls, over the real operations of one station.</summary>
public sealed class IntroductionStepTests : IDisposable
{
    private readonly OperationsRig _rig;
    private readonly Disposer _step;
    private readonly RigStations _stations;

    public IntroductionStepTests()
    {
        // The savegame is filled before the rig is built from it. The four firefighters are the
        // people the crew tests move about, and the cash is the balance the station starts with.
        var save = RigSavegame.New(firefighters: 4);
        save.Cash.Cash[(int)global::Pyrelane.Game.Cities.CityId.IdleCity] = 1_000;
        _rig = new OperationsRig(save);
        _step = new Disposer(_rig.Logger, DisposerType.Level);
        _stations = new RigStations(_rig.Station);
    }

    public void Dispose()
    {
        // The steps go first: they watch models that belong to the rig, and should let go of them
        // before the rig is disposed.
        _step.Dispose();
        _rig.Dispose();
    }

    /// <summary>
    /// Starts the step and returns a check of whether it has completed. The subscription comes
    /// before Start so that a completion inside Start is counted. A step that reports twice makes
    /// the next call of the check throw, so each call also guards against repeated completion.
    /// </summary>
    private static Func<bool> Watch(ITutorialStep step)
    {
        var completions = 0;
        step.OnCompleted.Subscribe(_ => completions++);
        step.Start();
        return () => completions switch
        {
            0 => false,
            1 => true,
            _ => throw new InvalidOperationException($"The step reported {completions} completions"),
        };
    }

    [Fact]
    public void Waiting_for_a_call_in_a_state_sees_calls_that_come_later_and_completes_at_once_when_one_already_is()
    {
        var calls = _rig.Station.IncidentModelPool;
        calls.SpawnIncident(IncidentType.Fire);
        // The step is told a station and a state but no kind of call; the calls below show that it
        // waits for a fire. The fire spawned before it started is in another state and does not
        // complete it.
        var done = Watch(new WaitForIncidentOnStateTutorialStep(_step, 1, IncidentStateType.CrewAssigned, _stations));
        Assert.False(done());

        // The right state on a medical call is not enough. The fire call after it was spawned
        // while the step was already waiting, which shows that new calls are watched too.
        calls.SpawnIncident(IncidentType.Medical).SetState(IncidentStateType.CrewAssigned);
        Assert.False(done());
        calls.SpawnIncident(IncidentType.Fire).SetState(IncidentStateType.CrewAssigned);
        Assert.True(done());

        // Nothing changes after this second step starts, so it can only pass by finding the
        // matching call during Start.
        Assert.True(Watch(new WaitForIncidentOnStateTutorialStep(_step, 1, IncidentStateType.CrewAssigned, _stations))());
    }

    [Fact]
    public void Waiting_for_an_equipped_crew_counts_the_firefighters_in_gear_and_completes_at_once_when_a_crew_already_is()
    {
        // The crew size comes from the config, so the test follows a change there. The check below
        // reports a rig with too few firefighters before the indexing further down would throw.
        var crew = _rig.Config.GetStaffPerVehicle(IncidentType.Fire);
        var firefighters = _rig.Firefighters;
        Assert.True(firefighters.Count >= crew);
        var done = Watch(new WaitForEquippedCrewTutorialStep(_step, 1, _stations, _rig.Config));
        // Leaves the crew one short, so the step must still wait; the next firefighter in gear
        // completes it.
        foreach (var member in firefighters.Take(crew - 1))
            member.SetEquipped(true);
        Assert.False(done());
        firefighters[crew - 1].SetEquipped(true);
        Assert.True(done());

        Assert.True(Watch(new WaitForEquippedCrewTutorialStep(_step, 1, _stations, _rig.Config))());
    }

    [Fact]
    public void Following_the_crew_to_a_line_waits_until_every_firefighter_has_arrived_once_and_then_lets_the_camera_go()
    {
        var camera = new RecordingCamera();
        var firefighters = _rig.Firefighters;
        // NoFigures throws when asked for an actor, so the step has to count arrivals without a
        // figure for the camera to follow.
        var done = Watch(new FollowFirefighterToQueueTutorialStep(
            _step, 1, FireStationQueueIdentifier.EquipmentRoomEquip, _stations, new NoFigures(), camera, _rig.Resolve<Foundation.Dispatch.IDispatcher>()));

        // Everyone heads for the lockers, but one has not arrived anywhere yet.
        foreach (var member in firefighters)
            member.SetIntention(AreaType.Equipment);
        foreach (var member in firefighters.Skip(1))
            member.TriggerDestinationReached();
        // The same people arrive a second time. Three of the four have now reported six arrivals,
        // so a plain count would have passed four, but the one still missing holds the step back.
        foreach (var member in firefighters.Skip(1))
            member.TriggerDestinationReached();
        Assert.False(done());
        Assert.Equal(0, camera.Releases);

        firefighters[0].TriggerDestinationReached();
        Assert.True(done());
        // The camera is let go once, at completion, and not at each arrival.
        Assert.Equal(1, camera.Releases);
    }

    [Fact]
    public void Hiring_completes_on_any_rise_of_the_hired_amount_and_points_at_the_hire_button_while_the_panel_offers_it()
    {
        var anchors = new TutorialAnchors(_step);
        var arrow = new SerialTutorialArrowModel();
        var hiring = _rig.Station.StaffHiringModelPool.GetModel(AreaType.Garage);
        // The step starts before any hire button is registered, so it has to wait for the anchor
        // to appear, and the arrow stays off until then.
        var done = Watch(new HireStaffTutorialStep(_step, 1, AreaType.Garage, _stations, anchors, arrow));
        Assert.False(arrow.IsActive.Value);

        var button = new Engine.Interface.Element { Name = "Hire" };
        // The registration lasts as long as this block. Leaving it withdraws the button, and the
        // arrow must go with it although the step has not completed.
        using (anchors.Register(global::Pyrelane.Game.FireStation.Panels.AreaPanelAnchors.Hire, button))
        {
            Assert.True(arrow.IsActive.Value);
            Assert.Same(button, arrow.Parent);
        }

        Assert.False(arrow.IsActive.Value);
        // Hired some other way than through the panel: it still counts.
        hiring.Hire();
        Assert.True(done());
    }

    private sealed class RigStations(IFireStationModel station) : IFireStationModels
    {
        public IReadOnlyReactiveCollection<IFireStationModel> FireStations { get; } = new ReactiveCollection<IFireStationModel>([station]);

        /// <summary>
        /// Only the rig's one station exists; any other id throws, so a step that asks for the
        /// wrong station fails the test.
        /// </summary>
        public IFireStationModel GetFireStation(int fireStationId) =>
            fireStationId == station.FireStationId ? station : throw new KeyNotFoundException($"No station {fireStationId}");
    }

    /// <summary>No figure has walked in yet.</summary>
    private sealed class NoFigures : Game.Operations.Views.IEmergencyStaffViewPool
    {
        public Game.Operations.Views.StaffActorView GetActorView(IncidentType incidentType, IEmergencyStaffModel model) =>
            throw new KeyNotFoundException("No figure");

        public Game.Operations.Views.StaffBodyView SpawnMesh(IncidentType incidentType, IEmergencyStaffModel model) =>
            throw new NotSupportedException();

        public Game.Operations.Views.StaffActorView SpawnActor(IncidentType incidentType, IEmergencyStaffModel model, Engine.Navigation.NavSurface surface) =>
            throw new NotSupportedException();
    }

    private sealed class RecordingCamera : global::Pyrelane.Game.Presentation.Camera.IGameCameraController
    {
        /// <summary>
        /// Counts the one camera call these tests check. FocusOn and MoveTo return promises that
        /// are already resolved, so a step that awaits a camera move is not held up.
        /// </summary>
        public int Releases { get; private set; }

        public Foundation.Promises.IPromise FocusOn(System.Numerics.Vector3 position, float focusAreaShare, global::Pyrelane.Game.Presentation.Camera.CameraZoomLevel zoomLevel) =>
            Foundation.Promises.Promise.Resolve();

        public void DoOrthographicSize(float size)
        {
        }

        public void SetIsUserInputEnabled(bool enabled)
        {
        }

        public void SetTargetToFollow(Engine.World.SceneObject target)
        {
        }

        public void ReleaseTarget() => Releases++;

        public Foundation.Promises.IPromise MoveTo(System.Numerics.Vector3 position, float speed, Engine.Tweens.Ease ease) =>
            Foundation.Promises.Promise.Resolve();
    }
}

/// <summary>The introduction's HUD steps: which features they lift over the cover and put back.</summary>
public sealed class IntroductionHudStepTests : IDisposable
{
    private readonly Engine.Interface.InterfaceRoot _root = new(1080, 1920);
    private readonly Disposer _step = new(new RecordingLogger(), DisposerType.Level);
    private readonly global::Pyrelane.Game.Economy.Statistics.StatisticsBubbleView _bubble = new();
    private readonly FakeTaskArea _tasks = new();

    public IntroductionHudStepTests()
    {
        var hud = new global::Pyrelane.Game.Presentation.Hud.HudView();
        // The HUD is built and shown before the bubble is placed in it, and the layout pass comes
        // last so that the bubble has bounds the tests can compare.
        hud.Construct(_root);
        hud.Visible = true;
        _bubble.Construct(hud, _root, new SwitchableTexts());
        _root.Layout();
    }

    public void Dispose() => _step.Dispose();

    /// <summary>
    /// For steps that complete within Start, since the flag is checked straight after it; unlike
    /// Watch, this does not count repeated completions. The layout pass then brings the bounds up
    /// to date, so a bubble that moved with its layer would be noticed.
    /// </summary>
    private void Run(ITutorialStep step)
    {
        var completed = false;
        step.OnCompleted.Subscribe(_ => completed = true);
        step.Start();
        Assert.True(completed);
        _root.Layout();
    }

    /// <summary>
    /// Statistics lifts the bubble and TaskSystem the task area. FireEmergency lifts neither, yet
    /// both steps must still complete for it.
    /// </summary>
    [Theory]
    [InlineData(global::Pyrelane.Game.Presentation.FeatureId.Statistics, Engine.Interface.UiLayer.AboveTutorial, Engine.Interface.UiLayer.Hud)]
    [InlineData(global::Pyrelane.Game.Presentation.FeatureId.TaskSystem, Engine.Interface.UiLayer.Hud, Engine.Interface.UiLayer.AboveTutorial)]
    [InlineData(global::Pyrelane.Game.Presentation.FeatureId.FireEmergency, Engine.Interface.UiLayer.Hud, Engine.Interface.UiLayer.Hud)]
    public void Highlighting_lifts_only_its_own_feature_with_the_bubble_s_button_off_and_resetting_puts_everything_back(
        global::Pyrelane.Game.Presentation.FeatureId feature, Engine.Interface.UiLayer bubbleLifted, Engine.Interface.UiLayer tasksLifted)
    {
        // Taken before the lift: changing the layer must not shift the bubble on the canvas,
        // either on the way up or on the way back.
        var place = _bubble.CanvasBounds;
        Run(new HighlightFeatureStep(_step, feature, _bubble, [_tasks]));
        Assert.Equal(bubbleLifted, _bubble.SortingLayerId);
        Assert.Equal(place, _bubble.CanvasBounds);
        // The button goes off only while the bubble itself is lifted; for the other two features
        // it keeps working.
        Assert.Equal(feature != global::Pyrelane.Game.Presentation.FeatureId.Statistics, _bubble.Button.Interactable);
        Assert.Equal(tasksLifted, _tasks.SortingLayerId);

        // Gets the same feature and views as the highlight step, and has to bring back both the
        // layers and the button.
        Run(new ResetSortingLayerIdStep(_step, feature, _bubble, [_tasks]));
        Assert.Equal(Engine.Interface.UiLayer.Hud, _bubble.SortingLayerId);
        Assert.Equal(place, _bubble.CanvasBounds);
        Assert.True(_bubble.Button.Interactable);
        Assert.Equal(Engine.Interface.UiLayer.Hud, _tasks.SortingLayerId);
    }

    private sealed class FakeTaskArea : global::Pyrelane.Game.Tasks.Hud.ITaskHudDisplayView
    {
        /// <summary>
        /// Starts on the HUD layer, as the bubble does, so after a reset both are checked against
        /// the same layer.
        /// </summary>
        public Engine.Interface.UiLayer SortingLayerId { get; set; } = Engine.Interface.UiLayer.Hud;

        public void ResetSortingLayerId() => SortingLayerId = Engine.Interface.UiLayer.Hud;
    }
}
