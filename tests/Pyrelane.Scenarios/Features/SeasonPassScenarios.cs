/*
 * Drives the season pass through a simulated game: tests click, tap, press Back, move the clock
 * and restart, then compare screens with the stored season. Most start with ReachUnlockedCity,
 * which completes the required lessons, checks the announcement and leaves the season panel open;
 * the others wait for the city themselves. State is read through properties that look up the
 * loaded scenes' scopes at the moment of use, so they keep working after a restart or city switch.
 * Time moves only when a test advances frames or sets the clock, so an action is followed by a
 * short wait before its effect is checked. All tests end by checking that no undeclared error was
 * logged.
 */
using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.Store;
using Pyrelane.StandIns.Notifications;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>The season pass in the running game, by clicks: the bubble, the panel's rewards and buying the Gold Pass in the sandbox store.</summary>
public sealed class SeasonPassScenarios : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own game and
    /// save and cannot see another's purchases or clock changes. The fixed seed is shared by all
    /// cases.
    /// </summary>
    private readonly GameDriver _game = new(seed: 41);

    /// <summary>
    /// xUnit calls this after each test case, also when an assertion failed, so the game is shut
    /// down either way.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each read and not kept in a field, because a restart replaces the game's
    /// scenes. The null is suppressed, so read it only once the scene is loaded; the tests wait for
    /// the city first.
    /// </summary>
    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>
    /// The scope of level scene 0 only. Once the game has switched to the event city, go through
    /// AnyLevel instead.
    /// </summary>
    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// The section exists before the season does: CurrentSeason stays null until the calendar's
    /// season has been stored. A test that skips ReachUnlockedCity has to wait for that itself.
    /// </summary>
    private SeasonPassFeatureSavegame Section => Savegame.Resolve<SeasonPassFeatureSavegame>();

    /// <summary>
    /// The balance at this moment, so a test that compares before and after must copy it into a
    /// local first.
    /// </summary>
    private double Gems => Savegame.Resolve<IGemsPersistence>().Gems.Value;

    private NotificationPlatformStandIn Notifications => GameRoot.Resolve<NotificationPlatformStandIn>();

    private StoreStandIn Store => _game.Host.Project.Resolve<StoreStandIn>();

    /// <summary>
    /// Levels count from 0, so Tier(0) is the first row and level 30 is the top one.
    /// </summary>
    private SeasonPassTierItemView Tier(int level) => City.Resolve<SeasonPassPanelController>().Tiers[level];

    /// <summary>The level of whichever city is loaded, the event city's included.</summary>
    private Scope AnyLevel => Enumerable.Range(0, 5).Select(n => _game.Host.SceneScope(CityConfig.LevelScene(n))).Last(s => s is not null)!;

    private AreaInfoPanelView AreaPanel => GameRoot.Resolve<AreaInfoPanelView>();

    // The tab also holds the event captain's entry, hidden while no event sells one.
    private CaptainOfferItemView SeasonEntry =>
        AreaPanel.CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainOfferItemView>().Single(static v => v.Name != "EventCaptainOffer");

    /// <summary>Taps the room of the first station and opens its captain tab.</summary>
    private void OpenCaptainTab(AreaType area)
    {
        // Converts nothing to screen coordinates itself: it taps the centre of the room's click
        // collider in the world. Whatever panel is open must be closed first, which is why callers
        // press Back and wait before calling this.
        _game.TapInWorld(City.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(area).Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        // Stops here with the texts on screen when the tap opened nothing; otherwise the tab click
        // below would fail with a less telling message.
        Assert.True(AreaPanel.IsShown, $"the {area}'s panel is not open: " + string.Join(" | ", _game.VisibleTexts()));
        _game.Click(AreaPanel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
    }

    /// <summary>
    /// Single throws while the provider holds no current season, so this is for use after the
    /// season is stored. It is read from the level's scope and therefore needs level scene 0
    /// loaded.
    /// </summary>
    private ISeasonPassModel Season => City.Resolve<ICurrentSeasonPassProvider>().Current.Value.Single();

    /// <summary>A reward list's tiles stand one for each item, in order of first appearance, counted as "x" and the amounts added up.</summary>
    private static void AssertAddedUpCounts(IEnumerable<IRewardItem<GameItemType>> rewards, Element tiles) =>
        Assert.Equal(
            rewards.GroupBy(static r => r.GameItemId).Select(static g => "x" + g.Sum(static r => r.Amount).ToString(CultureInfo.InvariantCulture)),
            tiles.Children.OfType<Tile>().Select(static t => t.Label!.Text));

    /// <summary>A new game in which the fire-emergency and both event-city lessons are done, as they are at the unlock.</summary>
    private void ReachUnlockedCity()
    {
        // Returns with the announcement closed by "Go!" and the season panel open, which callers
        // rely on: they click its tiles and buttons straight away, or press Back first to reach
        // the city.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        // The bubble must start hidden; without this check the later wait for it would also pass
        // in a game where the lessons had no influence on the unlock.
        var bubble = City.Resolve<SeasonPassBubbleController>().View.Button;
        Assert.False(bubble.Visible);
        // Marks the lessons as completed in the save instead of playing them. The running game
        // reacts to the changed values, so no restart is needed before the bubble shows.
        var lessons = Savegame.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in new[] { TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial, TutorialType.CityEventBoostsTutorial })
            lessons[lesson].IsCompleted.Value = true;
        _game.RunUntil(() => bubble.Visible, what: "with the season's bubble shown");
        // Waits on the end of the text only, as the season number depends on the calendar; the
        // next line then checks the whole sentence against the number in the save.
        _game.RunUntil(() => _game.VisibleTexts().Any(static t => t.EndsWith(" has begun!", StringComparison.Ordinal)), what: "with the season announced");
        Assert.Contains($"Season {Section.CurrentSeason!.MetaSavegame.SeasonNumber} has begun!", _game.VisibleTexts());
        _game.Advance(TimeSpan.FromSeconds(1));

        // The rewards are more than the dialog is wide: only the forward arrow shows until the list has moved.
        var announcement = GameRoot.Resolve<SeasonPassAnnouncementPanelView>();
        // Rewards of the same item share one tile: amounts 20 and 10 of one item with 1 of another
        // between them are expected as "x30", "x1".
        AssertAddedUpCounts(Season.RewardModelPool.RewardModels.Select(static r => r.RewardItem), announcement.RewardsContainer);
        Assert.Equal((true, false), (announcement.RewardsForwardButton.Interactable, announcement.RewardsBackwardButton.Interactable));
        // Two sixtieths of a second of scrolling move the list a tenth of its range. That is past
        // the start and short of the end, so both arrows must now respond. The frame that follows
        // lets the buttons pick up the new position before they are read.
        SeasonPassRewardsScrolling.ScrollRewards(announcement.RewardsScrollRect, forward: true, seconds: 2 / 60f);
        _game.Frames();
        Assert.Equal(0.1f, SeasonPassRewardsScrolling.NormalizedPosition(announcement.RewardsScrollRect), 3);
        Assert.Equal((true, true), (announcement.RewardsForwardButton.Interactable, announcement.RewardsBackwardButton.Interactable));
        _game.Click("Go!");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Runs once per window size: two wide windows and a tall, narrow one. The size is set before
    /// the city is reached, so the panel is first laid out in it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void The_seasons_info_keeps_the_panels_title_and_close_button_in_the_window_and_ok_brings_the_levels_back(int width, int height)
    {
        _game.Host.Resize(width, height);
        ReachUnlockedCity();
        var view = GameRoot.Resolve<SeasonPassPanelView>();
        _game.Click(view.InfoButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains(_game.VisibleTexts(), static t => t.StartsWith("Win fire emergencies and reach", StringComparison.Ordinal));
        // Bounds and canvas size are both in canvas units, not window pixels, so one comparison
        // works for all three sizes. Only top and bottom are checked: a part passes when its top
        // is at 0 or below and its bottom edge does not exceed the canvas height.
        var canvas = _game.Interface.CanvasSize;
        foreach (var part in new Element[] { view.Sheet.TitleLabel, view.Sheet.CloseButton, view.CloseInfoPanelButton })
        {
            var bounds = part.CanvasBounds;
            Assert.True(bounds.Y >= 0 && bounds.Y + bounds.Height <= canvas.Y, $"{part.Name} lies at {bounds} in a canvas {canvas} high");
        }

        // The two ways out of the info differ: its own button returns to the list of levels with
        // the panel still open, while the sheet's close button, pressed with the info showing,
        // closes the whole panel.
        _game.Click(view.CloseInfoPanelButton);
        _game.Frames(2);
        Assert.True(view.TiersScrollRect.IsShown);
        _game.Click(view.InfoButton);
        _game.Frames(2);
        _game.Click(view.Sheet.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(view.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Follows one season from the announcement through a claim and a restart. The season number is
    /// kept in a local, so the check after the restart looks for the very text that was announced
    /// before it.
    /// </summary>
    [Fact]
    public void Once_unlocked_the_season_is_announced_once_its_reached_reward_pays_once_and_after_a_restart_the_bubble_opens_it()
    {
        ReachUnlockedCity();
        var number = Section.CurrentSeason!.MetaSavegame.SeasonNumber;
        Assert.True(Section.CurrentSeason.HasSeenAnnouncement);
        Assert.Contains($"Season {number}", _game.VisibleTexts());
        Assert.Contains("Season Pass", _game.VisibleTexts());
        // Read before the first click, so that the balance covers both clicks on the same tile.
        // The first claims and is confirmed with "Collect"; the second must add nothing, which
        // makes the expected total exactly 20 more and not 40.
        var before = Gems;
        _game.Click(Tier(0).FreeLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(Tier(0).FreeLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(before + 20, Gems);
        Assert.True(Section.CurrentSeason.FreeObjectivesSavegame.Objectives[0].IsClaimed);
        // The bubble's mark goes out because the only reward reached so far has been claimed.
        Assert.False(City.Resolve<SeasonPassBubbleController>().View.Mark.Visible);

        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        // The absence check below would pass trivially on the first frame, so the game gets three
        // seconds in which a repeated announcement could appear.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain($"Season {number} has begun!", _game.VisibleTexts());
        _game.Click(City.Resolve<SeasonPassBubbleController>().View.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Season Pass", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Opens the panel through its model without unlocking the pass, so that no earlier opening has
    /// laid out or scrolled the list. The stored season is awaited first, since the panel's levels
    /// come from it.
    /// </summary>
    [Fact]
    public void Opened_for_the_first_time_on_the_top_tier_the_panel_brings_that_tier_into_view()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => Section.CurrentSeason is not null, what: "with the calendar's season stored");

        City.Resolve<ISeasonPassPanelModel>().OpenOnTier(30, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));

        var list = GameRoot.Resolve<SeasonPassPanelView>().TiersScrollRect;
        // Guards the next check: in a list with nothing to scroll, both offsets would be 0 and
        // compare equal without any movement.
        Assert.True(list.MaxOffset > 0);
        Assert.Equal(list.MaxOffset, list.Offset, 1);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_captain_tab_of_the_captains_room_offers_the_seasons_captain_until_owned_and_opens_the_season_at_the_top_tier()
    {
        ReachUnlockedCity();
        // Closes the season panel that ReachUnlockedCity left open, so the room behind it can be
        // tapped.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        // Captain 17 works in the garage: the lobby's tab does not offer it.
        OpenCaptainTab(AreaType.Lobby);
        Assert.False(SeasonEntry.IsShown);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(3));

        // Same steps as for the lobby, with only the room changed, so the entry's visibility
        // depends on where the captain works and not on the tab itself.
        OpenCaptainTab(AreaType.Garage);
        Assert.True(SeasonEntry.IsShown);
        Assert.False(AreaPanel.CaptainTab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown);
        Assert.Equal(("Available in", "Season Pass"), (SeasonEntry.AvailabilityTitle.Text, SeasonEntry.RemainingTime.Text));
        // The entry leads to the season panel at its top level, where the captain is won; the
        // fully scrolled list below shows that it did not open at the player's own level.
        _game.Click(SeasonEntry.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var list = GameRoot.Resolve<SeasonPassPanelView>().TiersScrollRect;
        Assert.True(GameRoot.Resolve<SeasonPassPanelView>().IsShown);
        Assert.True(list.MaxOffset > 0);
        Assert.Equal(list.MaxOffset, list.Offset, 1);

        // After a restart it is offered again, and no longer once it is owned.
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        _game.Advance(TimeSpan.FromSeconds(3));
        OpenCaptainTab(AreaType.Garage);
        Assert.True(SeasonEntry.IsShown);
        // Grants the captain directly as an item. The tab is still open, so two frames later the
        // entry must have gone without the panel being reopened.
        City.Resolve<ICaptainModelPool>().GetCaptain(17).GameItem.AddAmount(1);
        _game.Frames(2);
        Assert.False(SeasonEntry.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Goes through the whole purchase in order: a locked tile, a declined payment, a successful
    /// one, its feedback, a restart, a clock set back and the event city. Later steps build on the
    /// state of earlier ones, so they cannot be reordered freely.
    /// </summary>
    [Fact]
    public void A_locked_premium_tile_opens_the_offer_and_the_gold_pass_bought_in_the_sandbox_unlocks_the_road_and_adds_its_points()
    {
        ReachUnlockedCity();
        // The store starts on its own schedule, and the price and the purchase below depend on it,
        // so the test waits for it before opening the offer.
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        City.Resolve<ISeasonPassPanelModel>().OpenOnTier(0, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));
        // With 0 points level 1 is not reached, so its free tile only explains itself. The premium
        // tile of level 0 is reached but locked by the missing pass, and that one opens the offer.
        _game.Click(Tier(1).FreeLaneRewardItem.ItemButton);
        _game.Frames(2);
        Assert.Contains("Reach this level to claim the reward.", _game.VisibleTexts());

        _game.Click(Tier(0).PremiumLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Plus 370 season points right away.", _game.VisibleTexts());
        Assert.Contains("Reach level 30 of the golden road to win her for good.", _game.VisibleTexts());
        _game.RunUntil(() => _game.VisibleTexts().Contains("$9.99"), what: "with the pass's price shown");
        var offer = GameRoot.Resolve<SeasonPassOfferPanelView>();
        // The golden road below the top level; the top level's captain has the banner.
        AssertAddedUpCounts(Enumerable.Range(0, 30).Select(l => Season.RewardModelPool.GetRewardModel(l, isPremium: true).RewardItem), offer.RewardsContainer);

        // The offer steps aside as the purchase starts; a store told to fail grants nothing.
        Store.NextPurchaseFailure = StorePurchaseFailureReason.PaymentDeclined;
        _game.Click("$9.99");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(offer.IsShown);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.Click("Buy");
        _game.Advance(TimeSpan.FromSeconds(2));
        // Points and pass are compared together: a declined payment must leave both as they were,
        // not just withhold the pass.
        Assert.Equal((0, false), (Section.CurrentSeason!.SeasonPoints, Section.CurrentSeason.IsPremiumOfferBought));
        Assert.True(Tier(0).PremiumLaneRewardItem.IsLocked);
        // Declares the two errors that the declined payment logs, so that the final error check
        // accepts them.
        _game.ExpectError("[IAP] Purchase Failed: ");
        _game.ExpectError("[IAP] Purchasing 'pyrelane.seasonpass.gold' failed due to: PaymentDeclined");

        // Bought from the footer's ticket button.
        _game.Click(GameRoot.Resolve<SeasonPassPanelView>().TicketButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("$9.99");
        _game.Frames(2);
        _game.Click("Buy");
        _game.RunUntil(() => Section.CurrentSeason!.IsPremiumOfferBought, what: "with the pass bought");

        // The purchase's feedback names and draws the pass, then the points.
        var feedback = GameRoot.Resolve<GameItemFeedbackPanelView>();
        // Gathers each feedback's text and picture in the order shown. The two strings in the loop
        // only set the number of rounds.
        var shown = new List<(string, Sprite?)>();
        foreach (var _ in new[] { "pass", "points" })
        {
            // Waits for a text not yet gathered, so the closing first feedback cannot be counted
            // as the second, and for an active button, so the click is not lost.
            _game.RunUntil(() => feedback.IsShown && feedback.CollectButton.Interactable && shown.All(s => s.Item1 != feedback.Description.Text),
                what: "the purchase's next feedback");
            shown.Add((feedback.Description.Text, feedback.ItemImage.Visible ? feedback.ItemImage.Sprite : null));
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click(feedback.CollectButton);
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        // The order counts as well: the pass must come before the points.
        Assert.Equal([("Gold Pass", Icons.Get(IconName.SeasonPassTicket)), ("370 Season points", Icons.Get(IconName.SeasonPoints))], shown);

        // Exactly 370, the amount the offer promised, starting from 0: the declined attempt left
        // no points behind and the purchase paid once.
        Assert.Equal(370, Section.CurrentSeason!.SeasonPoints);
        Assert.False(Tier(0).PremiumLaneRewardItem.IsLocked);
        // The road is no longer for sale: the offer's list is empty from now on.
        Assert.Empty(offer.RewardsContainer.Children);

        // A second chest may wait in the queue; the first city's income stays as it was.
        Assert.True(City.Resolve<IFireEmergencyChestQueueModel>().IsQueuingEnabled.Value);
        // A factor of 1 means no boost. The same value is read again in the event city at the end,
        // where the pass does count.
        Assert.Equal(1, City.Resolve<ITotalBoostModel>().BoostFactor.Value, 9);
        _game.Advance(TimeSpan.FromSeconds(3));
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        // Taken after the restart and kept as the reference for the clock changes: its id and
        // start time must not be read from a season that replaced it.
        var season = Section.CurrentSeason!.MetaSavegame;
        Assert.Equal((true, 370), (Section.CurrentSeason.IsPremiumOfferBought, Section.CurrentSeason.SeasonPoints));

        // A clock set back a day, or to before the season's start, with the calendar read again, keeps the season as
        // it was played, and so does the clock restored.
        // The event city's calendar logs that the event it stored is no longer served on a clock set back.
        _game.ExpectError("Couldn't find CurrentEventCityId:");
        _game.ExpectError("Couldn't find CurrentEventCityId:");
        var now = _game.Clock.Now;
        // Ends with the time saved before the loop, so the rest of the test goes on from the real
        // moment. Minimising after each change makes the game read the calendar again when it
        // returns; without it the stored season would not be put to the test.
        foreach (var moment in new[] { now.AddDays(-1), new DateTimeOffset(season.StartAtUtc.AddHours(-1), TimeSpan.Zero), now })
        {
            _game.Clock.SetNow(moment);
            _game.Minimise(TimeSpan.FromSeconds(5));
            _game.Advance(TimeSpan.FromSeconds(3));
            Assert.Equal(
                (season.SeasonId, true, 370),
                (Section.CurrentSeason!.MetaSavegame.SeasonId, Section.CurrentSeason.IsPremiumOfferBought, Section.CurrentSeason.SeasonPoints));
        }

        // In the event city the pass raises income by half, with the gold badge.
        _game.RunUntil(() => City.Resolve<IEventCityFeatureModel>().Current.Value.IsPresent, maxFrames: 1800, what: "an event city current");
        Assert.True(City.Resolve<IEventCityFeatureModel>().JoinCurrentEvent());
        City.Resolve<ICitySwitchService>().SwitchTo(CityId.EventCity);
        _game.Frames(5);
        // InCity alone could still describe the city being left, so the active city's id is
        // checked too. The scope is AnyLevel because the event city is not in level scene 0.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy && AnyLevel.Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Half as much again: factor 1.5 here and "+50%" on the badge are the same boost.
        Assert.Equal(1.5, AnyLevel.Resolve<ITotalBoostModel>().BoostFactor.Value, 9);
        var button = GameRoot.Resolve<HudView>().AdBoostButtonView;
        Assert.True(button.Badge.IsShown);
        Assert.EndsWith("+50%", button.BadgeText.Text, StringComparison.Ordinal);
        Assert.Equal(KitButton.SwatchOf(ButtonLook.Accent).Face, button.Badge.Color);
        Assert.True(Section.CurrentSeason!.IsPremiumOfferBought);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void At_the_end_the_bubble_hides_and_the_rewards_left_are_listed_free_before_premium_paid_once_and_the_next_season_follows()
    {
        ReachUnlockedCity();
        // Writes points and pass straight into the save in place of playing and buying. The two
        // seconds after it let the models complete the levels these points reach.
        var stored = Savegame.Resolve<Game.SeasonPass.Persistence.ISeasonPassFeaturePersistence>().CurrentPersistence.Value.Single();
        (stored.SeasonPoints.Value, stored.IsPremium.Value) = (230, true);
        _game.Advance(TimeSpan.FromSeconds(2));
        var ended = Section.CurrentSeason!.MetaSavegame;
        var before = Gems;

        // Two seconds past the stored end, so the season is over whatever the comparison at the
        // boundary itself.
        _game.Clock.SetNow(new DateTimeOffset(ended.EndAtUtc.AddSeconds(2), TimeSpan.Zero));
        _game.RunUntil(() => City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the auto-collect shown");
        Assert.False(City.Resolve<SeasonPassBubbleController>().View.Button.Visible);
        Assert.False(GameRoot.Resolve<SeasonPassPanelView>().IsShown);
        // Six rows are three levels on two roads: 230 points reach levels 0, 1 and 2, and with the
        // pass each has a free and a premium reward.
        Assert.Equal(6, City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count);
        // Gems, chests and cards alike in the game's short form: no "1x" beside "20".
        Assert.All(City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows,
            static row => Assert.Matches(@"^\d+(\.\d+)?([KMBT]|[a-z]{2})?$", row.AmountText.Text));

        // Closed without its button it pays nothing, and the next level offers it again.
        _game.Advance(TimeSpan.FromSeconds(1));
        // Back closes the panel without claiming. The unchanged gems and the PendingRewards state
        // show that the rewards are kept, neither paid nor dropped.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.False(GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().IsShown);
        Assert.Equal(before, Gems);
        Assert.Equal(SeasonPassState.PendingRewards, City.Resolve<ISeasonPassStateProvider>().SeasonState.Value);
        // Switching to the city the player is already in loads the level again, which is what
        // brings the offer back. The five frames let the switch begin, as the wait below could
        // otherwise pass at once on the old level.
        City.Resolve<ICitySwitchService>().SwitchTo(CityId.IdleCity);
        _game.Frames(5);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        _game.RunUntil(() => City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the auto-collect shown again");
        Assert.Equal(6, City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count);

        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().ClaimButton);
        // The number and timing of the feedback panels is left open: twelve one-second rounds
        // click "Collect" whenever it is on screen and otherwise just let time pass.
        for (var i = 0; i < 12; i++)
        {
            _game.Advance(TimeSpan.FromSeconds(1));
            if (_game.VisibleTexts().Contains("Collect"))
                _game.Click("Collect");
        }

        _game.RunUntil(() => Section.CurrentSeason?.MetaSavegame.SeasonId != ended.SeasonId, what: "with the next season stored");
        // The four gem rewards add up to 120. The reference was read before the season ended, so a
        // payment from the closed first panel would show up here as too much.
        Assert.Equal(before + 20 + 50 + 10 + 40, Gems);
        // The next season begins at 0 points without the pass: neither carries over from the ended
        // one.
        Assert.Equal((0, false), (Section.CurrentSeason!.SeasonPoints, Section.CurrentSeason.IsPremiumOfferBought));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Checks the order of three things that compete for the screen after a claim: the rewards'
    /// feedback, the choice-card lesson and the next season's announcement.
    /// </summary>
    [Fact]
    public void Choice_cards_among_the_ended_seasons_rewards_start_their_lesson_first_and_the_next_season_is_announced_after_it()
    {
        ReachUnlockedCity();
        // Level 3 without the pass: the free road's gems, a small chest and, at level 3, the first choice cards.
        Savegame.Resolve<Game.SeasonPass.Persistence.ISeasonPassFeaturePersistence>().CurrentPersistence.Value.Single().SeasonPoints.Value = 370;
        _game.Advance(TimeSpan.FromSeconds(2));
        var ended = Section.CurrentSeason!.MetaSavegame;
        _game.Clock.SetNow(new DateTimeOffset(ended.EndAtUtc.AddSeconds(2), TimeSpan.Zero));
        _game.RunUntil(() => City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the auto-collect shown");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().ClaimButton);

        var dialog = City.Resolve<TutorialDialogController>().View;
        var announcement = GameRoot.Resolve<SeasonPassAnnouncementPanelView>();
        AssertAddedUpCounts(Season.RewardModelPool.RewardModels.Select(static r => r.RewardItem), announcement.RewardsContainer);
        var opening = GameRoot.Resolve<OpenChestFeedbackPanelView>();
        // Opens chests and collects feedback until the lesson's dialog appears. The limit of 40
        // rounds turns a lesson that never starts into the failed assertion below, with the texts
        // on screen, in place of an endless loop.
        for (var i = 0; i < 40 && !dialog.IsShown; i++)
        {
            if (opening.IsShown && opening.TapArea.Interactable)
                _game.Click(opening.TapArea);
            _game.CollectFeedback();
        }

        Assert.True(dialog.IsShown, "no choice-card lesson after the claim: " + string.Join(" | ", _game.VisibleTexts()));
        _game.RunUntil(() => Section.CurrentSeason?.MetaSavegame.SeasonId != ended.SeasonId, what: "with the next season stored");
        _game.Advance(TimeSpan.FromSeconds(3));
        // The next season is already stored and three seconds have passed, so the announcement has
        // had its chance: it is the lesson that holds it back.
        Assert.False(announcement.IsShown, "the announcement stands under the lesson");

        _game.Click(dialog.ContinueButton);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow on the captains' button");
        // Follows the lesson's arrow to the captains, where the dialog returns for its second
        // part; only closing that one completes the lesson.
        _game.TapArrow();
        _game.RunUntil(() => dialog.IsShown, what: "the chief over the captains");
        _game.Frames(30);
        _game.Click(dialog.ContinueButton);
        _game.RunUntil(() => Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.ChoiceCardsTutorial].IsCompleted.Value, what: "the lesson done");
        // Completing the lesson is not enough: the captains' screen is still open, and the
        // announcement waits until Back closes it.
        Assert.False(announcement.IsShown);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.Back();
        _game.RunUntil(() => announcement.IsShown, maxFrames: 600, what: "the next season announced once the captains close");
        Assert.Contains($"Season {Section.CurrentSeason!.MetaSavegame.SeasonNumber} has begun!", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_played_premium_season_survives_five_restarts_and_a_full_resynchronisation_with_one_tracked_entry_per_season()
    {
        ReachUnlockedCity();
        var stored = Savegame.Resolve<Game.SeasonPass.Persistence.ISeasonPassFeaturePersistence>().CurrentPersistence.Value.Single();
        (stored.SeasonPoints.Value, stored.IsPremium.Value) = (230, true);
        _game.Advance(TimeSpan.FromSeconds(2));
        // This level is reached and the pass is set, so the click claims the premium reward. That
        // gives the restarts a claim to preserve besides points and pass.
        _game.Click(Tier(0).PremiumLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        var id = Section.CurrentSeason!.MetaSavegame.SeasonId;
        Assert.True(Section.CurrentSeason.PremiumObjectivesSavegame.Objectives[0].IsClaimed);

        // Repeated because an entry added or a value lost on loading would build up from one
        // restart to the next.
        for (var restart = 0; restart < 5; restart++)
        {
            _game.Advance(TimeSpan.FromSeconds(3));
            _game.Restart();
            _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
            _game.Advance(TimeSpan.FromSeconds(2));
        }

        // Everything the backend has is read again as if for the first time.
        GameRoot.Resolve<IKeelsonAPI>().RemoteEvents!.InvalidateCache();
        // Clearing the cache reads nothing by itself; coming back from the background makes the
        // game fetch the seasons again.
        _game.Minimise(TimeSpan.FromSeconds(5));
        _game.Advance(TimeSpan.FromSeconds(5));

        var season = Section.CurrentSeason!;
        Assert.Equal((id, 230, true), (season.MetaSavegame.SeasonId, season.SeasonPoints, season.IsPremiumOfferBought));
        Assert.True(season.PremiumObjectivesSavegame.Objectives[0].IsClaimed);
        // Level 2 is completed by the 230 points but was not claimed, so completion is seen to
        // survive on its own, apart from the claim checked above.
        Assert.True(season.FreeObjectivesSavegame.Objectives[2].IsCompleted);
        var tracked = City.Resolve<ISeasonPassTrackingModel>().Seasons.Select(static s => s.ServerId).ToList();
        Assert.Contains(id, tracked);
        // Equal counts mean no id occurs twice: the same season tracked two times would give 1
        // distinct id against 2 entries.
        Assert.Equal(tracked.Distinct().Count(), tracked.Count);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Minimised_with_the_pass_unlocked_the_four_season_reminders_wait_in_the_players_language_and_none_while_it_is_locked()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        // The season has to be stored first, so that the empty list below is due to the locked
        // pass and not to a missing season.
        _game.RunUntil(() => Section.CurrentSeason is not null, what: "with the calendar's season stored");
        var english = ReminderKinds("en");
        // Going to the background is what schedules the notifications, so they are read while the
        // game is there; it must return to the foreground before play continues.
        _game.Host.SetBackground(true);
        Assert.Empty(SeasonReminders(english));
        _game.Host.SetBackground(false);
        _game.Frames(2);

        ReachUnlockedCity();
        var end = new DateTimeOffset(Section.CurrentSeason!.MetaSavegame.EndAtUtc, TimeSpan.Zero);
        _game.Host.SetBackground(true);
        var pending = SeasonReminders(english);
        Assert.Equal(4, pending.Count);
        // The next start is announced one second after this season's end; the two last-chance
        // reminders are counted back from the same end.
        Assert.Equal(end.AddSeconds(1), pending["StartAnnouncement"]);
        // The exact day depends on the clock, so only a range is fixed: the reminder falls on a
        // Monday at least one and at most eight days ahead.
        Assert.InRange(pending["WeeklyReminder"] - _game.Clock.Now, TimeSpan.FromDays(1), TimeSpan.FromDays(8));
        Assert.Equal(DayOfWeek.Monday, pending["WeeklyReminder"].DayOfWeek);
        Assert.Equal(end.AddHours(-24), pending["24hRemaining"]);
        Assert.Equal(end.AddHours(-6), pending["6hRemaining"]);
        _game.Host.SetBackground(false);
        _game.Frames(2);

        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Frames(2);
        _game.Host.SetBackground(true);
        // Reminders are recognised by their title, so finding all four through the German titles
        // shows that the texts were rebuilt after the language change.
        Assert.Equal(4, SeasonReminders(ReminderKinds("de")).Count);
        _game.Host.SetBackground(false);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>The fire times of the season's notifications waiting on the device, by kind; one each, or the lookup fails.</summary>
    private Dictionary<string, DateTimeOffset> SeasonReminders(Dictionary<string, string> kinds) =>
        Notifications.Pending.Where(p => kinds.ContainsKey(p.Notification.Title))
            .ToDictionary(p => kinds[p.Notification.Title], static p => p.Notification.FireTime);

    /// <summary>
    /// The kind of the next start, the weekly reminder and the last 24 and 6 hours by each title it may carry in
    /// <paramref name="language"/>, one title per wording.
    /// </summary>
    private Dictionary<string, string> ReminderKinds(string language)
    {
        // Builds eight entries, four kinds with two wordings each, from keys such as
        // "PushNoteSeasonPass24hRemaining01Title". A missing text throws with the kind's name, and
        // two equal titles make ToDictionary throw, so a title points to one kind only.
        var texts = GameRoot.Resolve<LocalizationTables>();
        return new[] { "StartAnnouncement", "WeeklyReminder", "24hRemaining", "6hRemaining" }
            .SelectMany(kind => new[] { 1, 2 }.Select(i => (Kind: kind,
                Title: texts.Get(language, $"PushNoteSeasonPass{kind}{i:00}Title") ?? throw new InvalidOperationException(kind))))
            .ToDictionary(static t => t.Title, static t => t.Kind);
    }
}
