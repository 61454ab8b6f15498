/*
 * Drives a simulated game through the tutorial lessons that follow the introduction, checking when
 * each one starts, where its arrow leads and what a restart keeps of it. A scenario first calls
 * ReachFirstCity or ReachDesert, which mark the introduction done and load the city anew. It then
 * sets cash or upgrades on the game's own models to bring the lesson's moment about, and goes on
 * through arrow taps and dialog clicks. Lesson records come from the savegame scope, stations and
 * dialogs from the city's scope, and both are looked up again after a restart or a change of
 * level. The scenarios share only the city settings, since xUnit builds a new instance, and so a
 * new driver, for each.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The lessons after the introduction, each played by clicking only where its arrow points: the water station, the
/// second station, the next cities and the ad boost. Each begins when its moment comes, is kept as done, and does
/// not come back after a restart; one cut short by quitting begins afresh.
/// </summary>
public sealed class LessonScenarios : IDisposable
{
    /// <summary>
    /// Gives the scene index by which a city's scope is found, and the prices the city lessons
    /// compare cash with, so the scenarios follow the shipped settings instead of repeating their
    /// numbers.
    /// </summary>
    private static readonly CityConfig _cities = CityConfig.Shipped();

    /// <summary>
    /// Not readonly, because the sales scenario swaps in a driver that starts on a chosen day.
    /// Dispose reads the field at the end of the test and so ends whichever driver is current.
    /// </summary>
    private GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>
    /// Resolved on each call, as the scope is replaced when the level loads again. The city has to
    /// be loaded already: the null-forgiving mark only quiets the compiler, and a missing scope
    /// fails at the first Resolve.
    /// </summary>
    private Scope Level(CityId city) => _game.Host.SceneScope(_cities.GetSettings(city).SceneIndex)!;

    /// <summary>
    /// The record belongs to the savegame and not to a level, so a lesson of one city can be read
    /// or marked done while the player stands in another.
    /// </summary>
    private ITutorialPersistence Lesson(TutorialType type) => Savegame.Resolve<ITutorialPoolPersistence>()[type];

    private TutorialDialogView Dialog(CityId city) => Level(city).Resolve<TutorialDialogController>().View;

    [Fact]
    public void The_water_lesson_begins_in_the_desert_and_is_played_through_on_the_players_own_cash()
    {
        ReachDesert();
        Assert.False(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        var cash = Level(CityId.DesertCity).Resolve<ICashPersistence>().Cash;
        // Exactly the price of the whole lesson: the tower takes 400, leaving 600, and the refill
        // station takes the rest. The check for a balance of 0 further down therefore proves that
        // both were paid for, once each, from the player's cash.
        cash.Value = 1000;

        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief on the water station");
        Assert.True(Level(CityId.DesertCity).Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);
        PlayWaterLesson();

        Assert.True(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        Assert.False(Level(CityId.DesertCity).Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);
        Assert.Equal(0, cash.Value);
        var items = Level(CityId.DesertCity).Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool
            .GetUpgradeableItems(AreaType.WaterStationPlatform).Where(i => i.ItemId is 1 or 2);
        Assert.All(items, i => Assert.Equal(1, i.LevelModel.Level.Value));

        _game.Restart();
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "back in the desert");
        _game.Frames(60);
        Assert.False(Dialog(CityId.DesertCity).IsShown);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_sales_greeting_due_on_arrival_in_the_desert_waits_until_the_water_lesson_is_played_through()
    {
        // A weekend sale runs on this day, and the captains' lesson, after which sales greet, is behind the player.
        _game.Dispose();
        // The starting time is a constructor argument, so the driver made by the field initialiser
        // is ended and replaced before anything has been played on it.
        _game = new GameDriver(seed: 41, startsAt: new DateTimeOffset(2030, 3, 9, 12, 0, 0, TimeSpan.Zero));
        // Both conditions must stand before the desert's lessons begin: the captains' record is
        // set while still in the first city, and the 1000 cash arrives in the desert's first
        // frame. The water lesson and the greeting are then due together, which is the clash under
        // test.
        ReachDesert(onArrival: level => level.Resolve<ICashPersistence>().Cash.Value = 1000,
            beforeLeaving: () => Lesson(TutorialType.CaptainTutorial).IsCompleted.Value = true);
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief on the water station");
        // Three seconds leave the greeting time to push in; without them its absence would only
        // show that it had not come yet. The same wait before the next check covers the time when
        // the lesson is over but the water station's panel is still open.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());
        Assert.True(Dialog(CityId.DesertCity).IsShown);
        PlayWaterLesson();
        Assert.True(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);

        // The lesson lets go over the water station's panel; once the player closes it, the greeting comes at the next
        // calm moment, and its button works.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.Contains("Weekend sale!", _game.VisibleTexts());
        _game.Click("To the sale");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>From the chief's first page on the water station: the platform, the tower, then a refill station.</summary>
    private void PlayWaterLesson()
    {
        // Needs the chief's dialog shown and at least 1000 cash in the desert, otherwise the
        // purchases below cannot be paid. Two pages come first, then the arrow's tap sends the
        // camera to the water station, where the chief speaks again.
        ContinueDialog(CityId.DesertCity, pages: 2);
        _game.TapArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, maxFrames: 600, what: "the camera at the water station");
        ContinueDialog(CityId.DesertCity);
        // Two taps make one purchase: the arrow moves on after the first, and the frames between
        // let it settle on its next target. The refill station below follows the same pattern, and
        // the dialog that comes after each purchase is the sign that it went through.
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief after the tower");
        ContinueDialog(CityId.DesertCity);
        _game.TapArrow();
        _game.Frames(10);
        _game.TapArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief after the refill station");
        ContinueDialog(CityId.DesertCity);
        _game.Frames(5);
    }

    [Fact]
    public void Cash_spent_in_the_desert_before_the_water_lesson_makes_it_wait_unblocking_until_the_station_has_earned_it_back()
    {
        // The player's first move on arrival, before the game has settled, is a lobby desk.
        ReachDesert(level =>
        {
            // Bought through the model, with no click, so the cash is gone before the lesson first
            // looks at it.
            level.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby)
                .Single(i => i.ItemId == 101).UpgradeModel.Upgrade();
        });
        var level = Level(CityId.DesertCity);
        var cash = level.Resolve<ICashPersistence>().Cash;

        // Short of the tower and the refill station, the lesson does not hold the game, so the station earns on.
        var spent = cash.Value;
        // Stepped by hand instead of with RunUntil, so that the rule is checked on each frame of
        // the wait: the lesson must not hold the game while cash is below 1000, or the station
        // could never earn the rest. The loop ends on the dialog or after 36,000 frames, and the
        // assertion after it tells the two apart.
        for (var frame = 0; frame < 60 * 60 * 10 && !Dialog(CityId.DesertCity).IsShown; frame++)
        {
            Assert.False(level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value && cash.Value < 1000, $"held at {cash.Value}");
            _game.Frames();
        }

        Assert.True(Dialog(CityId.DesertCity).IsShown, $"the lesson never began; cash {cash.Value}");
        // Despite its name, spent is the balance left after the desk was bought. It has to be
        // under 1000, or the lesson would have had nothing to wait for and the scenario would
        // prove nothing.
        Assert.True(cash.Value >= 1000 && spent < 1000, $"began at {cash.Value} from {spent}: {string.Join(" | ", _game.VisibleTexts())}");

        PlayWaterLesson();

        Assert.True(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        Assert.False(level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Quitting_inside_the_water_lesson_begins_it_afresh_and_the_unpaid_purchase_is_not_kept()
    {
        ReachDesert();
        var cash = Level(CityId.DesertCity).Resolve<ICashPersistence>().Cash;
        cash.Value = 1000;
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the chief on the water station");
        // This greeting belongs to the lesson's first page. Finding it again after the restart
        // shows that the lesson began from the start and did not resume at the tower.
        Assert.Contains("Welcome to Dune Springs! Out here in the desert, water is scarce.", _game.VisibleTexts());
        ContinueDialog(CityId.DesertCity, pages: 2);
        _game.TapArrow();
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the camera at the water station");
        ContinueDialog(CityId.DesertCity);
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(5);
        // The tower has been paid for, 1000 less 400, while the lesson is still running. This is
        // the purchase that the restart must undo.
        Assert.Equal(600, cash.Value);

        _game.Restart();
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "back in the desert");
        _game.RunUntil(() => Dialog(CityId.DesertCity).IsShown, what: "the lesson from its start");
        Assert.Contains("Welcome to Dune Springs! Out here in the desert, water is scarce.", _game.VisibleTexts());
        Assert.False(Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value);
        // Nothing was saved while the lesson held the game, so the tower is still to buy.
        Assert.Equal(1000, Level(CityId.DesertCity).Resolve<ICashPersistence>().Cash.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_second_station_lesson_leads_to_the_site_waits_out_the_build_and_leads_back_to_complete_it()
    {
        ReachFirstCity();
        Assert.False(Lesson(TutorialType.FireStationUnlockTutorial).IsCompleted.Value);
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        var unlock = Level(CityId.IdleCity).Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        // The exact price is enough to start this lesson, unlike the city lessons, which want more
        // than the price.
        Level(CityId.IdleCity).Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        _game.Frames(3);

        _game.TapArrow();
        // An arrow that tracks no interface element points into the city, so a null Tracked tells
        // the arrow on the site from the earlier one on a button. The count is tested first, which
        // keeps the index from failing while no arrow is shown.
        _game.RunUntil(() => _game.ShownArrows().Count == 1 && _game.ShownArrows()[0].Tracked is null, what: "the arrow on the site");
        // Once the camera has arrived, a glide along the ground that changes only its depth still carries the arrow.
        _game.Frames(120);
        var pivot = Level(CityId.IdleCity).Resolve<GameCameraView>().Pivot.Position;
        Level(CityId.IdleCity).Resolve<IGameCameraController>().MoveTo(pivot + new Vector3(0, 0, 2), 20, Ease.Linear);
        _game.Frames(30);
        var site = Level(CityId.IdleCity).Resolve<IFireStationViewPool>().GetFireStationViewById(2).Layout.ConstructionSite.FocusPoint.Position;
        // The expected place is worked out apart from the arrow, by projecting the site's focus
        // point through the camera as it stands in this frame. An arrow left behind by the glide
        // would miss it by more than the 2 canvas units allowed.
        var onScreen = _game.Interface.ToCanvas(_game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(site).Point);
        var pointed = _game.ShownArrows()[0].DescendantsAndSelf().First(e => e.Name == "WorldPoint").CanvasBounds.Center;
        Assert.True(Vector2.Distance(onScreen, pointed) < 2, $"the arrow points at {pointed}, the site is at {onScreen}");
        _game.TapArrow();
        _game.Frames(30);
        Assert.True(Level(CityId.IdleCity).Resolve<IUnlockableAreaPanelModel>().OpenedForUnlockableArea.Value.IsPresent);
        // Closing the panel without buying starts the lesson over, at the site since the camera is there.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Equal(AreaUnlockState.Locked, unlock.UnlockState.Value);
        _game.RunUntil(() => _game.ShownArrows().Count == 1 && _game.ShownArrows()[0].Tracked is null, what: "the arrow back on the site");
        // The first tap opens the site's panel again and the second starts the build. No arrow may
        // remain afterwards, since there is nothing for the player to do until the station is
        // ready.
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(5);
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        Assert.Empty(_game.ShownArrows());

        // One second more than the build needs, so the time has run out when the game comes back
        // and the result does not hang on rounding at the boundary.
        _game.Minimise(TimeSpan.FromSeconds(unlock.UnlockTimeInSeconds.Value + 1));
        _game.RunUntil(() => unlock.UnlockState.Value == AreaUnlockState.UnlockFinished, what: "the station built");
        _game.RunUntil(() => _game.ShownArrows().Count == 1, what: "the arrow on the button that completes it");
        _game.TapArrow();
        _game.Frames(5);

        Assert.Equal(AreaUnlockState.Unlocked, unlock.UnlockState.Value);
        Assert.True(Lesson(TutorialType.FireStationUnlockTutorial).IsCompleted.Value);
        _game.Restart();
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "back in the first city");
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_second_station_already_being_built_gets_only_the_way_back_to_complete_it()
    {
        ReachFirstCity();
        var unlock = Level(CityId.IdleCity).Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        Level(CityId.IdleCity).Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        // Started on the model, without the lesson's help. ReachFirstCity then loads the level
        // again, so the lesson meets a station already under construction, and unlock has to be
        // fetched again because the old model belongs to the level that ended.
        unlock.StartUnlocking();
        ReachFirstCity();
        unlock = Level(CityId.IdleCity).Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());

        _game.Minimise(TimeSpan.FromSeconds(unlock.UnlockTimeInSeconds.Value + 1));
        _game.RunUntil(() => _game.ShownArrows().Count == 1, what: "the arrow on the way back");
        _game.TapArrow();
        _game.RunUntil(() => _game.ShownArrows().Count == 1 && _game.ShownArrows()[0].Tracked is null, what: "the arrow on the site");
        _game.TapArrow();
        // Matches just one arrow, and only on the element named Unlock. A plain count would
        // already be met by the arrow still on the site, and the next tap would come too early.
        _game.RunUntil(() => _game.ShownArrows() is [{ Tracked.Name: "Unlock" }], what: "the arrow on the button that completes it");
        _game.TapArrow();
        _game.Frames(5);

        Assert.Equal(AreaUnlockState.Unlocked, unlock.UnlockState.Value);
        Assert.True(Lesson(TutorialType.FireStationUnlockTutorial).IsCompleted.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_city_lessons_point_to_the_next_city_once_its_price_is_passed_and_end_with_its_unlock()
    {
        // With the second station's lesson done as well, its arrow cannot appear among those
        // counted here; the capital's price in cash could otherwise set it off.
        ReachFirstCity(TutorialType.FireStationUnlockTutorial);
        // The capital's cash would buy its ambulance wing too, whose own lesson would point there beside this one.
        Lesson(TutorialType.UnlockAmbulanceComplexTutorial).IsCompleted.Value = true;
        var idleCash = Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash;
        // Checks the boundary from both sides: cash equal to the price shows no arrow, and one
        // more starts the lesson. The later drop to 1000 and back then tests a lesson already
        // begun, not one still waiting for its moment.
        idleCash.Value = _cities.GetSettings(CityId.CapitalCity).Cost;
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        idleCash.Value += 1;
        _game.Frames(3);
        // Once begun, the arrow hides while the cash falls short and the lesson waits on.
        idleCash.Value = 1000;
        _game.Frames(3);
        Assert.Empty(_game.ShownArrows());
        idleCash.Value = _cities.GetSettings(CityId.CapitalCity).Cost + 1;
        _game.Frames(3);

        _game.TapArrow();
        _game.Frames(30);
        // Closing the list without buying points at the city button again.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Single(_game.ShownArrows());
        Assert.Equal("Cities", _game.ShownArrows()[0].Tracked!.Name);
        // One tap opens the list and the next buys the city, which also takes the player there.
        // Waiting for the arrival matters, because the capital's scope is resolved straight after.
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.RunUntil(() => InCity(CityId.CapitalCity), what: "in the capital");
        Assert.True(Lesson(TutorialType.CapitalCityUnlockTutorial).IsCompleted.Value);

        var capitalCash = Level(CityId.CapitalCity).Resolve<ICashPersistence>().Cash;
        capitalCash.Value = _cities.GetSettings(CityId.DesertCity).Cost + 1;
        _game.Host.Input.Back();
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "in the desert");
        Assert.True(Lesson(TutorialType.DesertCityUnlockTutorial).IsCompleted.Value);

        // Arriving in the desert makes the water lesson possible, so it is marked done to keep its
        // dialog and arrow out of the final check.
        Lesson(TutorialType.WaterStationTutorial).IsCompleted.Value = true;
        _game.Restart();
        _game.RunUntil(() => InCity(CityId.DesertCity), what: "back in the desert");
        Assert.True(Lesson(TutorialType.CapitalCityUnlockTutorial).IsCompleted.Value);
        Assert.True(Lesson(TutorialType.DesertCityUnlockTutorial).IsCompleted.Value);
        // The capital's cash is what set off the desert's lesson, so filling it again shows that
        // the saved record keeps the arrow away, not an empty purse. The pool reaches it by city,
        // though the desert is the level loaded.
        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.CapitalCity).Cash.Value = 1e12;
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_quit_with_the_city_list_open_under_a_city_lesson_starts_the_lesson_over_after_the_start_and_logs_nothing()
    {
        ReachFirstCity(TutorialType.FireStationUnlockTutorial);
        Lesson(TutorialType.UnlockAmbulanceComplexTutorial).IsCompleted.Value = true;
        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = _cities.GetSettings(CityId.CapitalCity).Cost + 1;
        _game.Frames(3);
        _game.TapArrow();
        _game.Frames(30);
        // Shows that the arrow has moved from the city button into the open list, so the restart
        // really does interrupt the lesson at its later step.
        Assert.NotEqual("Cities", Assert.Single(_game.ShownArrows()).Tracked!.Name);

        // The list closes as the game goes away, and the lesson's step asks to start over in a city that is ending.
        _game.Restart();
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "back in the first city");
        _game.RunUntil(() => _game.ShownArrows() is [{ Tracked.Name: "Cities" }], what: "the lesson pointing at the city button again");
        Assert.False(Lesson(TutorialType.CapitalCityUnlockTutorial).IsCompleted.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_ad_boost_lesson_begins_with_the_second_truck_and_ends_on_a_tap_of_the_boost_button()
    {
        ReachFirstCity();
        var level = Level(CityId.IdleCity);
        level.Resolve<ICashPersistence>().Cash.Value = 10_000;
        var garage = level.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).ToList();
        // Two upgrades of item 121 must not start the lesson, however many levels they add; the
        // first upgrade of item 123 does. The check for no arrows between them rules out a lesson
        // that merely counts upgrades.
        garage.Single(i => i.ItemId == 121).UpgradeModel.Upgrade();
        garage.Single(i => i.ItemId == 121).UpgradeModel.Upgrade();
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        garage.Single(i => i.ItemId == 123).UpgradeModel.Upgrade();
        _game.Frames(3);

        Assert.Equal("AdBoostHudButton", Assert.Single(_game.ShownArrows()).Tracked!.Name);
        _game.TapArrow();
        _game.Frames(30);
        Assert.True(level.Resolve<Game.Shell.Panels.IOpenedPanelProvider>().IsPanelOpened<Game.Economy.AdBoost.AdBoostPanelView>());
        Assert.True(Lesson(TutorialType.AdBoostTutorial).IsCompleted.Value);

        _game.Restart();
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "back in the first city");
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Opening_the_ad_boost_panel_first_marks_its_lesson_done_without_an_arrow()
    {
        ReachFirstCity();
        // Clicks the button itself, as no arrow is there to follow. The record is checked before
        // any truck is bought, so only the opening of the panel can have completed it.
        _game.Click(Level(CityId.IdleCity).Resolve<Game.Presentation.Hud.HudView>().AdBoostButtonView.Button);
        _game.Frames(5);
        Assert.True(Lesson(TutorialType.AdBoostTutorial).IsCompleted.Value);
        // With the panel closed again, the upgrades below recreate the state in which the lesson
        // would normally show its arrow, so its absence comes from the completed record.
        _game.Host.Input.Back();
        var level = Level(CityId.IdleCity);
        level.Resolve<ICashPersistence>().Cash.Value = 10_000;
        foreach (var item in level.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage)
                     .Where(i => i.ItemId is 121 or 123))
            item.UpgradeModel.Upgrade();
        _game.Frames(30);
        Assert.Empty(_game.ShownArrows());
        _game.AssertNoUnexpectedErrors();
    }

    private void ContinueDialog(CityId city, int pages = 1)
    {
        for (var i = 0; i < pages; i++)
        {
            // Each click turns one page, and the last one dismisses the dialog. The frames after
            // it let the next page or arrow come up, so callers can tap straight away.
            _game.Click(Dialog(city).ContinueButton);
            _game.Frames(70);
        }
    }

    /// <summary>
    /// Waits out a scene change as well as checking the city, and a missing active scene counts as
    /// not there. It cannot tell a level from the same level loaded again, so a reload needs some
    /// frames before this is asked.
    /// </summary>
    private bool InCity(CityId city) =>
        _game.InCity && !_game.Host.Engine.Scenes.IsBusy && _game.Host.Engine.Tree.ActiveScene?.Index == _cities.GetSettings(city).SceneIndex;

    /// <summary>
    /// The first city with the introduction and the lessons <paramref name="done"/> behind the player; the level is
    /// loaded again, as lessons already waiting in it would otherwise go on.
    /// </summary>
    private void ReachFirstCity(params TutorialType[] done)
    {
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "in the first city");
        // Set after the first arrival, since the savegame scope must exist, and before the switch,
        // so that the level finds the records already complete when it loads.
        foreach (var type in done.Prepend(TutorialType.IntroductionTutorial))
            Lesson(type).IsCompleted.Value = true;
        Level(CityId.IdleCity).Resolve<ICitySwitchService>().SwitchTo(CityId.IdleCity);
        // Lets the reload get under way. Asked at once, InCity could still be true of the old
        // level, and the scenario would go on with a scope about to end.
        _game.Frames(5);
        _game.RunUntil(() => InCity(CityId.IdleCity), what: "in the first city again");
    }

    /// <summary>
    /// The desert, with <paramref name="beforeLeaving"/> done in the first city just before the move and
    /// <paramref name="onArrival"/> in the desert's first frame, before anything in it has begun.
    /// </summary>
    private void ReachDesert(Action<Scope>? onArrival = null, Action? beforeLeaving = null)
    {
        ReachFirstCity();
        _game.Frames(60);
        Assert.False(Dialog(CityId.IdleCity).IsShown, "the water lesson begins in the desert only");
        beforeLeaving?.Invoke();
        var records = Savegame.Resolve<ICityPersistencePool>();
        // The cities are not bought here, so their records are made by hand before the switch. The
        // capital gets one too, as it comes before the desert in the order of unlocking.
        records.CreateSavegame(CityId.CapitalCity);
        records.CreateSavegame(CityId.DesertCity);
        Level(CityId.IdleCity).Resolve<ICitySwitchService>().SwitchTo(CityId.DesertCity);
        if (onArrival is not null)
        {
            var index = _cities.GetSettings(CityId.DesertCity).SceneIndex;
            // Waits only for the scope to exist, not for InCity, which turns true after loading
            // has finished, when a lesson may already have looked at the cash. The scope is asked
            // for directly because it is null until then.
            _game.RunUntil(() => _game.Host.SceneScope(index) is not null, what: "the desert loading");
            onArrival(_game.Host.SceneScope(index)!);
        }

        _game.RunUntil(() => InCity(CityId.DesertCity), what: "in the desert");
    }
}
