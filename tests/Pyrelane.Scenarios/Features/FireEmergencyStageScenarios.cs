/*
 * Drives a simulated game through the fire-battle feature by clicking its interface and advancing
 * its time, then checks what the yard and the street show. Each scenario first calls
 * ReachFourCaptainLevel to put the save in the needed state, then OpenLevel to click from the city
 * to the battle setup screen, and only then picks captains through Card. The properties at the top
 * look up live scopes and views through the one shared driver, so they work only once the scene
 * they ask has been loaded. Nearly every click is followed by frames or seconds of game time, and
 * the checks rely on that time having passed.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.FireEmergency.Scene;
using Pyrelane.Game.FireEmergency.Scene.Selection;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The battle's two stages as a player sees them: the chosen captains on the yard's line among empty places, and on
/// the street only as many firefighters, hoses and streams as captains fight; each stage's camera while it is up, and
/// the city's camera back once the battle is left.
/// </summary>
public sealed class FireEmergencyStageScenarios : IDisposable
{
    /// <summary>The first level of the first day that lets four captains fight.</summary>
    private const int FourCaptainLevel = 8;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no scenario sees another's
    /// save or scenes. The fixed seed keeps the driver's starting conditions the same from run to
    /// run.
    /// </summary>
    private readonly GameDriver _game = new(seed: 26);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Looked up again on each use, so it must not be read before the city is loaded;
    /// ReachFourCaptainLevel waits for that.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IFireEmergencyFeatureModel Feature => Level.Resolve<IFireEmergencyFeatureModel>();

    private BattleScreenView Screen => GameRoot.Resolve<BattleScreenView>();

    private FireEmergencySceneView Stages => Level.Resolve<FireEmergencySceneView>();

    /// <summary>
    /// With no camera type set this reads as Game, so a check for Game passes both when that camera
    /// is chosen and when none is.
    /// </summary>
    private CameraType ActiveCamera => Level.Resolve<ICameraSwitchingModel>().ActiveCameraType.ValueOr(CameraType.Game);

    private IReadOnlyList<BattleSetupCharacterSlotView> Places => Stages.CharacterSelection.CharacterSpawnerView.Slots;

    [Fact]
    public void Two_captains_of_four_stand_in_the_first_places_and_only_their_two_posts_hoses_and_streams_come_out()
    {
        // Three captains are owned but two get chosen, which shows that places fill by choice and
        // not by ownership.
        ReachFourCaptainLevel(1, 2, 5);
        Assert.Equal(CameraType.Game, ActiveCamera);
        // Until a battle asks for them the stages are not built, so a city without battles draws and moves nothing of them.
        var roots = _game.Host.Engine.Tree.Scenes.SelectMany(static s => s.RootObjects).Select(static o => o.Name).ToList();
        Assert.DoesNotContain("SelectionStage", roots);
        Assert.DoesNotContain("CityStage", roots);
        OpenLevel();
        _game.Click(Card(1));
        _game.Click(Card(2));
        _game.Frames(2);

        Assert.Equal(CameraType.CharacterSelection, ActiveCamera);
        Assert.True(Stages.CharacterSelection.Visible);
        Assert.Equal(4, Places.Count);
        Assert.Equal([true, true, false, false], Places.Select(static p => p.CharacterObject is not null));
        Assert.Equal([false, false, true, true], Places.Select(static p => p.EmptyMarker.ActiveInHierarchy));
        // Evenly spread between the line's ends, never on them: at a fifth, two fifths, three fifths and four.
        var line = Stages.CharacterSelection.CharacterSpawnerView;
        for (var i = 0; i < 4; i++)
            Assert.Equal(System.Numerics.Vector3.Lerp(line.Start, line.End, (i + 1) / 5f), Places[i].Root.LocalPosition);

        _game.Click(Screen.StartBattleButton);
        // One second catches the crew still running with empty hands; the three seconds added
        // below bring them to their posts, holding hoses.
        _game.Advance(TimeSpan.FromSeconds(1));
        var city = Stages.City;
        Assert.Equal(CameraType.City, ActiveCamera);
        Assert.False(Stages.CharacterSelection.Visible, "the yard still draws behind the street");
        Assert.Equal([true, true, false, false], city.Firefighters.Select(static f => f.Visible));
        Assert.All(city.Firefighters.Take(2), static f => Assert.Equal((true, false), (f.IsMoving, f.IsHoldingFireHose)));
        _game.Advance(TimeSpan.FromSeconds(3));

        Assert.Equal([true, true, false, false], city.FireHoses.Select(static h => h.ActiveSelf));
        Assert.Equal([true, true, false, false], city.WaterStreams.Select(static s => s.Visible));
        Assert.All(city.Firefighters.Take(2), static f => Assert.Equal((false, true), (f.IsMoving, f.IsHoldingFireHose)));
        Assert.All(city.Firefighters.Take(2), static f => Assert.Equal(f.Post, f.Owner.LocalPosition));
        Assert.Equal(Art.Figures.FigurePose.HoldHose, city.Firefighters[0].CaptainView!.Animator.Pose);

        // Two weak captains lose; the result's way back leaves the battle.
        var result = GameRoot.Resolve<FireEmergencyBattleResultPanelView>();
        // The length of the fight is not fixed, so this waits on the panel itself and gives up
        // after 60 * 120 = 7200 frames.
        _game.RunUntil(() => result.IsShown, maxFrames: 60 * 120, what: "the result");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        // Either button may be the one on show, and both are accepted as the way out.
        _game.Click(result.BackButton.IsShown ? result.BackButton : result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Feature.IsInBattleContext.Value);
        Assert.Equal(CameraType.Game, ActiveCamera);
        Assert.False(city.Visible || Stages.CharacterSelection.Visible, "a stage stays up after the battle");
        // Covers all four firefighters, so the two who fought must have given up their captain's
        // figure as well.
        Assert.All(city.Firefighters, static f => Assert.Null(f.CaptainView));
        Assert.All(city.HouseOnFire.Fires, static f => Assert.False(f.Visible));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_place_freed_on_the_line_keeps_the_others_where_they_stand_and_takes_the_next_captain_chosen()
    {
        ReachFourCaptainLevel(1, 2, 5);
        OpenLevel();
        _game.Click(Card(1));
        _game.Click(Card(2));
        _game.Frames(2);
        // Kept before the first place is freed, because the later Same checks compare identity: a
        // rebuilt figure for captain 2 would fail even if it looked alike.
        var second = Places[1].CharacterObject;

        // A second click on a chosen captain's card takes the choice back.
        _game.Click(Card(1));
        _game.Frames(2);
        Assert.Null(Places[0].CharacterObject);
        Assert.True(Places[0].EmptyMarker.ActiveInHierarchy);
        Assert.Same(second, Places[1].CharacterObject);

        // Places 0, 2 and 3 are empty now, and captain 5 must take 0, the first free one, rather
        // than the one after captain 2.
        _game.Click(Card(5));
        _game.Frames(2);
        Assert.NotNull(Places[0].CharacterObject);
        Assert.Equal("CaptainFigure5", Places[0].CharacterObject!.Root.Name);
        Assert.Same(second, Places[1].CharacterObject);
        Assert.Equal([true, true, false, false], Places.Select(static p => p.CharacterObject is not null));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_intro_moment_heard_again_changes_nothing_and_the_water_stops_when_the_battle_ends()
    {
        ReachFourCaptainLevel(1);
        OpenLevel();
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.Advance(TimeSpan.FromSeconds(4));
        var city = Stages.City;
        var crew = city.Firefighters[0];
        Assert.Equal((true, false, true), (crew.Visible, crew.IsMoving, crew.IsHoldingFireHose));

        // The truck's unloading heard again sends nobody running and brings out no second firefighter.
        var bus = city.AnimationEvents;
        bus.PublishEvent(IntroTimeline.FiretruckUnload);
        bus.PublishEvent(IntroTimeline.BattleStart);
        _game.Frames(2);
        Assert.Equal((true, false, true), (crew.Visible, crew.IsMoving, crew.IsHoldingFireHose));
        Assert.False(city.Firefighters[1].Visible);

        _game.RunUntil(() => GameRoot.Resolve<FireEmergencyBattleResultPanelView>().IsShown, maxFrames: 60 * 120, what: "the battle's end");
        Assert.All(city.WaterStreams, static s => Assert.False(s.Visible));
        // No frame runs between this event and the check, so what is tested is the immediate
        // response to it.
        bus.PublishEvent(IntroTimeline.StartWaterStream);
        Assert.All(city.WaterStreams, static s => Assert.False(s.Visible));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Each_turns_damage_number_rises_clear_of_the_one_before_it()
    {
        ReachFourCaptainLevel(1, 2, 5);
        OpenLevel();
        _game.Click(Card(1));
        _game.Click(Card(2));
        _game.Click(Screen.StartBattleButton);
        var layer = _game.Interface.Layer(Engine.Interface.UiLayer.WorldUi);
        // Queries the layer afresh on each call, since numbers come and go, and leaves out views
        // that are shown with no text yet.
        IReadOnlyList<Game.Shell.Views.Feedback.FloatingTextView> Numbers() =>
            layer.Children.OfType<Game.Shell.Views.Feedback.FloatingTextView>().Where(static n => n.IsShown && n.Text.Length > 0).ToList();
        _game.RunUntil(() => Numbers().Count >= 3, maxFrames: 60 * 30, what: "three damage numbers in the air");

        // One number comes each second and lives three: the three in the air stand one above the other, none over another.
        var numbers = Numbers().OrderBy(static n => n.CanvasBounds.Y).ToList();
        // Canvas Y grows downwards, so after sorting by top edge each number must end before the
        // next begins: one spanning 100 to 130 needs the next to start at 130 or lower down.
        // Checking neighbours is enough to rule out overlap between any two.
        for (var i = 1; i < numbers.Count; i++)
            Assert.True(numbers[i - 1].CanvasBounds.Bottom <= numbers[i].CanvasBounds.Y,
                $"the number at {numbers[i].CanvasBounds} stands under the one at {numbers[i - 1].CanvasBounds}");
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2520, 1080, false)]
    [InlineData(1280, 800, true)]
    [InlineData(1920, 1080, true)]
    public void The_plinths_front_stands_above_the_captains_row_and_the_chest_notice_in_every_window_shape(int width, int height, bool fullSlots)
    {
        ReachFourCaptainLevel(1, 2, 5);
        if (fullSlots)
        {
            // Filled before the level is opened, so the setup screen comes up with the chest
            // notice showing and less room above it.
            foreach (var slot in Feature.ChestSlots)
                slot.AssignChest(3);
        }

        OpenLevel();
        // The resize comes after the screen is open, and the frames after it let layout and camera
        // settle before anything is measured.
        _game.Host.Resize(width, height);
        _game.Frames(3);
        _game.Click(Card(1));
        _game.Frames(3);
        Assert.Equal(fullSlots, Screen.ChestNotice.IsShown);

        // The plinth's foot all along its front half, as the yard's camera shows it, against the top of the setup.
        var camera = Stages.SelectionCamera.Camera;
        var setup = Screen.SetupGroup.CanvasBounds.Y;
        for (var step = 0; step <= 12; step++)
        {
            // Runs from pi to two pi in thirteen points, where the sine is zero or negative, so
            // only the half towards negative Z is sampled. Step 6 gives 1.5 pi, the point straight
            // out along negative Z.
            var angle = MathF.PI * (1 + (step / 12f));
            var foot = FireEmergencySceneView.SelectionOrigin
                + (Art.Scenery.BattleStageArt.PlinthRadius * new System.Numerics.Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
            // The screen point is converted to canvas units so that it can be compared with the
            // setup's top edge; a smaller Y is higher up.
            var at = _game.Interface.ToCanvas(camera.WorldToScreenPoint(foot).Point);
            Assert.True(at.Y < setup, $"at {width}x{height} the plinth's foot at {at} reaches into the captains' setup from {setup}");
        }

        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Single throws unless exactly one card bears the name, so the captain must be in the list and
    /// the setup screen filled.
    /// </summary>
    private Engine.Interface.Element Card(int id) =>
        Screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Single(c => c.Name == "CaptainBattleCard" + id).Card;

    private void ReachFourCaptainLevel(params int[] captains)
    {
        // Scene loading has to be finished as well, or the scopes used below might not be there to
        // resolve from.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        foreach (var id in captains)
            Level.Resolve<ICaptainModelPool>().GetCaptain(id).GameItem.AddAmount(1);
        // Written straight into the save's model, which spares playing the earlier levels; it has
        // to happen before OpenLevel looks for that level's entry.
        _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IFireEmergencyPersistence>().CurrentLevel.Value = FourCaptainLevel;
        _game.Frames(2);
    }

    private void OpenLevel()
    {
        var panel = GameRoot.Resolve<FireEmergencyPanelView>();
        _game.Click(GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble"));
        _game.Frames(30);
        var item = panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel" + FourCaptainLevel);
        // The entry may lie outside the visible part of the list, so it is scrolled into view
        // before the click.
        panel.ListView.ScrollTo(item, 0);
        _game.Frames(2);
        _game.Click(item);
        _game.Frames(30);
        _game.Click(GameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // Stops a scenario here if the battle screen did not come up, rather than at some later
        // click.
        Assert.True(Screen.IsShown);
    }
}
