using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>A new player's first minutes: the fire chief's introduction, played by following the arrow alone.</summary>
public sealed class IntroductionScenarios(ITestOutputHelper output) : IDisposable
{
    private const string Continue = "Got it";

    private readonly GameDriver _game = new(seed: 7, pastIntroduction: false);

    public void Dispose() => _game.Dispose();

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ITutorialState<TutorialType> Lesson => City.Resolve<IntroductionTutorialModel>().State;

    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    private bool DialogShown => _game.VisibleTexts().Contains(Continue);

    /// <summary>
    /// Plays on until the lesson's step is past <paramref name="step"/> (or it has ended), reading every dialog to its
    /// end and tapping wherever the arrow points; nothing else is clicked.
    /// </summary>
    private void PlayUntilPast(int step, int maxFrames = 60 * 60 * 6)
    {
        var frames = 0;
        while (!Lesson.IsCompleted.Value && Lesson.StepIndex.Value <= step)
        {
            if (frames++ > maxFrames)
                throw new DriverException($"The lesson hangs at step {Lesson.StepIndex.Value}; shown: {string.Join(" | ", _game.VisibleTexts())}"
                    + "; last log lines: " + string.Join(System.Environment.NewLine, _game.Console.Lines.TakeLast(15)));
            if (DialogShown)
            {
                output.WriteLine($"{Lesson.StepIndex.Value}: dialog");
                _game.Click(Continue);
            }
            else if (_game.ArrowView() is { } arrow)
            {
                output.WriteLine($"{Lesson.StepIndex.Value}: arrow at {arrow.Tracked?.Name ?? "the city"}");
                _game.TapArrow();
            }
            else
                _game.Frames();
        }
    }

    /// <summary>The canvas point over a point of the city, as the camera shows it now.</summary>
    private Vector2 OnScreen(Vector3 world) =>
        _game.Interface.ToCanvas(_game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(world).Point);

    /// <summary>A room of station 1 in view, well away from where the arrow points, if the camera shows one.</summary>
    private (AreaType Room, Vector2 Point)? AnotherRoomOnScreen()
    {
        var arrow = _game.ArrowView()?.TapPoint;
        var canvas = _game.Interface.CanvasSize;
        var positions = City.Resolve<IFireStationPositionProvider>();
        foreach (var room in new[] { AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Equipment, AreaType.Lobby })
        {
            var point = OnScreen(positions.GetAreaPosition(new AreaId(1, room)));
            var inView = point.X is > 0 and var x && x < canvas.X && point.Y > 0 && point.Y < canvas.Y;
            if (inView && (arrow is not { } a || Vector2.Distance(a, point) > 300))
                return (room, point);
        }

        return null;
    }

    /// <summary>
    /// Taps where the hidden cities button stands, another room and the bare ground: none of it reaches the game while
    /// the lesson holds it, so the step and the open panels stay as they were and no panel opens. Escape offers to quit
    /// over the lesson, and a second Escape leaves the lesson as it was.
    /// </summary>
    private void StrayTouchesChangeNothing()
    {
        var step = Lesson.StepIndex.Value;
        var panels = GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value;
        var opened = new List<string>();
        var tap = "";
        using var _ = GameRoot.Resolve<IPanelManagementService>().PanelOpened.Subscribe(t => opened.Add($"{t.Name} after {tap}"));

        List<(string What, Vector2 Point)> taps =
            [("the corner of the cities button, hidden until the lesson ends", _game.Interface.CanvasSize - new Vector2(100)),
                ("the ground", new Vector2(60, _game.Interface.CanvasSize.Y / 2))];
        Assert.DoesNotContain("Cities", _game.VisibleTexts());
        if (AnotherRoomOnScreen() is { } room)
            taps.Add(($"the {room.Room}", room.Point));
        foreach (var (what, point) in taps)
        {
            tap = $"{what} at {point}";
            _game.Tap(point);
        }

        Assert.Empty(opened);

        // Escape asks whether to quit, over the lesson and whatever it has open; a second Escape takes the question away.
        tap = "Escape";
        _game.Host.Input.Back();
        _game.Frames(30);
        var quit = GameRoot.Resolve<Game.Shell.Panels.Quit.CloseGamePanelView>();
        Assert.True(quit.IsShown, "Escape in the lesson did not offer to quit");
        Assert.True(_game.Interface.HitTest(quit.QuitButton.CanvasBounds.Center)?.IsDescendantOf(quit.QuitButton) == true,
            "the lesson covers the quit button");
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.False(quit.IsShown);

        Assert.Equal(step, Lesson.StepIndex.Value);
        Assert.Equal(["CloseGamePanelView after Escape"], opened);
        Assert.Equal(panels, GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value);
    }

