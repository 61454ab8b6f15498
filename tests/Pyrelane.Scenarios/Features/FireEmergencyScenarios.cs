/*
 * Drives a whole game through its interface and checks the daily fire emergency from the city
 * bubble to the opened chest, reading the outcome from both the views and the saved state. Nearly
 * every test begins with one of the Reach helpers, because the scopes that the properties resolve
 * from exist only once their scenes are loaded. OpenLevel, WinLevel and WinChest build on one
 * another to carry a test into the lobby, to the result panel and back to the day's panel. Some
 * tests write the saved state directly to set up a case that would take long to play. Time moves
 * only through the driver, so a step that needs an animation, a countdown or a new day is followed
 * by frames, an advance or a clock change.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.FireEmergency.Scene;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The daily fire emergency played by clicks: the bubble, a level, captains in the lobby, the intro and the fight,
/// the result, and the chest won: in its slot, unlocked and opened for gems, never lost on the way out. With the Gold
/// Pass a locked chest waits behind the unlocking one and starts by itself when that one ends.
/// </summary>
public sealed class FireEmergencyScenarios : IDisposable
{
    // Levels 1 and 2 both win the small chest: 60 gems, an hour to unlock, 30 gems to skip before it starts.
    private const double ChestUnlockSeconds = 3600;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own game and
    /// no saved state leaks from one test to the next. The fixed seed keeps battles and rewards
    /// repeatable between runs.
    /// </summary>
    private readonly GameDriver _game = new(seed: 26);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// This scope and the two below are looked up at every access, so the properties built on them
    /// still work after a restart. A model kept in a local does not follow along: a test that
    /// restarts has to fetch it again, as the chest slot test does with its slot.
    /// </summary>
    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IFireEmergencyFeatureModel Feature => Level.Resolve<IFireEmergencyFeatureModel>();

    /// <summary>
    /// The saved side of the feature, where a chest id of -1 means an empty slot or no pending
    /// chest. Tests write here to set up cases and read here to prove that a change was stored and
    /// not only shown.
    /// </summary>
    private IFireEmergencyPersistence Stored => Savegame.Resolve<IFireEmergencyPersistence>();

    private FireEmergencyPanelView Panel => GameRoot.Resolve<FireEmergencyPanelView>();

    private BattleScreenView Screen => GameRoot.Resolve<BattleScreenView>();

    private FireEmergencyBattleResultPanelView Result => GameRoot.Resolve<FireEmergencyBattleResultPanelView>();

    private FireEmergencySceneView Stages => Level.Resolve<FireEmergencySceneView>();

    /// <summary>The damage numbers rising over the burning house now.</summary>
    private int RisingNumbers() =>
        _game.Interface.Layer(UiLayer.WorldUi).Children.OfType<Game.Shell.Views.Feedback.FloatingTextView>().Count(static v => v.IsShown && v.Text.Length > 0);

    private ICameraSwitchingModel Cameras => Level.Resolve<ICameraSwitchingModel>();

    /// <summary>
    /// Walks the complete loop once: refusal without a captain, fight, result, slot, unlocking,
    /// notification, gem skip and restart. The other tests go deeper into single steps of this
    /// path.
    /// </summary>
    [Fact]
    public void The_first_emergency_is_won_by_clicks_and_its_chest_lands_in_a_slot_and_opens_for_gems()
    {
        ReachCityWithCaptain();
        Assert.Equal(1, Feature.CurrentLevel.Value);
        var hud = GameRoot.Resolve<HudView>();

        // OpenLevel leaves the game in the lobby with no captain chosen yet, so the first press of
        // the start button has to be refused.
        OpenLevel(1);
        _game.Click(Screen.StartBattleButton);
        _game.Frames(5);
        Assert.Contains("Choose at least one captain", _game.VisibleTexts());
        Assert.False(hud.IsShown, "the city's HUD shows over the battle");
        // No panel is open in the lobby, so the back key has nothing to close and the battle
        // screen must survive it.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.DoesNotContain(_game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>(), static p => p.IsShown);
        Assert.True(Screen.IsShown);
        _game.Click(Card(1));
        _game.Frames(2);
        Assert.True(CardOf(1).SelectedForBattle.IsShown);
        Assert.NotNull(Stages.CharacterSelection.CharacterSpawnerView.Slots[0].CharacterObject);
        // The fallback given to ValueOr differs from the expected camera on purpose: with no
        // active camera the comparison fails instead of passing by accident. The later camera
        // checks do the same.
        Assert.Equal(CameraType.CharacterSelection, Cameras.ActiveCameraType.ValueOr(CameraType.Game));
        // Counts the polls in which at least one damage number was visible, not the numbers
        // themselves. It is raised inside the wait condition below, since the numbers come and go
        // during the fight and would be missed by a check at its end.
        var hits = 0;
        _game.Click(Screen.StartBattleButton);
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.All(Stages.City.HouseOnFire.Fires, static f => Assert.True(f.Visible));
        Assert.Equal(CameraType.City, Cameras.ActiveCameraType.ValueOr(CameraType.Game));
        _game.RunUntil(() =>
        {
            hits += RisingNumbers() > 0 ? 1 : 0;
            return Feature.CurrentLevel.Value == 2;
        }, maxFrames: 60 * 120, what: "level 1 won");
        Assert.True(hits > 0, "no damage number rose");
        Assert.All(Stages.City.HouseOnFire.Fires, static f => Assert.False(f.Visible));
        // The level advances at the moment of the win, but the result panel follows about 1.5
        // seconds later. It must still be hidden here and be up after the 1.6 seconds advanced
        // next.
        Assert.False(Result.IsShown);
        _game.Advance(TimeSpan.FromSeconds(1.6));
        Assert.True(Result.IsShown);
        Assert.Equal("Fire put out!", Result.HeaderText.Text);
        // Beside Continue, the gem button says what it buys.
        Assert.Matches("^Open now .+[0-9]+$", Result.OpenNowButton.Label!.Text);

        _game.Click(Result.ContinueButton);
        // Leaving the battle takes time, so two seconds pass before the stages, the camera and the
        // city's HUD are checked. The same pause follows other exits from a battle in these tests.
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Feature.IsInBattleContext.Value);
        Assert.False(Screen.IsShown);
        Assert.Equal(CameraType.Game, Cameras.ActiveCameraType.ValueOr(CameraType.City));
        Assert.False(Stages.City.Visible || Stages.CharacterSelection.Visible, "a stage stays up after the battle");
        Assert.True(Panel.IsShown);
        Assert.True(hud.IsShown);
        // Any id from 0 upwards is a chest. The exact chest does not matter here, only that
        // Continue moved the won one into the first slot.
        Assert.True(Stored.ChestSlots[0].ChestId.Value >= 0);

        var slot = Slot(0);
        _game.Click(slot);
        _game.Frames(30);
        var confirmation = GameRoot.Resolve<FireEmergencyChestSlotConfirmationPanelView>();
        Assert.True(confirmation.IsShown);
        // The first press costs nothing and starts the unlocking. The confirmation stays open, and
        // its button now offers the skip that is pressed further down.
        _game.Click(confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        Assert.True(confirmation.IsShown);
        var platform = GameRoot.Resolve<StandIns.Notifications.NotificationPlatformStandIn>();
        _game.Host.SetBackground(true);
        var chestNote = Assert.Single(platform.Pending, p => p.Notification.Title == "A chest is ready");
        // The reminder has to lie in the future and no later than the full unlock time, as the
        // countdown has only just begun.
        Assert.InRange((chestNote.Notification.FireTime - _game.Clock.Now).TotalSeconds, 1, Feature.ChestSlots[0].UnlockTimeInSeconds);
        // The game returns to the foreground before the language changes, so that going to the
        // background a second time schedules the note afresh.
        _game.Host.SetBackground(false);
        _game.Frames(2);
        // The note speaks the player's language of the moment it is scheduled.
        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Host.SetBackground(true);
        var germanNote = Assert.Single(platform.Pending, p => p.Notification.Title == "Eine Truhe ist bereit");
        // Only the wording may change with the language. An equal fire time shows that
        // rescheduling did not restart or shift the countdown.
        Assert.Equal(chestNote.Notification.FireTime, germanNote.Notification.FireTime);
        _game.Host.SetBackground(false);
        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("en");
        _game.Frames(2);
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 1000;
        _game.Frames(2);
        _game.Click(confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(_game.ConfirmGemSpend());
        // The slot is emptied as soon as the gems are paid, while the cards are still on show. The
        // restart below happens with that panel open.
        Assert.Equal(-1, Stored.ChestSlots[0].ChestId.Value);
        Assert.True(GameRoot.Resolve<ChestCardFeedbackPanelView>().IsShown);

        // Restarting proves that the advanced level was saved: it must read 2 again from the
        // stored game, not from memory.
        _game.Restart();
        ReachCity();
        Assert.Equal(2, Feature.CurrentLevel.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// "Start unlocking" turns the same button at the same spot into the gem skip: the second click of a hurried pair
    /// spends nothing, an aimed click asks first with the price, and the gems go only on the answer.
    /// </summary>
    [Fact]
    public void A_click_after_start_unlocking_spends_no_gems_and_the_skip_asks_before_it_pays()
    {
        ReachCityWithCaptain();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        gems.Value = 1000;
        WinChest(1);
        _game.Click(Slot(0));
        _game.Frames(30);
        // The button's centre is taken before the first click, because that click changes what the
        // button does. Tapping the remembered point afterwards acts like the second half of a
        // double click, wherever the button's state stands by then.
        var spot = Confirmation.PurchaseButton.CanvasBounds.Center;
        _game.Click(Confirmation.PurchaseButton);
        _game.Tap(spot);
        _game.Frames(5);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        // Both the balance and the absence of the question are checked: a skip without asking
        // would show in the first, a question opened by the hurried tap in the second.
        Assert.Equal(1000, gems.Value);
        Assert.False(Question.IsShown, "the second click was taken as a skip");

        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(Question.IsShown);
        // The price is read from the model and then looked for in the confirm button's text, so
        // the player is shown the same amount that the model would charge.
        var price = Feature.ChestSlots[0].SkipUnlockCost.Value;
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Question.ConfirmButtonText, StringComparison.Ordinal);
        Assert.Equal(1000, gems.Value);
        // The back key is the refusal here. Gems and unlock state are compared together
        // afterwards, so a cancelled question may neither charge nor finish the chest.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Equal((1000, FireEmergencyChestSlotUnlockState.Unlocking), (gems.Value, Stored.ChestSlots[0].UnlockState.Value));

        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        // Read again because the countdown kept running while the question was open and the skip
        // gets cheaper as time passes. Using the earlier price could make the balance check below
        // fail by a gem.
        price = Feature.ChestSlots[0].SkipUnlockCost.Value;
        Assert.True(_game.ConfirmGemSpend());
        Assert.Equal(1000 - price, gems.Value);
        Assert.Equal(-1, Stored.ChestSlots[0].ChestId.Value);
        CloseCards();
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The result's gem button opens the won chest past the slots: short of gems it cannot be confirmed and the chest
    /// stays won; paid, its cards show and the battle is left once they are seen, with the chest in no slot as well.
    /// </summary>
    [Fact]
    public void A_chest_opened_now_from_the_result_shows_its_cards_once_paid_and_never_lands_in_a_slot_too()
    {
        ReachCityWithCaptain();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        // With no gems the question can still be opened, but its confirm button must be disabled.
        // That is the first half of the test; the second half repeats the same press with enough
        // gems.
        gems.Value = 0;
        WinLevel(1);
        // The price has to be kept now, because the reward chest is gone from the model once it is
        // opened and could not be asked any more.
        var price = Feature.LastBattleRewardChest.Single().SkipUnlockCost;

        _game.Click(Result.OpenNowButton);
        _game.Frames(30);
        Assert.True(Question.IsShown);
        Assert.False(Question.ConfirmButton.Interactable);
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.True(Result.IsShown);
        Assert.True(Feature.LastBattleRewardChest.IsPresent);
        // The won chest is also held in the save as pending until it is handed out. After a
        // cancelled purchase both records must still name the same chest, or a later restart would
        // lose it.
        Assert.Equal(Feature.LastBattleRewardChest.Single().RewardedChestId, Stored.PendingRewardChestId.Value);

        gems.Value = 1000;
        _game.Frames(2);
        _game.Click(Result.OpenNowButton);
        Assert.True(_game.ConfirmGemSpend());
        Assert.Equal(1000 - price, gems.Value);
        Assert.False(Feature.LastBattleRewardChest.IsPresent);
        // Clearing the pending id is what stops the opened chest from being handed out a second
        // time into a slot.
        Assert.Equal(-1, Stored.PendingRewardChestId.Value);
        // The battle is still open at this point: it is left only after the cards have been tapped
        // away, so the check must come before CloseCards.
        Assert.True(Feature.IsInBattleContext.Value);
        CloseCards();
        _game.Advance(TimeSpan.FromSeconds(2));

        Assert.False(Feature.IsInBattleContext.Value);
        Assert.True(Panel.IsShown);
        // The chest was consumed by opening it. An id in any slot would mean that the player
        // received it twice.
        Assert.All(Stored.ChestSlots, static s => Assert.Equal(-1, s.ChestId.Value));
        Assert.Equal(1000 - price, gems.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Takes the same seven readings before, during and after a battle. Comparing them as one tuple
    /// makes a failure show which of them is out of step with the rest.
    /// </summary>
    [Fact]
    public void A_battle_hides_the_city_s_buttons_and_keeps_the_game_from_idling_until_it_is_left()
    {
        ReachCityWithCaptain();
        // These references are fetched once and read again in each phase, so the checks follow the
        // same objects through the whole battle. That is sound here because the test does not
        // restart the game.
        var idle = GameRoot.Resolve<IGameStateProvider>().IsGameIdle;
        var gear = Level.Resolve<SettingsButtonController>().View.Button;
        var cities = GameRoot.Resolve<CitySelectionButtonView>().Button;
        var hud = GameRoot.Resolve<HudView>();
        // Trouble waits in the street, in view.
        var street = Level.Resolve<StreetEventsScene>().Views[0];
        // The event must be on screen before the battle; otherwise its hidden bubble during the
        // battle would prove nothing.
        _game.DragIntoView(street.Position);
        Level.Resolve<IClickableEventModelPool>().Models.Single(m => m.Position == street.Position).State.Value = ClickableEventState.Active;
        _game.Frames(20);
        // The stand-in's account button steps aside with them: a player fighting has no use for it.
        bool Account() => _game.VisibleTexts().Contains("Account (stand-in)");
        // This first reading is the control: every element has to be visible and the game idle
        // before their disappearance can be put down to the battle.
        Assert.Equal((true, true, true, true, true, true, true),
            (idle.Value, gear.IsShown, cities.IsShown, hud.IsShown, hud.ResourcesHudView.IsShown, street.BubbleButton.IsShown, Account()));

        OpenLevel(1);
        _game.Frames(20);
        Assert.Equal((false, false, false, false, false, false, false),
            (idle.Value, gear.IsShown, cities.IsShown, hud.IsShown, hud.ResourcesHudView.IsShown, street.BubbleButton.IsShown, Account()));
        // The street hides its own bubbles while the battle covers the city, not only under the battle's screen.
        Assert.False(street.Anchor.Visible);
        // With no panel open in a battle the back key does nothing: the lobby stays, no panel opens.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.True(Screen.IsShown);
        Assert.True(Feature.IsInBattleContext.Value);
        Assert.DoesNotContain(_game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>(), static p => p.IsShown);

        // Leaves from the lobby without fighting. The day's panel may come back up, which is why
        // open panels are closed before the final reading.
        _game.Click(Screen.BackButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // The list is copied first, since closing a panel changes the collection of shown elements
        // while it would still be enumerated. The back event is raised on each panel directly,
        // which does not depend on which one lies on top.
        foreach (var open in _game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().ToList())
            open.OnBackButton.OnNext(System.Reactive.Unit.Default);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((true, true, true, true, true, true, true),
            (idle.Value, gear.IsShown, cities.IsShown, hud.IsShown, hud.ResourcesHudView.IsShown, street.BubbleButton.IsShown, Account()));
        Assert.True(street.Anchor.Visible);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_welcome_back_waits_while_a_battle_is_set_up_and_greets_once_the_battle_is_left()
    {
        ReachCityWithCaptain();
        Play.EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, _game.Host.SceneScope(CityConfig.LevelScene(0))!);
        _game.Advance(TimeSpan.FromSeconds(60));
        // Back after hours away, the player heads for the day's fire before the greeting comes, and takes a while
        // over the captains in the lobby.
        _game.Minimise(TimeSpan.FromHours(2));
        OpenLevel(1);
        // Gives the greeting five seconds in which it could wrongly appear over the lobby. An
        // immediate check would pass even if the greeting were only a little late.
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.True(Screen.IsShown);
        Assert.DoesNotContain("Welcome back!", _game.VisibleTexts());
        // Takes whichever captain card comes first, then shows through its selection mark that the
        // lobby still receives clicks and nothing covers it.
        var card = Screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().First();
        _game.Click(card.Card);
        _game.Frames(5);
        Assert.True(card.SelectedForBattle.Visible);

        _game.Click(Screen.BackButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Feature.IsInBattleContext.Value);
        foreach (var open in _game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().ToList())
            open.OnBackButton.OnNext(System.Reactive.Unit.Default);
        // The greeting was postponed, not dropped: it must turn up within 600 frames once the
        // battle and the panels after it are gone.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), maxFrames: 60 * 10, what: "the earnings while away, after the battle");
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Level 1 allows one captain, so owning two is enough to provoke both refusals: none chosen,
    /// and one too many.
    /// </summary>
    [Fact]
    public void The_lobby_refuses_a_start_without_captains_and_a_captain_beyond_the_level_s_limit()
    {
        ReachCityWithCaptain();
        Level.Resolve<ICaptainModelPool>().GetCaptain(2).GameItem.AddAmount(1);
        // Collects every banner from the moment of subscribing, in order. The texts visible on
        // screen would show only what is up at one moment, not that an earlier banner appeared or
        // that one came twice. A missing text is kept as an empty entry instead of being skipped.
        var banners = new List<string>();
        GameRoot.Resolve<Game.Shell.Views.Feedback.ITextBannerService>().OnNextBannerText
            .Subscribe(text => banners.Add(text?.Invoke() ?? ""));
        OpenLevel(1);

        _game.Click(Screen.StartBattleButton);
        _game.Frames(5);
        _game.Click(Card(1));
        _game.Click(Card(2));
        _game.Frames(5);

        const string Full = "The maximum amount of captains for this battle is 1. Click a chosen one to swap it.";
        // The whole list is compared, so a third or repeated banner fails as well, for example one
        // raised by the accepted click on captain 1.
        Assert.Equal(["Choose at least one captain", Full], banners);
        Assert.Contains(Full, _game.VisibleTexts());
        Assert.Equal((true, false), (CardOf(1).SelectedForBattle.IsShown, CardOf(2).SelectedForBattle.IsShown));
        // The refused captain must not reach the save either; a check of the card alone would miss
        // a selection that was stored but not drawn.
        Assert.Equal([1], Stored.Captains);
        // A click on a chosen card takes the choice back. WinLevel has to respect this when it
        // meets a captain who is already chosen.
        _game.Click(Card(1));
        _game.Frames(2);
        Assert.Empty(Stored.Captains);
        Assert.False(CardOf(1).SelectedForBattle.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_captain_beyond_the_limit_is_refused_on_the_foot_of_its_card_clear_of_the_platform_and_the_buttons()
    {
        ReachCityWithCaptain();
        Level.Resolve<ICaptainModelPool>().GetCaptain(2).GameItem.AddAmount(1);
        OpenLevel(1);
        _game.Click(Card(1));
        _game.Frames(5);

        _game.Click(Card(2));
        // A short wait lets the banner settle into place while it is still on show. Its position
        // is measured right after.
        _game.Advance(TimeSpan.FromSeconds(0.3));

        Assert.Contains("The maximum amount of captains for this battle is 1. Click a chosen one to swap it.", _game.VisibleTexts());
        // Bounds are in canvas units with Y growing downwards, so the banner must begin at or
        // below the top of the card and end at or above its bottom. One unit is allowed at the
        // bottom edge.
        var strip = GameRoot.Resolve<Game.Shell.Views.Feedback.TextBannerView>().PanelTransform.CanvasBounds;
        var card = Card(2).CanvasBounds;
        // The chosen captain stands on the platform in the middle of the screen; the cards' row lies below it.
        Assert.True(strip.Y >= card.Y && strip.Bottom <= card.Bottom + 1, $"the banner at {strip} stands away from the cards' row at {card}");
        // The banner has to end at or above the top of each button. With a button top at 900, a
        // banner bottom of 900 passes and 901 fails.
        foreach (var button in new Element[] { Screen.StartBattleButton, Screen.BackButton })
            Assert.False(strip.Bottom > button.CanvasBounds.Y, $"the banner at {strip} covers {button.Name} at {button.CanvasBounds}");
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The two cases click different kinds of element, a locked level's row and an empty chest
    /// slot, but put the same demands on the banner's place.
    /// </summary>
    [Theory]
    [InlineData("FireEmergencyLevel3", "Reach level 3 to fight this fire")]
    [InlineData("ChestSlot0", "Win fire emergencies to earn chests")]
    public void A_refusal_in_the_level_list_stands_on_the_foot_of_what_was_clicked_and_covers_no_level_title(string clicked, string says)
    {
        ReachCityWithCaptain();
        _game.Click(GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble"));
        _game.Frames(30);
        // Rows and slots live in separate containers, so both are searched by name. Single fails
        // if the name is missing or occurs twice across them.
        var target = Panel.ListView.Content.Children.Concat(Panel.InventoryView.Children).Single(c => c.Name == clicked);
        _game.Click(target);
        _game.Advance(TimeSpan.FromSeconds(0.3));

        Assert.Contains(says, _game.VisibleTexts());
        var strip = GameRoot.Resolve<Game.Shell.Views.Feedback.TextBannerView>().PanelTransform.CanvasBounds;
        var canvas = _game.Interface.CanvasSize;
        Assert.True(strip.Y >= 0 && strip.Bottom <= canvas.Y, $"the banner lies at {strip} in a canvas {canvas} high");
        Assert.True(Overlap(strip, target.CanvasBounds), $"the banner at {strip} stands away from {clicked} at {target.CanvasBounds}");
        // Only titles that reach into the list's visible area count. Rows scrolled out of sight
        // still have bounds, and these could overlap the banner without anything being covered for
        // the player.
        var list = Panel.ListView.CanvasBounds;
        var titles = Panel.ListView.Content.Children.Where(static c => c.IsShown)
            .SelectMany(static row => row.DescendantsAndSelf().OfType<Label>().Where(static l => l.Text.StartsWith("Level ", StringComparison.Ordinal)))
            .Where(title => Overlap(title.CanvasBounds, list))
            .ToList();
        // Without this check the one below would pass on an empty list, for instance if the titles
        // no longer began with the expected word.
        Assert.NotEmpty(titles);
        Assert.All(titles, title => Assert.False(Overlap(strip, title.CanvasBounds), $"the banner covers the title \"{title.Text}\""));
        _game.AssertNoUnexpectedErrors();

        // Strict comparisons mean that rectangles which only touch do not overlap: one spanning Y
        // 0 to 10 and another from 10 to 20 are apart, while 0 to 11 and 10 to 20 overlap.
        static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    }

    /// <summary>
    /// The lesson asks for a total and for garage upgrades. Overfilling only the garage shows that
    /// its counter stops at the target while the total still keeps the lesson closed.
    /// </summary>
    [Fact]
    public void Before_its_lesson_the_level_list_says_its_levels_are_playable_and_no_counter_runs_past_its_target()
    {
        ReachCityWithCaptain();
        // Far more garage upgrades than the lesson asks for, and the first city still short of its total.
        var garage = Level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(Game.Cities.CityId.IdleCity).GetItemData(Game.FireStation.AreaType.Garage);
        // Each garage item goes to the top level the data table gives for it, so the garage count
        // ends far above what the lesson needs.
        foreach (var item in Level.Resolve<Game.FireStation.Persistence.IFireStationPersistencePool>()
                     .GetFireStationPersistence(Game.Cities.CityId.IdleCity, 1).Areas[Game.FireStation.AreaType.Garage].Items)
            item.Level.Value = garage.GetItemMaxLevel(item.ItemId);
        _game.Frames(2);
        OpenPanel();

        Assert.True(Panel.LockedView.IsShown);
        Assert.Contains("Play the open level now; each win opens the next. These upgrades open the fire emergency's lesson:", _game.VisibleTexts());
        // Each bar reads as current and target around a slash, and the numbers may carry group
        // separators in the current culture. Where that is a comma, "1,200/1,500" becomes 1200 and
        // 1500, so the checks compare numbers, not text.
        var counters = new[] { Panel.LockedView.TotalProgress, Panel.LockedView.GarageProgress }
            .Select(static bar => bar.Label!.Text.Split('/').Select(static n => int.Parse(n, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture)).ToArray())
            .ToArray();
        Assert.All(counters, static c => Assert.True(c[0] <= c[1], $"a counter reads {c[0]}/{c[1]}"));
        // The garage counter has to stand exactly at its target: less would mean that the upgrades
        // were not counted, more that the figure was not capped.
        Assert.Equal(counters[1][1], counters[1][0]);
        // The total must stay short, otherwise the locked view would be checked in a state where
        // the lesson could already begin.
        Assert.True(counters[0][0] < counters[0][1], $"the first city already has its {counters[0][1]} upgrades");

        // The list is played as it stands: the first level opens its card, and its start the battle.
        _game.Click(Panel.ListView.Content.Children.Single(static c => c.Name == "FireEmergencyLevel1"));
        _game.Frames(30);
        var info = GameRoot.Resolve<FireEmergencyInfoPanelView>();
        Assert.True(info.IsShown);
        _game.Click(info.StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(Screen.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The flag switches between the two ways forward: build the next station while one is missing,
    /// or upgrade items once every station stands. The message's placeholder is filled with the
    /// next station's name.
    /// </summary>
    [Theory]
    [InlineData(false, "The items in your built rooms cannot give the rest. Build {0} for more upgrades.")]
    [InlineData(true, "Upgrade the items in your rooms to bring it nearer.")]
    public void Before_its_lesson_the_level_list_says_what_brings_the_first_citys_count_nearer_and_goes_there(bool everyStationBuilt, string expected)
    {
        // The first station's items alone cannot reach the count the lesson asks for, so the next station is the way on
        // until every station stands; then the rooms' items are.
        ReachCityWithCaptain();
        Savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        var pool = Level.Resolve<Game.FireStation.Persistence.IFireStationPersistencePool>();
        var stations = Level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(Game.Cities.CityId.IdleCity)
            .FireStationData.GetFireStationIds().Order()
            .Select(id => pool.GetFireStationPersistence(Game.Cities.CityId.IdleCity, id)).ToList();
        // Stations are sorted by id, so this is the lowest one not yet unlocked. It has to be
        // found before the branch below unlocks them all, because First would then find none and
        // throw.
        var next = stations.First(static s => s.UnlockState.Value != Game.FireStation.AreaUnlockState.Unlocked);
        if (everyStationBuilt)
        {
            // Areas are unlocked along with their stations. A wing left closed would itself be
            // offered as the way on, which the next test covers.
            foreach (var station in stations)
            {
                station.UnlockState.Value = Game.FireStation.AreaUnlockState.Unlocked;
                foreach (var area in station.Areas.Values)
                    area.UnlockState.Value = Game.FireStation.AreaUnlockState.Unlocked;
            }
        }

        _game.Frames(2);
        OpenPanel();

        Assert.True(Panel.LockedView.IsShown);
        var total = Level.Resolve<Game.FireEmergency.Unlock.IFireEmergencyUnlockModel>().TotalUpgrades.Value;
        // Guards the setup: if the count were already reached, the hint checked below would have
        // no reason to appear.
        Assert.True(total.Current < total.Required, $"the first city already has its {total.Required} upgrades");
        var name = Level.Resolve<Game.Cities.Settings.ICitySettingsProvider>().GetSettings(Game.Cities.CityId.IdleCity).GetFireStationName(next.FireStationId);
        Assert.True(Panel.LockedView.WayOnLabel.IsShown);
        // The text for the finished case has no placeholder, so the formatted name is simply
        // ignored there and one line serves both cases.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, name), Panel.LockedView.WayOnLabel.Text);
        Assert.Contains(Panel.LockedView.WayOnLabel.Text, _game.VisibleTexts());

        // One press goes there: the Fires panel closes on the next station's build, or on the cheapest upgrade left.
        Assert.True(Panel.LockedView.WayOnButton.IsShown);
        _game.Click(Panel.LockedView.WayOnButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Panel.IsShown);
        if (!everyStationBuilt)
        {
            // The label is read after the click, when the panel has already closed. The view keeps
            // its text, so it still tells what the pressed button said.
            Assert.Equal($"Go to {name}", Panel.LockedView.WayOnButton.Label!.Text);
            var build = GameRoot.Resolve<Game.FireStation.Panels.Construction.UnlockableAreaPanelView>();
            Assert.True(build.IsShown);
            Assert.Contains(name, _game.VisibleTexts());
            // Compares the object itself, so a panel opened for another station fails even if it
            // shows a similar name.
            Assert.Same(Level.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(next.FireStationId).FireStationUnlockModel,
                Level.Resolve<Game.FireStation.Panels.Construction.IUnlockableAreaPanelModel>().OpenedForUnlockableArea.Value.ValueOr((Game.FireStation.Unlock.IUnlockableArea)null!));
        }
        else
        {
            Assert.Equal("Go to an upgrade", Panel.LockedView.WayOnButton.Label!.Text);
            Assert.True(GameRoot.Resolve<Game.FireStation.Panels.AreaInfoPanelView>().IsShown);
            var area = Level.Resolve<Game.FireStation.Panels.IAreaInfoPanelModel>();
            // The fallback is the other tab, so a panel without a current tab cannot pass as the
            // upgrade tab.
            Assert.Equal(Game.FireStation.Panels.AreaInfoPanelTabType.Upgrade, area.CurrentTab.Value.ValueOr(Game.FireStation.Panels.AreaInfoPanelTabType.Expand));
            // Rebuilds the list of upgrades a player could go for: not premium, below the top
            // level and with all requirements met. The button's choice is then measured against
            // this list instead of a fixed item, which would depend on the data tables.
            var left = Level.Resolve<Game.FireStation.IFireStationModels>().FireStations
                .SelectMany(static s => s.UpgradeableItemPool.GetAllUpgradeableItems())
                .Where(static i => !i.IsPremium && !i.LevelModel.IsMaxLevel.Value && i.UpgradeModel.AllUnlockRequirementsReached.Value)
                .ToList();
            // An item is identified by its area and id together. A missing selection turns into
            // -1, and Single then fails unless exactly one candidate fits.
            var selected = left.Single(i => i.AreaId == area.AreaId && i.ItemId == area.SelectedItemId.Value.ValueOr(-1));
            // Costs are compared, not items, because several upgrades may share the lowest cost
            // and any of them is a right answer.
            Assert.Equal(left.Min(static i => i.UpgradeModel.Cost.Value), selected.UpgradeModel.Cost.Value);
        }

        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Sets the order of precedence between hints: a closed wing in a station that already stands
    /// is offered before the next station to build.
    /// </summary>
    [Fact]
    public void Before_its_lesson_a_wing_still_to_open_in_a_built_station_comes_before_the_next_station_and_the_button_opens_its_build()
    {
        // The second station stands with its ambulance wing still closed and its own rooms' items at their top: the
        // wing is nearer than the third station.
        ReachCityWithCaptain();
        Savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        var city = Game.Cities.CityId.IdleCity;
        var pool = Level.Resolve<Game.FireStation.Persistence.IFireStationPersistencePool>();
        var data = Level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(city);
        var wing = Level.Resolve<Game.FireStation.Config.IFireStationConfig>().GetSettings(2).ComplexesConfig
            .GetAreaComplexSettings(Game.FireStation.AreaComplexType.AmbulanceComplex);
        var second = pool.GetFireStationPersistence(city, 2);
        second.UnlockState.Value = Game.FireStation.AreaUnlockState.Unlocked;
        // Only areas outside the wing are unlocked and upgraded. The wing's own areas stay as they
        // were, since they are the upgrades the hint should lead to.
        foreach (var (type, area) in second.Areas.Where(a => !wing.Areas.Contains(a.Key)))
        {
            area.UnlockState.Value = Game.FireStation.AreaUnlockState.Unlocked;
            var table = data.GetItemData(type);
            // Not every saved item need be in the data table, so the listed ids are gathered
            // first. The filter below tests this before asking for the item's currency, and raises
            // only items bought with cash.
            var listed = table.GetAllItemIds().ToHashSet();
            foreach (var item in area.Items.Where(i => listed.Contains(i.ItemId) && table.GetPurchaseCurrency(i.ItemId) == Game.Currencies.CurrencyType.Cash))
                item.Level.Value = table.GetItemMaxLevel(item.ItemId);
        }

        // A greeting that these upgrades bring (the cat rescue's) is closed first.
        _game.Advance(TimeSpan.FromSeconds(2));
        // Closes at most three panels, one per round, and stops early when none is shown. The
        // bound keeps the test from looping should some panel refuse to close.
        for (var i = 0; i < 3 && _game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().Any(static p => p.IsShown); i++)
        {
            _game.Host.Input.Back();
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        OpenPanel();

        var total = Level.Resolve<Game.FireEmergency.Unlock.IFireEmergencyUnlockModel>().TotalUpgrades.Value;
        Assert.True(total.Current < total.Required, $"the first city already has its {total.Required} upgrades");
        var name = Level.Resolve<Game.Cities.Settings.ICitySettingsProvider>().GetSettings(city).GetFireStationName(2);
        Assert.Equal($"The items in your built rooms cannot give the rest. Open the ambulance wing of {name} for more upgrades.",
            Panel.LockedView.WayOnLabel.Text);
        Assert.Equal("Go to the ambulance wing", Panel.LockedView.WayOnButton.Label!.Text);

        _game.Click(Panel.LockedView.WayOnButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Panel.IsShown);
        Assert.True(GameRoot.Resolve<Game.FireStation.Panels.Construction.UnlockableAreaPanelView>().IsShown);
        // The build panel must have been opened for this very complex. The visible wing name
        // checked below could not tell one station's wing from another's.
        Assert.Same(Level.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).AreaComplexModelPool.GetComplex(wing.Type),
            Level.Resolve<Game.FireStation.Panels.Construction.IUnlockableAreaPanelModel>().OpenedForUnlockableArea.Value
                .ValueOr((Game.FireStation.Unlock.IUnlockableArea)null!));
        Assert.Contains("Ambulance wing", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_lost_battle_retries_the_same_level_with_the_same_captains_in_a_new_battle()
    {
        ReachCityWithCaptain();
        // Jumping to the day's highest level makes defeat certain enough for a single captain,
        // without having to play the levels before it.
        Stored.CurrentLevel.Value = Level.Resolve<Game.FireEmergency.Data.IFireEmergencyData>().HighestLevel;
        OpenLevel(Stored.CurrentLevel.Value);
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        // The limit is 36,000 frames, five times that of the fights meant to be won, as a losing
        // battle against the hardest level may drag on.
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 600, what: "the defeat");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal("The fire won", Result.HeaderText.Text);
        Assert.Same(Icons.Get(IconName.ChiefDowncast), Result.CharacterImage.Sprite);
        // Noted before the retry so the later comparison shows that a defeat neither raises nor
        // resets the level.
        var level = Stored.CurrentLevel.Value;

        // The finished battle's start button answers nothing: no intro, no second fight.
        var starts = 0;
        // The subscription begins after the real fight was started, so that start is not counted
        // and the expected number is zero.
        GameRoot.Resolve<Foundation.Dispatch.IEventBus>().OnEvent<Game.FireEmergency.Events.StartBattleClicked>().Subscribe(_ => starts++);
        // Clicks the element itself instead of going through the driver's input, because the
        // result panel is up at this time. The button must be dead on its own, not merely covered.
        Screen.StartBattleButton.Click();
        _game.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(0, starts);
        Assert.True(Result.IsShown);

        _game.Click(Result.RetryButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(Feature.IsInBattleContext.Value);
        Assert.True(Screen.IsShown);
        // The captain from the lost fight is chosen again without a click, which is what makes
        // this a retry and not a fresh lobby.
        Assert.True(CardOf(1).SelectedForBattle.IsShown);
        Assert.Equal(level, Stored.CurrentLevel.Value);
        // Progress runs up to 1, so a full bar shows that the new battle did not take over the
        // damage from the last one.
        Assert.Equal(1, Screen.Hud.HealthBar.Progress);
        _game.Click(Screen.BackButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Feature.IsInBattleContext.Value);
        Assert.Equal([1], Stored.Captains);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The three cases stop the game at different moments: before the result panel, on it, and by a
    /// kill that leaves only what was saved earlier. In all of them the pending chest must be
    /// handed out at the next start.
    /// </summary>
    [Theory]
    [InlineData("quit in the 1.5 s before the result", 0.5, false)]
    [InlineData("quit on the victory panel", 3, false)]
    [InlineData("killed on the victory panel after a timer save", 20, true)]
    public void A_chest_won_before_the_game_stops_is_in_a_slot_after_the_restart_and_the_level_advanced_once(
        string how, double afterWin, bool killed)
    {
        ReachCityWithCaptain();
        OpenLevel(1);
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Feature.CurrentLevel.Value == 2, maxFrames: 60 * 120, what: "level 1 won");
        _game.Advance(TimeSpan.FromSeconds(afterWin));
        // Confirms that the case stops where it claims to: 0.5 seconds after the win the result is
        // still hidden, while after 3 and 20 seconds it is up.
        Assert.Equal(afterWin > 1.5, Result.IsShown);

        if (killed)
            _game.KillAndRestart();
        else
            _game.Restart();
        ReachCity();
        // The level must be exactly 2. A win lost in the stop would give 1, and one counted again
        // at the restart would give 3.
        Assert.Equal(2, Stored.CurrentLevel.Value);
        Assert.Equal(1, Stored.ChestSlots.Count(static s => s.ChestId.Value >= 0));
        // The pending id has to be cleared in the same handover that fills the slot; left
        // standing, it would hand out another chest at the second restart below.
        Assert.Equal(-1, Stored.PendingRewardChestId.Value);

        // Handed out once: the next start finds nothing more to hand out.
        _game.Restart();
        ReachCity();
        Assert.True(Stored.ChestSlots.Count(static s => s.ChestId.Value >= 0) == 1, how);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_day_s_last_level_wins_a_medal_shows_the_completed_view_and_midnight_opens_the_harder_day()
    {
        ReachCityWithCaptain();
        var pool = Level.Resolve<ICaptainModelPool>();
        // All four captains are made strong enough to win the last level, the opposite setup to
        // the defeat test with its single weak captain.
        foreach (var id in new[] { 1, 2, 3, 4 })
            pool.GetCaptain(id).GameItem.AddAmount(2000);
        var last = Level.Resolve<Game.FireEmergency.Data.IFireEmergencyData>().HighestLevel;
        Stored.CurrentLevel.Value = last;
        OpenLevel(last);
        foreach (var id in new[] { 1, 2, 3, 4 })
            _game.Click(Card(id));
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 120, what: "the last level fought");
        _game.Advance(TimeSpan.FromSeconds(0.5));

        Assert.Equal("Fire put out!", Result.HeaderText.Text);
        Assert.Contains("Medal of valor", _game.VisibleTexts());
        Assert.Equal(1, Stored.MedalCount.Value);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(Panel.IsShown);
        // With the last level won there is nothing left to play today, so the completed view takes
        // the place of the list. Exactly one of the two may be shown.
        Assert.True(Panel.CompletedView.IsShown);
        Assert.False(Panel.ListView.IsShown);
        Assert.Equal("1", Panel.MedalCountText.Text);
        Assert.Contains("1", Panel.CompletedView.EarnedMedalText.Text);
        Panel.CloseButton.Click();
        _game.Advance(TimeSpan.FromSeconds(1));

        // Cuts the time of day off, then adds a day and a second: 18:20 UTC becomes 00:00:01 on
        // the following day. The boundary is crossed without waiting through the hours between.
        var now = _game.Clock.Now;
        _game.Clock.SetNow(new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddSeconds(1), TimeSpan.Zero));
        _game.Advance(TimeSpan.FromSeconds(2));

        // The new day puts the level back to 1 and raises the difficulty to 1 after a day that
        // ended with a medal. The chosen captains are cleared as well.
        Assert.Equal((1, 1), (Stored.CurrentLevel.Value, Stored.DifficultyLevel.Value));
        Assert.Empty(Stored.Captains);
        OpenPanel();
        Assert.False(Panel.CompletedView.IsShown);
        Assert.True(Panel.ListView.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Covers the day change in the middle of a fight, where the result has to appear as an expired
    /// mission and not as a defeat that could be retried.
    /// </summary>
    [Fact]
    public void Midnight_utc_starts_a_new_day_and_expires_the_fight_under_way()
    {
        ReachCityWithCaptain();
        // The medal is written directly, so the new day's difficulty can be checked without first
        // winning the last level.
        Stored.MedalCount.Value = 1;
        OpenLevel(1);
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.Advance(TimeSpan.FromSeconds(4));
        // Shows that a captain is stored before midnight, so the empty list afterwards is really
        // the work of the day change.
        Assert.Single(Stored.Captains);

        var now = _game.Clock.Now;
        // Lands on midnight itself with no extra second, so the very first instant of the new day
        // is covered too.
        _game.Clock.SetNow(new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero));
        _game.Advance(TimeSpan.FromSeconds(2));

        Assert.True(Result.IsShown);
        Assert.Equal("Mission expired", Result.HeaderText.Text);
        Assert.Same(Icons.Get(IconName.ChiefDowncast), Result.CharacterImage.Sprite);
        // The level belonged to the day that is over, so there is nothing to retry and only the
        // way back is offered.
        Assert.False(Result.RetryButton.IsShown);
        Assert.Equal((1, 1), (Stored.CurrentLevel.Value, Stored.DifficultyLevel.Value));
        Assert.Empty(Stored.Captains);
        _game.Click(Result.BackButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Feature.IsInBattleContext.Value);
        Assert.All(Stored.ChestSlots, static s => Assert.Equal(-1, s.ChestId.Value));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// One long run through the life of a slot: closed game, skip, reuse, then two rounds with full
    /// slots. The parts depend on one another, as each starts from the level and slots the last one
    /// left.
    /// </summary>
    [Fact]
    public void A_started_chest_unlocks_while_the_game_is_closed_a_skip_ends_its_countdown_and_full_slots_keep_the_costlier_chest()
    {
        ReachCityWithCaptain();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        gems.Value = 0;
        WinLevel(1);
        // A win before the day's last level earns no medal, and the result shows none: the chief is glad.
        Assert.Same(Icons.Get(IconName.ChiefGlad), Result.CharacterImage.Sprite);
        Assert.DoesNotContain("Medal of valor", _game.VisibleTexts());
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        var slot = Feature.ChestSlots[0];
        Assert.Equal(1, slot.ChestId.Value.Single());
        // The full price for the whole hour. It is the base for the smaller price expected after
        // part of the time has passed.
        Assert.Equal(30, slot.SkipUnlockCost.Value);

        // Started, then the game is closed for 2000 of the chest's 3600 seconds: the rest costs 14 gems.
        _game.Click(Slot(0));
        _game.Frames(30);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, slot.UnlockState.Value);
        _game.Restart(TimeSpan.FromSeconds(2000));
        ReachCity();
        // The restart built new models, so the slot is fetched again; the old reference would show
        // the state before the game closed.
        slot = Feature.ChestSlots[0];
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, slot.UnlockState.Value);
        // 1,600 of the 3,600 seconds are left, and 30 × 1600 / 3600 is about 13.3, which fits 14
        // when rounded up.
        Assert.Equal(14, slot.SkipUnlockCost.Value);

        // Skipped on exactly the gems it asks, then opened.
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 14;
        OpenPanel();
        Assert.Contains("14", Slot(0).CostText.Text);
        _game.Click(Slot(0));
        _game.Frames(30);
        Assert.Contains("14", Confirmation.PurchaseButton.Label!.Text);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(_game.ConfirmGemSpend());
        Assert.Equal(0, Savegame.Resolve<IGemsPersistence>().Gems.Value);
        Assert.False(slot.ChestId.Value.IsPresent);
        CloseCards();

        // A new chest in that slot is not finished by the skipped chest's countdown when its time comes.
        WinLevel(2);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(1, slot.ChestId.Value.Single());
        // The skipped chest had about 1,600 seconds to go. Sleeping for 1,700 passes the moment
        // its countdown would have ended, so a timer left behind would show itself on the new
        // chest.
        _game.Minimise(TimeSpan.FromSeconds(1700));
        _game.Frames(10);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Locked, slot.UnlockState.Value);

        // Four slots full of cheaper locked chests: the victory warns, and the won chest takes the first cheapest slot.
        foreach (var stored in Stored.ChestSlots)
            stored.ChestId.Value = 4;
        // The third slot holds a finished chest. It is as cheap as its neighbours but must not be
        // chosen for replacement, since only locked chests may give way.
        Stored.ChestSlots[2].UnlockState.Value = FireEmergencyChestSlotUnlockState.UnlockFinished;
        // Two wins have moved the level to 3, so it is set back to play level 1 again for the same
        // small chest, id 1.
        WinLevel(1, reset: true);
        Assert.True(Result.WarningText.IsShown);
        Assert.EndsWith("</color>", Result.DetailsHeaderText.Text);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // All four slots held chest 4, worth less than the won chest 1. Of the equal candidates
        // that are still locked, the first slot is the one overwritten.
        Assert.Equal([1, 4, 4, 4], Stored.ChestSlots.Select(static s => s.ChestId.Value));

        // None cheaper and locked: the victory warns and the chest is lost.
        Stored.ChestSlots[0].UnlockState.Value = FireEmergencyChestSlotUnlockState.Unlocking;
        foreach (var stored in Stored.ChestSlots.Skip(1))
            stored.ChestId.Value = 1;
        // The first chest is now unlocking and the other three are worth the same as the prize. An
        // equal chest is not replaced, so no slot can take the new one.
        WinLevel(1, reset: true);
        Assert.True(Result.WarningText.IsShown);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // The ids alone could hide a swap of one small chest for another in the first slot, so its
        // unlock state is checked in the next line too.
        Assert.Equal([1, 1, 1, 1], Stored.ChestSlots.Select(static s => s.ChestId.Value));
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Follows the lobby's notice through its three offers, in this order: open a finished chest,
    /// start one unlocking, and pay gems for the one that is running.
    /// </summary>
    [Fact]
    public void With_every_slot_taken_the_lobby_says_before_the_fight_that_its_chest_would_be_lost_and_makes_room_by_clicks()
    {
        ReachCityWithCaptain();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        gems.Value = 0;
        // Four small chests, the first finished: level 1's small chest is worth no more than any, so it would be lost.
        foreach (var stored in Stored.ChestSlots)
            stored.ChestId.Value = 1;
        Stored.ChestSlots[0].UnlockState.Value = FireEmergencyChestSlotUnlockState.UnlockFinished;
        OpenLevel(1);
        Assert.True(Screen.ChestNotice.IsShown);
        Assert.Contains("this fight's chest would be lost", Screen.ChestNoticeText.Text);
        Assert.Equal("Open", Screen.ChestNoticeButton.Label!.Text);

        // Opening the finished chest frees its slot, and the notice goes.
        _game.Click(Screen.ChestNoticeButton);
        CloseCards();
        // Opening frees the slot while the lobby stays up, and the notice has to react to that
        // without the screen being reopened.
        Assert.Equal(-1, Stored.ChestSlots[0].ChestId.Value);
        Assert.False(Screen.ChestNotice.IsShown);

        // Full again with nothing unlocking: it starts the costliest chest, then offers that chest now for its gems.
        Stored.ChestSlots[0].ChestId.Value = 2;
        // The chest was written straight into the save, so some frames must pass for the open
        // lobby to notice that its slots are full again.
        _game.Frames(30);
        Assert.True(Screen.ChestNotice.IsShown);
        Assert.Equal("Start unlocking", Screen.ChestNoticeButton.Label!.Text);
        _game.Click(Screen.ChestNoticeButton);
        _game.Frames(5);
        // The notice picked the first slot, whose chest 2 is worth more than the small chests
        // beside it.
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Feature.ChestSlots[0].UnlockState.Value);
        Assert.Equal(0, gems.Value);
        // A few frames after the start, just under three hours remain. The display drops the begun
        // minute, hence 2h 59m and not 3h.
        Assert.Contains("A slot frees in 2h 59m", Screen.ChestNoticeText.Text);
        var price = Feature.ChestSlots[0].SkipUnlockCost.Value;
        Assert.Contains("Open now", Screen.ChestNoticeButton.Label!.Text);
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.ChestNoticeButton.Label!.Text);

        // The gems are paid only after the question, and the chest opened leaves a slot for the fight's chest.
        gems.Value = price;
        _game.Frames(30);
        _game.Click(Screen.ChestNoticeButton);
        _game.Frames(5);
        // The balance equals the price, so any payment before the answer would show at once. After
        // the answer it must be exactly zero.
        Assert.Equal(price, gems.Value);
        Assert.True(_game.ConfirmGemSpend());
        CloseCards();
        Assert.Equal(0, gems.Value);
        Assert.False(Screen.ChestNotice.IsShown);
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 120, what: "level 1 fought");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(Result.WarningText.IsShown);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // The first slot was emptied by the paid opening and now holds the small chest of this
        // fight; the other three were not touched.
        Assert.Equal([1, 1, 1, 1], Stored.ChestSlots.Select(static s => s.ChestId.Value));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Checks that the points promised before the fight, those listed after it and those in the
    /// season's own data are one and the same figure.
    /// </summary>
    [Fact]
    public void While_a_season_runs_a_levels_info_and_its_victory_count_the_seasons_points_as_the_season_counts_them()
    {
        ReachRunningSeasonWithCaptain();
        // Named as the milestones name them: a star and a bare "x10" say nothing of what is won.
        var counted = Level.Resolve<Game.SeasonPass.ISeasonPassData>().GetSeasonPointsForFireEmergency(1) + " Season points";

        _game.Click(GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(static c => c.Name == "FireEmergencyBubble"));
        _game.Frames(30);
        _game.Click(Panel.ListView.Content.Children.Single(static c => c.Name == "FireEmergencyLevel1"));
        _game.Frames(30);
        var info = GameRoot.Resolve<FireEmergencyInfoPanelView>();
        Assert.True(info.SeasonPointsGroup.IsShown);
        Assert.Equal(counted, info.SeasonPointsText.Text);
        // Only layout complaints about the season points are looked at, so an unrelated problem
        // elsewhere on the screen does not fail this test.
        Assert.DoesNotContain(Engine.Interface.InterfaceChecks.Problems(_game.Interface), static p => p.Contains("Season points", StringComparison.Ordinal));
        _game.Click(info.StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 120, what: "level 1 won");
        _game.Advance(TimeSpan.FromSeconds(1));

        // Every row of the result is expected to hold exactly one label among its direct children;
        // Single throws if a row is built differently.
        var rows = Result.DetailItems.Children.Select(static row => row.Children.OfType<Pyrelane.Engine.Interface.Elements.Label>().Single().Text).ToList();
        Assert.Contains(counted, rows);
        Assert.DoesNotContain(Engine.Interface.InterfaceChecks.Problems(_game.Interface), static p => p.Contains("Season points", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Follows two chests through the queue and then swaps their roles, so the automatic start is
    /// seen both at the scheduled time while the game is closed and early through a skip.
    /// </summary>
    [Fact]
    public void With_the_gold_pass_a_locked_chest_waits_behind_the_unlocking_one_and_starts_by_itself_when_it_ends()
    {
        ReachRunningSeasonWithCaptain();
        BuyGoldPass();
        WinChest(1);
        WinChest(2);
        // With nothing unlocking, both chests may be started. The queue matters only once one of
        // them runs.
        Assert.Equal([ChestSlotState.CanBeStarted, ChestSlotState.CanBeStarted], [Slot(0).SlotState, Slot(1).SlotState]);

        StartFromConfirmation(0);
        // The saved start of the first chest is the reference for the later times: the second is
        // due to begin one unlock time after it and to end after two.
        var firstStart = Stored.ChestSlots[0].UnlockStartedTimestamp;
        Assert.Equal((ChestSlotState.CanBeQueued, "Queue"), (Slot(1).SlotState, Slot(1).StateText.Text));

        // Queued from its confirmation, which is set up anew: still locked behind the unlocking chest, so only the
        // skip at the full-time price is left.
        _game.Click(Slot(1));
        _game.Frames(30);
        Assert.Equal("Queue next", PurchaseLabel);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(Confirmation.IsShown);
        Assert.StartsWith("Open\n", PurchaseLabel, StringComparison.Ordinal);
        Assert.EndsWith(" 30", PurchaseLabel, StringComparison.Ordinal);
        Assert.Equal((ChestSlotState.InQueue, "Queued"), (Slot(1).SlotState, Slot(1).StateText.Text));
        Assert.Equal(FireEmergencyChestSlotUnlockState.Locked, Stored.ChestSlots[1].UnlockState.Value);
        // For a queued chest the start time lies in the future, at the end of the one ahead, while
        // its state stays locked until then.
        Assert.Equal(firstStart.AddSeconds(ChestUnlockSeconds), Stored.ChestSlots[1].UnlockStartedTimestamp);
        _game.Host.Input.Back();
        _game.Frames(30);

        // Closed past the first chest's end: the queued one has been unlocking since that moment.
        _game.Restart(TimeSpan.FromSeconds(ChestUnlockSeconds + 600));
        ReturnToCity();
        OpenPanel();
        Assert.Equal([ChestSlotState.Done, ChestSlotState.InProgress], [Slot(0).SlotState, Slot(1).SlotState]);
        Assert.False(Stored.ChestSlots[1].IsQueued.Value);
        // The game was closed for 4,200 seconds, so the first chest ended some 600 seconds before
        // the return. The second has used those and has roughly 3,000 of its 3,600 left.
        AssertUnlocksUntil(1, firstStart.AddSeconds(2 * ChestUnlockSeconds));

        // The finished chest opens from its slot; a new chest won into it waits behind the second.
        _game.Click(Slot(0));
        CloseCards();
        WinChest(1, reset: true);
        // The second chest is still unlocking, so the new one in the first slot can only line up
        // behind it, although its slot comes earlier.
        Assert.Equal(ChestSlotState.CanBeQueued, Slot(0).SlotState);
        _game.Click(Slot(0));
        _game.Frames(30);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Equal(ChestSlotState.InQueue, Slot(0).SlotState);

        // The second chest skipped for gems: the queued one starts now rather than at its scheduled time, and a
        // restart 100 s later finds those seconds run, not the whole unlock ahead again.
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 100;
        _game.Click(Slot(1));
        _game.Frames(30);
        _game.Click(Confirmation.PurchaseButton);
        // The question is answered by hand here, not through ConfirmGemSpend, so that the clock
        // can be read directly before the confirming click. The wait includes the button's
        // release, as it does not take clicks while held.
        _game.RunUntil(() => Question.IsShown && !Question.ConfirmButton.IsHeld, what: "the question before the gems go, taking clicks");
        var skipped = _game.Clock.Now.UtcDateTime;
        _game.Click(Question.ConfirmButton);
        CloseCards();
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        // The start must move from the scheduled end of the second chest to the moment of the
        // skip. A tenth of a second leaves room for the frames of the click.
        Assert.InRange((Stored.ChestSlots[0].UnlockStartedTimestamp - skipped).TotalSeconds, 0, 0.1);
        _game.Restart(TimeSpan.FromSeconds(100));
        ReachCity();
        // About 3,500 seconds should remain after the 100 seconds away. A start time that was not
        // saved with the skip would give a different remainder.
        AssertUnlocksUntil(0, skipped.AddSeconds(ChestUnlockSeconds));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The counterpart to the Gold Pass test, with the same two chests, so that the difference in
    /// what the second slot offers comes from the pass alone.
    /// </summary>
    [Fact]
    public void Without_the_gold_pass_a_locked_chest_behind_an_unlocking_one_offers_only_the_gem_skip()
    {
        ReachRunningSeasonWithCaptain();
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 0;
        WinChest(1);
        WinChest(2);
        StartFromConfirmation(0);
        Assert.Equal((ChestSlotState.NotReady, "Waiting"), (Slot(1).SlotState, Slot(1).StateText.Text));

        // Short of the 30 gems, the button opens the shop at its gems and nothing is queued.
        _game.Click(Slot(1));
        _game.Frames(30);
        Assert.StartsWith("Open\n", PurchaseLabel, StringComparison.Ordinal);
        Assert.EndsWith(" 30", PurchaseLabel, StringComparison.Ordinal);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(30);
        Assert.True(GameRoot.Resolve<Game.Shop.Panel.ShopPanelView>().IsShown);
        // A press without enough gems must not fall back to queuing the chest, which would hand
        // the player the pass's benefit.
        Assert.False(Stored.ChestSlots[1].IsQueued.Value);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Locked, Stored.ChestSlots[1].UnlockState.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_debug_console_sets_medals_keeps_the_difficulty_to_the_table_and_fills_only_empty_slots()
    {
        // The cheat console is looked up in a game started as a debug build, so this test runs its
        // own driver and disposes of it by itself. The helpers act on the shared game and cannot
        // be used here.
        using var debug = new GameDriver(seed: 26, debugBuild: true);
        debug.RunUntil(() => debug.InCity && !debug.Host.Engine.Scenes.IsBusy, what: "in the city");
        var cheats = debug.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Cheats.ICheatConsole>().Containers
            .OfType<Game.FireEmergency.Cheats.FireEmergencyCheats>().Single();
        var stored = debug.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IFireEmergencyPersistence>();
        var table = debug.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<Game.FireEmergency.Data.IFireEmergencyData>();
        // One slot is filled beforehand with a known chest. Filling the empty ones must leave this
        // id as it is.
        stored.ChestSlots[1].ChestId.Value = 2;

        cheats.Medals = 4;
        // Five above the highest difficulty, to force the value out of range. The stored result
        // has to be one of the table's levels, whatever the console does to bring it back.
        cheats.Difficulty = table.HighestDifficultyLevel + 5;
        cheats.FillEmptySlots();

        Assert.Equal(4, stored.MedalCount.Value);
        Assert.Contains(stored.DifficultyLevel.Value, table.DifficultyLevels);
        Assert.Equal(2, stored.ChestSlots[1].ChestId.Value);
        Assert.All(stored.ChestSlots, static s => Assert.True(s.ChestId.Value >= 0));
        debug.AssertNoUnexpectedErrors();
    }

    /// <summary>Slot <paramref name="index"/> unlocks, to end at <paramref name="end"/> within the countdown's whole seconds.</summary>
    private void AssertUnlocksUntil(int index, DateTime end)
    {
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[index].UnlockState.Value);
        var left = (end - _game.Clock.Now.UtcDateTime).TotalSeconds;
        // The countdown is kept in whole seconds and may trail the clock, so a small window is
        // allowed. With 3,000 seconds left, readings from 2,994 to 3,001 pass.
        Assert.InRange(Feature.ChestSlots[index].RemainingSeconds.Value, left - 6, left + 1);
    }

    /// <summary>A new game in which the season runs, announced and put aside, with captain 1 to fight with.</summary>
    private void ReachRunningSeasonWithCaptain()
    {
        ReachCity();
        // The lesson is marked as done before the feature is opened, so the tests start from a
        // player who has it behind them.
        Savegame.Resolve<Game.TutorialState.ITutorialPoolPersistence>()[Game.TutorialState.TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EventCityPlay.OpenTheFeature(_game);
        var season = Level.Resolve<Game.SeasonPass.ISeasonPassStateProvider>().SeasonState;
        _game.RunUntil(() => season.Value == Game.SeasonPass.SeasonPassState.Active, maxFrames: 60 * 30, what: "with a season running");
        // The season's announcement greets the player first.
        var announcement = GameRoot.Resolve<Game.SeasonPass.Announcement.SeasonPassAnnouncementPanelView>();
        // The announcement comes some time after the season turns active, so it is awaited and
        // closed here; left open it would lie over the clicks that follow.
        _game.RunUntil(() => announcement.IsShown, what: "with the season announced");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
    }

    /// <summary>Wins <paramref name="level"/> and puts its chest in a slot, back on the day's panel.</summary>
    private void WinChest(int level, bool reset = false)
    {
        WinLevel(level, reset);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(Panel.IsShown);
    }

    /// <summary>Buys the Gold Pass in the sandbox store from the season's bubble and takes its feedback.</summary>
    private void BuyGoldPass()
    {
        // The store starts up on its own time, and a purchase can be made only after that.
        _game.RunUntil(() => GameRoot.Resolve<Game.Shop.Store.IIapService>().IsInitialized.Value, what: "with the store started");
        _game.Click(Level.Resolve<Game.SeasonPass.Panel.SeasonPassBubbleController>().View.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<Game.SeasonPass.Panel.SeasonPassPanelView>().TicketButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.RunUntil(() => _game.VisibleTexts().Contains("$9.99"), what: "with the pass's price shown");
        // Two presses are needed: the price on the ticket's offer, then the confirmation in the
        // store's own dialog.
        _game.Click("$9.99");
        _game.Frames(2);
        _game.Click("Buy");
        var season = Level.Resolve<Game.SeasonPass.ICurrentSeasonPassProvider>().Current;
        _game.RunUntil(() => season.Value.Single().IsPremium.Value, what: "with the pass bought");
        // The pass's feedback, then its points'.
        var feedback = GameRoot.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        // Remembers the text already collected. Both feedbacks use the same panel, so without it
        // the loop could take the first one again before the second has replaced it.
        var last = string.Empty;
        for (var shown = 0; shown < 2; shown++)
        {
            _game.RunUntil(() => feedback.IsShown && feedback.CollectButton.Interactable && feedback.Description.Text != last, what: "the purchase's next feedback");
            last = feedback.Description.Text;
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click(feedback.CollectButton);
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        // Proves that the purchase took effect where it matters for these tests: without queuing
        // enabled, the checks that follow would fail for a less obvious reason.
        Assert.True(Level.Resolve<Game.FireEmergency.Chests.IFireEmergencyChestQueueModel>().IsQueuingEnabled.Value);
    }

    /// <summary>Starts the chest of slot <paramref name="index"/> from its confirmation and closes it again.</summary>
    private void StartFromConfirmation(int index)
    {
        _game.Click(Slot(index));
        _game.Frames(30);
        // The label is checked before the press because the same button also queues, skips or
        // opens. A wrong state would otherwise spend gems or queue the chest unnoticed.
        Assert.Equal("Start unlocking", PurchaseLabel);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(Confirmation.IsShown);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[index].UnlockState.Value);
        // Starting leaves the confirmation open with the skip on offer, so it is closed here to
        // leave the caller on the slots.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.False(Confirmation.IsShown);
    }

    private CaptainBattleCardView CardView(int id) =>
        Screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Single(c => c.Name == "CaptainBattleCard" + id);

    /// <summary>
    /// The part of the captain's entry that takes the click. CardOf returns the whole view instead,
    /// which carries the selection mark.
    /// </summary>
    private Element Card(int id) => CardView(id).Card;

    private CaptainBattleCardView CardOf(int id) => CardView(id);

    /// <summary>
    /// Looks the view up by name on the day's panel at each call, so it may be used again after a
    /// restart.
    /// </summary>
    private FireEmergencyChestSlotView Slot(int index) =>
        Panel.InventoryView.Children.OfType<FireEmergencyChestSlotView>().Single(s => s.Name == "ChestSlot" + index);

    private FireEmergencyChestSlotConfirmationPanelView Confirmation => GameRoot.Resolve<FireEmergencyChestSlotConfirmationPanelView>();

    private Game.Shop.Confirmation.GenericPurchaseConfirmationView Question => GameRoot.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>();

    /// <summary>
    /// The text can span two lines, with the action first and the price at the end of the second,
    /// which is why some tests check only its start and its end.
    /// </summary>
    private string PurchaseLabel => Confirmation.PurchaseButton.Label!.Text;

    /// <summary>Wins <paramref name="level"/> with captain 1 by clicks, from the bubble to the result panel.</summary>
    private void WinLevel(int level, bool reset = false)
    {
        // The list plays the current level, so one already won today has to be made current again
        // before it can be fought.
        if (reset)
            Stored.CurrentLevel.Value = level;
        OpenLevel(level);
        // The choice of captains is kept from the last fight. Clicking a chosen card would remove
        // the captain, and the battle would then refuse to start.
        if (!CardOf(1).SelectedForBattle.IsShown)
            _game.Click(Card(1));
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 120, what: $"level {level} fought");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        // The result panel appears after a defeat as well, so only the advanced level proves the
        // win. A caller therefore must not use this helper for a fight it expects to lose.
        Assert.Equal(level + 1, Stored.CurrentLevel.Value);
    }

    private void OpenPanel()
    {
        var bubble = GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble");
        _game.Click(bubble);
        _game.Frames(30);
        Assert.True(Panel.IsShown);
    }

    private void CloseCards()
    {
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        // The cards may take a moment to appear. Without this wait the loop below would see a
        // hidden panel and end before anything was tapped.
        _game.RunUntil(() => cards.IsShown, what: "the chest's cards");
        while (cards.IsShown)
        {
            // The number of taps depends on how many cards the chest gave, so it goes on until the
            // panel closes, with time for each card's animation in between.
            _game.Click(cards.TapArea);
            _game.Frames(60);
        }
    }

    private void OpenLevel(int level)
    {
        // A battle left reopens the panel; otherwise the bubble opens it.
        if (!Panel.IsShown)
        {
            var bubble = GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble");
            Assert.True(bubble.IsShown);
            _game.Click(bubble);
            _game.Frames(30);
        }

        Assert.True(Panel.IsShown);
        var item = Panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel" + level);
        // Higher levels can lie outside the visible part of the list, where a click would not
        // reach them.
        Panel.ListView.ScrollTo(item, 0);
        _game.Frames(2);
        _game.Click(item);
        _game.Frames(30);
        var info = GameRoot.Resolve<FireEmergencyInfoPanelView>();
        Assert.True(info.IsShown);
        _game.Click(info.StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        // The three checks together confirm the handover from panel to lobby, so a caller can go
        // on to choose captains at once.
        Assert.True(Feature.IsInBattleContext.Value);
        Assert.True(Screen.IsShown);
        Assert.False(Panel.IsShown);
    }

    private void ReachCityWithCaptain()
    {
        ReachCity();
        // The captain can be given only after the city is reached, because the pool comes from the
        // level's scope. One copy is enough to own captain 1.
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
    }

    private void ReachCity()
    {
        // Being in the city is not sufficient by itself: scenes may still be loading, and a scope
        // asked for too early would be missing.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>Back after a long time away: the city, and the crews' earnings meanwhile collected.</summary>
    private void ReturnToCity()
    {
        ReachCity();
        // Used when the absence was long enough to bring the greeting. It has to be waited for and
        // closed, as it would otherwise cover the bubble the caller clicks next.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), maxFrames: 60 * 10, what: "the earnings while away");
        // Continue shows once the offer to double has stood a few seconds.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Continue"), maxFrames: 60 * 10, what: "the earnings' Continue");
        _game.Click("Continue");
        _game.Advance(TimeSpan.FromSeconds(1));
    }
}
