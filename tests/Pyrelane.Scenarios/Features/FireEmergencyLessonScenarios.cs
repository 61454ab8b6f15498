using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.FireEmergency.Scene;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The first fire emergency as a new player meets it, tapping only where the arrow points: from the bubble through
/// level 1, captain 1 and the fight to the chest, opened on the gems the chief gives; and the same lesson when the
/// day ends under the fight.
/// </summary>
public sealed class FireEmergencyLessonScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 26);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IFireEmergencyFeatureModel Feature => Level.Resolve<IFireEmergencyFeatureModel>();

    private IFireEmergencyPersistence Stored => Savegame.Resolve<IFireEmergencyPersistence>();

    private ITutorialPersistence Lesson => Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FireEmergencyTutorial];

    private TutorialDialogView Dialog => Level.Resolve<TutorialDialogController>().View;

    private BattleScreenView Screen => GameRoot.Resolve<BattleScreenView>();

    private FireEmergencyBattleResultPanelView Result => GameRoot.Resolve<FireEmergencyBattleResultPanelView>();

    private FireEmergencySceneView Stages => Level.Resolve<FireEmergencySceneView>();

    /// <summary>The damage numbers rising over the burning house now.</summary>
    private int RisingNumbers() =>
        _game.Interface.Layer(UiLayer.WorldUi).Children.OfType<Game.Shell.Views.Feedback.FloatingTextView>().Count(static v => v.IsShown && v.Text.Length > 0);

    [Fact]
    public void The_lesson_wins_level_1_and_opens_its_chest_on_the_gems_given_tapping_only_where_the_arrow_points()
    {
        ReachCityPastCaptainLesson();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        Assert.Equal(0, gems.Value);

        ReadDialog(pages: 2);
        // The city dims and the bubble alone stands over the dimming; it goes back to the HUD once pressed.
        var hud = GameRoot.Resolve<Game.Presentation.Hud.HudView>();
        var bubble = Level.Resolve<Game.FireEmergency.Hud.FireEmergencyBubbleController>().Button;
        var lifted = GameRoot.Resolve<Engine.Interface.InterfaceRoot>().Layer(Engine.Interface.UiLayer.BelowTutorial);
        Assert.True(hud.TutorialBackgroundOverlay.IsShown);
        Assert.Same(lifted, bubble.Parent);
        _game.TapArrow();
        Assert.False(hud.TutorialBackgroundOverlay.IsShown);
        Assert.Same(hud.BubbleGroup, bubble.Parent);
        ReadDialog();
        _game.TapArrow();
        _game.TapArrow();
        _game.RunUntil(() => Screen.IsShown, what: "the lobby");
        // Anything but the arrow's target is held back: the back key and the lobby's own back button do nothing.
        _game.Host.Input.Back();
        _game.Frames(10);
        _game.Tap(Screen.BackButton.CanvasBounds.Center);
        _game.Frames(60);
        Assert.True(Feature.IsInBattleContext.Value);
        _game.TapArrow();
        _game.TapArrow();

        var numbers = 0;
        _game.RunUntil(() =>
        {
            numbers += RisingNumbers() > 0 ? 1 : 0;
            return Feature.CurrentLevel.Value == 2;
        }, maxFrames: 60 * 120, what: "level 1 won");
        Assert.True(numbers > 0, "no damage number rose");
        Assert.All(Stages.City.HouseOnFire.Fires, static f => Assert.False(f.Visible));
        _game.Frames(60);
        Assert.False(Result.IsShown);
        _game.TapArrow();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Feature.IsInBattleContext.Value);
        Assert.True(Stored.ChestSlots[0].ChestId.Value >= 0);

        ReadDialog();
        _game.TapArrow();
        Assert.True(gems.Value > 0);
        _game.TapArrow();
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        _game.TapArrow();
        // The skip's gems go once the question they raise is answered where the arrow points.
        Assert.True(GameRoot.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>().IsShown);
        Assert.Equal(1, Stored.ChestSlots[0].ChestId.Value);
        _game.TapArrow();
        Assert.Equal(-1, Stored.ChestSlots[0].ChestId.Value);
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        _game.RunUntil(() => cards.IsShown, what: "the chest's cards");
        while (cards.IsShown)
        {
            _game.Click(cards.TapArea);
            _game.Frames(60);
        }

        ReadDialog();
        Assert.True(Lesson.IsCompleted.Value);
        Assert.False(Level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);

        _game.Restart();
        ReachCity();
        Assert.True(Lesson.IsCompleted.Value);
        _game.Frames(120);
        Assert.False(Dialog.IsShown);

        // The day seen and no chest waiting: the bubble is unmarked until midnight UTC brings a new day.
        var shown = Level.Resolve<Game.FireEmergency.Hud.FireEmergencyBubbleController>();
        var mark = shown.NotificationMark;
        Assert.True(shown.Button.IsShown);
        Assert.False(mark.IsShown);
        var now = _game.Clock.Now;
        _game.Clock.SetNow(new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddSeconds(1), TimeSpan.Zero));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(1, Stored.CurrentLevel.Value);
        Assert.True(mark.IsShown, "a new day leaves the bubble unmarked");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Midnight_under_the_lesson_s_fight_leads_out_by_the_back_button_and_leaves_the_chest_out()
    {
        ReachCityPastCaptainLesson();
        ReadDialog(pages: 2);
        _game.TapArrow();
        ReadDialog();
        _game.TapArrow();
        _game.TapArrow();
        _game.TapArrow();
        _game.TapArrow();
        _game.Advance(TimeSpan.FromSeconds(4));

        var now = _game.Clock.Now;
        _game.Clock.SetNow(new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero));
        _game.RunUntil(() => Result.IsShown, what: "the expiry");
        Assert.Equal("Mission expired", Result.HeaderText.Text);
        Assert.False(Result.RetryButton.IsShown);
        Assert.Same(Result.BackButton, _game.ArrowView()?.Tracked);
        _game.TapArrow();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Feature.IsInBattleContext.Value);

        ReadDialog();
        ReadDialog();
        Assert.True(Lesson.IsCompleted.Value);
        Assert.All(Stored.ChestSlots, static s => Assert.Equal(-1, s.ChestId.Value));
        _game.AssertNoUnexpectedErrors();
    }

    private void ReadDialog(int pages = 1)
    {
        for (var i = 0; i < pages; i++)
        {
            _game.RunUntil(() => Dialog.IsShown && Dialog.ContinueButton.IsShown, what: "the chief speaking");
            _game.Frames(30);
            _game.Click(Dialog.ContinueButton);
            _game.Frames(70);
        }
    }

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>
    /// A player who has just been given captain 1 by the captain lesson, with the first station's garage and rooms
    /// grown far enough for the fire emergency, and no gems.
    /// </summary>
    private void ReachCityPastCaptainLesson()
    {
        ReachCity();
        // The captain lesson and the rate-us question came before, at fewer upgrades.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        Savegame.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        // The first event city's lesson follows these upgrades; it is played in the event cities' own scenarios.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FirstEventCityUnlockTutorial].IsCompleted.Value = true;
        // A lesson done is looked up when the city loads.
        _game.Restart();
        ReachCity();
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 0;
        Level.Resolve<ICashPersistence>().Cash.Value = 10_000_000;
        var unlock = Level.Resolve<IFireEmergencyUnlockModel>();
        var station = Level.Resolve<IFireStationModels>().GetFireStation(1);
        var garage = station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).ToList();
        var all = station.UpgradeableItemPool.GetAllUpgradeableItems().ToList();
        while (unlock.GarageUpgrades.Value.Current < unlock.GarageUpgrades.Value.Required
            && garage.FirstOrDefault(static i => i.UpgradeModel.CanUpgrade.Value) is { } next)
            next.UpgradeModel.Upgrade();
        while (unlock.TotalUpgrades.Value.Current < unlock.TotalUpgrades.Value.Required
            && all.FirstOrDefault(static i => i.UpgradeModel.CanUpgrade.Value) is { } next)
            next.UpgradeModel.Upgrade();
        // The first station alone holds fewer upgrades than the feature asks for: the later stations' items stand for
        // the play that brought the player there.
        var records = Level.Resolve<IFireStationPersistencePool>();
        var tables = Level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(Game.Cities.CityId.IdleCity);
        foreach (var id in tables.FireStationData.GetFireStationIds().OrderDescending())
        {
            foreach (var (area, record) in records.GetFireStationPersistence(Game.Cities.CityId.IdleCity, id).Areas)
            {
                foreach (var item in record.Items)
                {
                    var max = tables.GetItemData(area).GetItemMaxLevel(item.ItemId);
                    while (unlock.TotalUpgrades.Value.Current < unlock.TotalUpgrades.Value.Required && item.Level.Value < max)
                        item.Level.Value++;
                }
            }
        }

        Assert.True(unlock.Unlocked.Value, $"the first station reaches only {unlock.TotalUpgrades.Value} and {unlock.GarageUpgrades.Value}");
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        // That many upgrades bring the cat rescue's invitation first; the player puts it aside.
        _game.RunUntil(() => Dialog.IsShown || _game.VisibleTexts().Contains("Find cats"), what: "the chief or the cats");
        if (!Dialog.IsShown)
        {
            _game.Host.Input.Back();
            _game.RunUntil(() => !_game.VisibleTexts().Contains("Find cats"), what: "the cats put aside");
        }
    }
}