    /// <summary>How many times faster than its base the station's multiplying efficiencies make a duration.</summary>
    private double SpeedUp(StatType stat) =>
        ((Stat)City.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(stat)).GetCombinedValue(StatModType.EfficiencyMultiply).Value;

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope SavegameScope => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    [Fact]
    public void A_new_player_follows_the_arrow_through_the_whole_introduction_in_under_six_minutes()
    {
        ReachCity();
        var started = _game.Clock.Now;
        Assert.True(SavegameScope.Resolve<ISavegameScheduler>().IsSuspended);
        Assert.True(City.Resolve<IFeatureBlockerCollectionModel>()[FeatureId.Statistics].IsBlocked.Value);
        Assert.False(GameRoot.Resolve<StatisticsBubbleView>().IsShown);
        // Calls, gear, drives, meals and the bathroom take a sixth of their time while the lesson runs.
        _game.Frames(2);
        Assert.All(IntroductionTutorialModel.SpedUpStats, stat => Assert.Equal(6, SpeedUp(stat), 9));

        // While the chief speaks, and while the arrow points at a room, at the hire button or at the close button,
        // touches elsewhere and the back key change nothing.
        _game.RunUntil(() => DialogShown, what: "the chief's first words");
        StrayTouchesChangeNothing();
        PlayUntilPast(7);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow over the lobby");
        StrayTouchesChangeNothing();
        PlayUntilPast(9);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow over the hire button");
        StrayTouchesChangeNothing();
        PlayUntilPast(37);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow over the locker");
        StrayTouchesChangeNothing();

        // The chief lifts the task area, then the statistics bubble, over the cover while she speaks of each.
        PlayUntilPast(72);
        var tasks = City.Resolve<ITaskHudDisplayView>();
        Assert.Equal(UiLayer.AboveTutorial, tasks.SortingLayerId);
        Assert.True(((Element)tasks).IsShown);
        PlayUntilPast(76);
        Assert.Equal(UiLayer.Hud, tasks.SortingLayerId);
        var bubble = GameRoot.Resolve<StatisticsBubbleView>();
        Assert.Equal(UiLayer.AboveTutorial, bubble.SortingLayerId);
        Assert.True(bubble.IsShown);

        PlayUntilPast(int.MaxValue);
        _game.Frames(3);

        var took = _game.Clock.Now - started;
        output.WriteLine($"The introduction took {took.TotalSeconds:0} s of play");
        Assert.True(took < TimeSpan.FromMinutes(6), $"The introduction took {took}");
        Assert.True(Lesson.IsCompleted.Value);

        Assert.All(IntroductionTutorialModel.SpedUpStats, stat => Assert.Equal(1, SpeedUp(stat), 9));

        // The chief's last move leaves the camera resting on the first station's ground, not on the houses beside it.
        _game.Frames(120);
        var ground = City.Resolve<CityScene>().Stations.Single(static s => s.StationId == 1).Footprint;
        var camera = _game.Host.Engine.Tree.MainCamera!;
        var ray = camera.ScreenPointToRay(_game.Interface.ToPixels(_game.Interface.CanvasSize / 2));
        var looksAt = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        output.WriteLine($"the camera looks at {looksAt}; station 1 covers {ground.Min} to {ground.Max}");
        Assert.True(looksAt.X >= ground.Min.X && looksAt.X <= ground.Max.X && looksAt.Z >= ground.Min.Z && looksAt.Z <= ground.Max.Z,
            $"the camera looks at {looksAt}, off station 1 ({ground.Min} to {ground.Max})");

        // The game is the player's again: saving is on, and the HUD shows the tasks and the statistics from now on.
        Assert.False(SavegameScope.Resolve<ISavegameScheduler>().IsSuspended);
        var blockers = City.Resolve<IFeatureBlockerCollectionModel>();
        Assert.False(blockers[FeatureId.TaskSystem].IsBlocked.Value);
        Assert.False(blockers[FeatureId.Statistics].IsBlocked.Value);
        Assert.True(GameRoot.Resolve<StatisticsBubbleView>().IsShown);
        _game.AssertNoUnexpectedErrors();

        // The completion was saved: the next start shows no lesson.
        _game.Restart();
        ReachCity();
        _game.Frames(10);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.False(DialogShown);
        Assert.Null(_game.ArrowView());
        Assert.False(SavegameScope.Resolve<ISavegameScheduler>().IsSuspended);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_player_who_quits_halfway_starts_the_introduction_afresh_and_nothing_of_the_half_played_lesson_is_kept()
    {
        ReachCity();
        PlayUntilPast(21);
        var truck = IntroductionTutorialItemId.Resolve(
            City.Resolve<IFireStationModels>().GetFireStation(1), AreaType.Garage, IntroductionTutorialItemId.K_Garage_Firetruck1);
        Assert.Equal(1, truck.LevelModel.Level.Value);

        _game.Restart();
        ReachCity();
        _game.RunUntil(() => DialogShown, what: "the chief's first words again");
        Assert.Equal(1, Lesson.StepIndex.Value);
        Assert.False(Lesson.IsCompleted.Value);
        Assert.Equal(0, IntroductionTutorialItemId.Resolve(
            City.Resolve<IFireStationModels>().GetFireStation(1), AreaType.Garage, IntroductionTutorialItemId.K_Garage_Firetruck1).LevelModel.Level.Value);
        Assert.Equal(0, City.Resolve<IFireStationModels>().GetFireStation(1).StaffHiringModelPool.GetModel(AreaType.Lobby).HiredAmount.Value);

        PlayUntilPast(int.MaxValue);
        Assert.True(Lesson.IsCompleted.Value);
        _game.AssertNoUnexpectedErrors();
    }
}
