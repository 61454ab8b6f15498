/*
 * Plays the first city through taps and clicks and checks the result on both sides: what the
 * panels show, and what the models hold in cash, gems, levels and timers. A scenario calls
 * ReachCity first, because the properties resolve from scenes that must be loaded, then sets its
 * funds and opens a room with TapRoom or a building site with Tap. BuyNextLevel and Hire do a
 * purchase and check its price in one go. After a restart, models and views kept in local
 * variables have to be fetched again. Several scenarios also press too early on purpose, to check
 * that a hurried click is let pass.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Hiring;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Shell.Scenes;
using SkiaSharp;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The area panel over the first city's station 1 in the running game, opened by tapping its rooms: buying and
/// upgrading an item, hiring crews, and an expansion whose timer runs on while the game is closed, shortened by a
/// video and finished with gems; and station 2 bought and built from its unlock panel. Prices come from the tables.
/// </summary>
public sealed class AreaPanelScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// The city's own scope holds the models, while the panel views come from GameRoot; both scenes
    /// must be loaded before a scenario uses these properties.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private AreaInfoPanelView Panel => GameRoot.Resolve<AreaInfoPanelView>();

    private IAreaInfoPanelModel PanelModel => Level.Resolve<IAreaInfoPanelModel>();

    private IFireStationModel Station(int id) => Level.Resolve<IFireStationModels>().GetFireStation(id);

    /// <summary>
    /// Reads and writes the stored amount directly, so a scenario can set its funds without earning
    /// them.
    /// </summary>
    private double Cash
    {
        get => Level.Resolve<ICashPersistence>().Cash.Value;
        set => Level.Resolve<ICashPersistence>().Cash.Value = value;
    }

    [Fact]
    public void A_garage_item_is_bought_and_upgraded_for_cash_and_a_crew_is_hired_once_the_truck_seats_one_more()
    {
        ReachCity();
        Cash = 20_000;
        TapRoom(1, AreaType.Garage);
        Assert.True(Panel.IsShown);
        Assert.Equal("Garage", Panel.Sheet.TitleLabel.Text);
        Assert.True(PanelModel.CurrentTab.Value.IsPresent);

        // Nothing in the garage is owned yet: the truck is bought, then upgraded, at the prices its table asks.
        var truck = Item(AreaType.Garage, 121);
        _game.Click(IconOf(121));
        var card = Panel.UpgradeTab.SelectedItemView;
        Assert.StartsWith("Fire truck", card.NameLabel.Text, StringComparison.Ordinal);
        Assert.StartsWith("Buy", card.Button.Label!.Text, StringComparison.Ordinal);
        var staff = Panel.UpgradeTab.StaffHiringSectionView;
        // Nothing is owned, so no truck offers a seat: 0 hired of 0 possible.
        Assert.StartsWith("Crews of 4 hired: 0/0", staff.HiredText.Text, StringComparison.Ordinal);
        Assert.False(truck.IsUpgradeSelected.Value, "a truck not yet bought is highlighted");
        BuyNextLevel(truck, card.Button);
        Assert.Equal(1, truck.LevelModel.Level.Value);
        Assert.True(truck.IsUpgradeSelected.Value, "the truck bought on the upgrade tab is not highlighted");
        Assert.StartsWith("Upgrade", card.Button.Label!.Text, StringComparison.Ordinal);
        Assert.Equal("Level 1", card.Portrait.Label!.Text);

        // One truck seats one crew.
        var crews = Station(1).StaffHiringModelPool.GetModel(AreaType.Garage);
        Assert.StartsWith("Crews of 4 hired: 0/1", staff.HiredText.Text, StringComparison.Ordinal);
        Hire(crews, staff);
        Assert.StartsWith("Crews of 4 hired: 1/1", staff.HiredText.Text, StringComparison.Ordinal);
        // 1/1 is full, so the button stays disabled until an upgrade adds a seat.
        Assert.False(staff.HireButton.Interactable);

        // Upgrades raise the income; at the level where the truck seats one crew more, a second is hired.
        var income = Station1Stat(StatType.ResolutionIncome);
        // Searches for the level that adds a seat instead of naming it, so the scenario holds if
        // the table moves that level. The maximum-level check inside ends the search with a clear
        // message should no level add one.
        while (!staff.HiredText.Text.StartsWith("Crews of 4 hired: 1/2", StringComparison.Ordinal))
        {
            Assert.False(truck.LevelModel.IsMaxLevel.Value, "the truck never seated a second crew");
            BuyNextLevel(truck, card.Button);
        }

        // The earlier income was read with the truck at level 1, so this compares it with the sum
        // of the upgrades made in the loop.
        Assert.True(Station1Stat(StatType.ResolutionIncome) > income);
        Assert.Equal($"Level {truck.LevelModel.Level.Value}", card.Portrait.Label!.Text);
        Assert.True(staff.HireButton.Interactable);
        Hire(crews, staff);
        Assert.StartsWith("Crews of 4 hired: 2/2", staff.HiredText.Text, StringComparison.Ordinal);
        // HiredAmount grows by AmountPerHire with each hire, while the label counts crews, so 2/2
        // on the label goes with twice AmountPerHire in the model.
        Assert.Equal(2 * crews.AmountPerHire, crews.HiredAmount.Value);

        // The tool wall is not owned yet either: its card offers to buy it.
        var wall = Item(AreaType.Garage, 123);
        _game.Click(IconOf(123));
        Assert.StartsWith("Buy", card.Button.Label!.Text, StringComparison.Ordinal);
        Assert.False(truck.IsUpgradeSelected.Value, "the truck stays highlighted once the tool wall is chosen");
        BuyNextLevel(wall, card.Button);
        Assert.Equal(1, wall.LevelModel.Level.Value);
        Assert.True(wall.IsUpgradeSelected.Value);
        Assert.StartsWith("Upgrade", card.Button.Label!.Text, StringComparison.Ordinal);

        // A tap on another room while open rebuilds the panel for that room, and it stays open.
        TapRoom(1, AreaType.Kitchen);
        Assert.True(Panel.IsShown);
        Assert.Equal("Kitchen", Panel.Sheet.TitleLabel.Text);
        Assert.True(PanelModel.CurrentTab.Value.IsPresent);

        _game.Click(Panel.Sheet.CloseButton);
        // A second of play lets the panel finish closing before its state is read.
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Panel.IsShown);
        Assert.True(PanelModel.CurrentTab.Value.IsNotPresent);
        Assert.False(wall.IsUpgradeSelected.Value, "the tool wall stays highlighted after the panel closed");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_upgrade_tab_shows_each_lobby_item_as_premium_locked_unlockable_bought_or_selected()
    {
        ReachCity();
        // Without cash the phone's next level is out of reach, which keeps its level text plain
        // until money is given further down.
        Cash = 0;
        TapRoom(1, AreaType.Lobby);

        // The phone is bought, the screen waits for the lobby's second level, the decoration is bought with gems.
        // At first the phone, first in the table, is chosen; then the decoration is clicked.
        Assert.Equal((1, 1, 0, 0), (Item(AreaType.Lobby, 101).LevelModel.Level.Value, Area(AreaType.Lobby).Level.Value,
            Item(AreaType.Lobby, 102).LevelModel.Level.Value, Item(AreaType.Lobby, 103).LevelModel.Level.Value));
        // These are the colours of the chosen icon. Once the decoration is clicked, the phone
        // turns to the blue and white in the first row of the table below.
        Assert.Equal((UiColor.White, UiColor.DarkBlue), (IconView(101).BackgroundColor, IconView(101).PictureColor));
        _game.Click(IconOf(103));

        (int Item, bool Upgrade, bool Locked, SKColor Back, SKColor Picture, SKColor Mark, bool Badge)[] expected =
        [
            (101, false, false, UiColor.Blue, UiColor.White, UiColor.White, true),
            (102, false, true, UiColor.DarkBlue, UiColor.InactiveBlue, UiColor.White, false),
            (103, true, false, UiColor.White, UiColor.Golden, UiColor.InactiveBlue, false),
        ];
        // Tuples compare by value, so one assertion checks the whole table. The var pattern always
        // matches and serves only to name the view, so the default arm is not reached; a missing
        // icon throws in IconView.
        Assert.Equal(expected, expected.Select(e => IconView(e.Item) is var v
            ? (e.Item, v.UpgradeIcon.Visible, v.LockIcon.Visible, v.BackgroundColor, v.PictureColor, v.UpgradeMarkColor, v.Badge.Visible)
            : default));
        Assert.Equal(["Level 1"], new[] { IconView(101).LevelText });
        Assert.Equal([false, false, true], expected.Select(e => IconView(e.Item).Selected));

        // Cash for the phone's next level turns its badge green, with the arrow.
        Cash = 1_000_000;
        _game.Frames(2);
        Assert.Equal(ItemIconLooks.Badge(canUpgrade: true), IconView(101).Badge.Color);
        Assert.EndsWith("Level 1", IconView(101).LevelText, StringComparison.Ordinal);
        // The text still ends in "Level 1" but is no longer equal to it, so something now stands
        // in front of the level.
        Assert.NotEqual("Level 1", IconView(101).LevelText);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Choosing the lobby's locked screen or its gem-priced decoration moves nothing under the pointer; the card's
    /// button, which now spends gems, lets the click that follows the choice pass, and then asks before it pays.
    /// </summary>
    [Fact]
    public void Choosing_a_lobby_item_moves_nothing_and_the_decoration_s_gems_go_only_after_the_question()
    {
        ReachCity();
        Cash = 1_000_000;
        // The gem count is kept as a live value, so later reads of gems.Value show what a purchase
        // took.
        var gems = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems;
        gems.Value = 500;
        TapRoom(1, AreaType.Lobby);
        var card = Panel.UpgradeTab.SelectedItemView;
        Engine.Interface.Element[] watched = [IconOf(101), IconOf(102), IconOf(103), card.Button];
        // Measured once, before any choice, so each later position is compared with the start and
        // small shifts cannot add up unseen. Up to half a unit of difference is allowed.
        var places = watched.Select(static e => e.CanvasBounds).ToList();
        // The phone comes last because the card must show it again for the purchase that follows.
        foreach (var chosen in new[] { 102, 103, 101 })
        {
            _game.Click(IconOf(chosen));
            _game.Frames(3);
            var moved = watched.Where((e, i) => Vector2.Distance(e.CanvasBounds.Position, places[i].Position) > 0.5f).Select(static e => e.Name);
            Assert.True(!moved.Any(), $"choosing item {chosen} moved {string.Join(", ", moved)}");
        }

        // The phone upgraded for cash, the decoration chosen, and a click at once where the button stands.
        var phone = Item(AreaType.Lobby, 101);
        BuyNextLevel(phone, card.Button);
        var decoration = Item(AreaType.Lobby, 103);
        var price = decoration.UpgradeModel.Cost.Value;
        Assert.True(price > 10, $"the decoration costs {price} gems");
        _game.Click(IconOf(103));
        // Taps the spot at once, with no frames played in between, as a player does who clicks on
        // without looking.
        _game.Tap(card.Button.CanvasBounds.Center);
        _game.Frames(5);
        var question = GameRoot.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>();
        Assert.False(question.IsShown, "the click that followed the choice was taken");
        // Checks the gems and the level together, so a purchase that went through without showing
        // the question would be noticed too.
        Assert.Equal((500, 0), (gems.Value, decoration.LevelModel.Level.Value));

        // Aimed at the button: the question shows the price, its own button lets a hurried second click pass.
        _game.Click(card.Button);
        _game.Frames(5);
        Assert.True(question.IsShown);
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), question.ConfirmButtonText, StringComparison.Ordinal);
        _game.Tap(question.ConfirmButton.CanvasBounds.Center);
        // The question's button let the early press pass: the 500 gems are still there and the
        // decoration is still at level 0.
        Assert.Equal((500, 0), (gems.Value, decoration.LevelModel.Level.Value));
        _game.Click(question.ConfirmButton);
        _game.Frames(30);
        Assert.False(question.IsShown);
        Assert.Equal((500 - price, 1), (gems.Value, decoration.LevelModel.Level.Value));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The upgrade that passes the rating question's count, then the panel closed and the city dragged on: the
    /// question waits until the pointer has rested, and a click at its "No" the moment it opens answers nothing.
    /// </summary>
    [Fact]
    public void The_rating_question_waits_for_the_pointer_to_rest_and_lets_its_first_clicks_pass()
    {
        ReachCity();
        Cash = 1_000_000_000;
        var upgrades = Level.Resolve<IAreaUpgradesCountModel>().GetTotalItemUpgrades(Game.Cities.CityId.IdleCity);
        var required = Game.TutorialState.TutorialUnlockConfig.Shipped.TryGetUpgradeCountUnlockCondition(Game.TutorialState.TutorialUnlockType.RateUs)
            .TotalUpgradesCount;
        // Rooms are raised directly, without cost or timer, so that items waiting for a room's
        // level can be upgraded below.
        foreach (var area in Station(1).AreaModelPool.GetAreas())
            area.SetLevel(area.MaxLevel);
        // Premium items are left out because they cost gems, and the phone because its upgrade
        // through the panel is to be the one that passes the count.
        var items = Station(1).UpgradeableItemPool.GetAllUpgradeableItems().Where(static i => !i.IsPremium && i.ItemId != 101).ToList();
        // Stops at the required count or when no item can be upgraded any more; in the second case
        // the assertion below fails.
        while (upgrades.Value < required && items.FirstOrDefault(static i => i.UpgradeModel.CanUpgrade.Value) is { } next)
            next.UpgradeModel.Upgrade();
        // Must be exact: one upgrade too many would pass the count here, before the panel is even
        // open.
        Assert.Equal(required, upgrades.Value);

        var question = GameRoot.Resolve<Game.Presentation.Feedback.RateUsPanelView>();
        var sorry = GameRoot.Resolve<Game.Presentation.Feedback.GiveFeedbackPanelView>();
        TapRoom(1, AreaType.Lobby);
        var phone = Item(AreaType.Lobby, 101);
        _game.Click(IconOf(101));
        BuyNextLevel(phone, Panel.UpgradeTab.SelectedItemView.Button);
        Assert.True(upgrades.Value > required);
        _game.Click(Panel.Sheet.CloseButton);
        var centre = _game.Interface.PixelSize / 2;
        _game.Host.Input.PointerDown(0, centre);
        // Forty steps of 4 pixels, one frame each, end 160 pixels right of the centre, which is
        // where the pointer is lifted below.
        for (var step = 1; step <= 40; step++)
        {
            _game.Host.Input.PointerMove(0, centre + new Vector2(step * 4, 0));
            _game.Frames();
            Assert.False(question.IsShown, $"the question opened {step} frames into a drag");
        }

        _game.Host.Input.PointerUp(0, centre + new Vector2(160, 0));
        // Stops 0.3 seconds short of the calm time, so the question must still be held back.
        _game.Advance(TimeSpan.FromSeconds(Game.Shell.Popups.PopupCalm.CalmSeconds - 0.3));
        Assert.False(question.IsShown, "the question opened before the pointer had rested");
        _game.RunUntil(() => question.IsShown, 60, "with the rating question open");
        // Only 0.3 seconds after opening, the question must still let a press pass; the click
        // further down comes later and is taken.
        _game.Advance(TimeSpan.FromSeconds(0.3));
        _game.Tap(question.NoButton.CanvasBounds.Center);
        _game.Frames(10);
        Assert.True(question.IsShown, "a click the moment it opened answered the question");
        Assert.False(sorry.IsShown);

        _game.Click(question.NoButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        // "No" leads on to the feedback panel, which shows that the answer was really taken.
        Assert.True(sorry.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_finished_expansions_card_says_a_click_finishes_it_and_the_click_leads_to_the_button_that_does()
    {
        ReachCity();
        Cash = 20_000;
        var lobby = Area(AreaType.Lobby);
        OpenExpandTab(AreaType.Lobby);
        _game.Click(Panel.ExpandTab.UpgradeButton);
        _game.Click(Panel.Sheet.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        // Looks the label up on each call and throws unless exactly one is shown; ActionShown is
        // the variant for checks where it may be missing.
        Engine.Interface.Elements.Label Action() =>
            _game.Interface.ShownElements().OfType<Engine.Interface.Elements.Label>().Single(static l => l.Name == "ProgressAction");
        bool ActionShown() => _game.Interface.ShownElements().Any(static e => e.Name == "ProgressAction");
        Assert.False(ActionShown(), "a card still counting down says it can be finished");

        // The clock jumps one second beyond the time left, then a second of play lets the game
        // notice that the timer has ended.
        _game.Clock.Advance(TimeSpan.FromSeconds(lobby.SecondsLeft.Value + 1));
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        // Shown where the camera stands, though a queue's counter over the room stands on the same spot.
        var action = Action();
        Assert.Equal("Click to finish", action.Text);
        var card = action.Parent!;
        Assert.Contains("Done!", card.Children.OfType<Engine.Interface.Elements.Label>().Select(static l => l.Text));

        // Climbs from the card to the element that takes the click. If no ancestor bore this name,
        // the walk would run past the root and throw.
        var button = card;
        while (button.Name != "ProgressButton")
            button = button.Parent!;
        _game.Click(button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.ExpandTab.IsShown, "the click on the card did not open the room's expansion");
        // The end of the timer alone does not raise the level; that takes this click.
        _game.Click("Complete");
        Assert.Equal(2, lobby.Level.Value);
        _game.Click(Panel.Sheet.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(ActionShown(), "the card stays after the expansion is finished");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_expansion_runs_on_while_the_game_is_closed_a_video_shortens_it_and_gems_finish_the_next_one()
    {
        ReachCity();
        Cash = 20_000;
        var lobby = Area(AreaType.Lobby);
        OpenExpandTab(AreaType.Lobby);
        var tab = Panel.ExpandTab;
        Assert.True(Panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).IsGreen);
        // Price and duration are read before the purchase because they are needed later, for the
        // cash check and for the progress after the restart.
        var price = lobby.UnlockCost.Value;
        var duration = lobby.UnlockTimeInSeconds.Value;
        // The duration must exceed ten seconds, since the game is closed for that long and the
        // expansion has to be still running afterwards.
        Assert.True(price > 0 && duration > 10, $"the lobby's first expansion costs {price} and takes {duration} s");
        _game.Click(tab.UpgradeButton);
        Assert.Equal(20_000 - price, Cash);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        Assert.True(tab.VideoButton.IsShown);
        Assert.True(tab.InstantSkipButton.IsShown);

        // Closed for ten seconds: the timer went on meanwhile.
        var before = lobby.SecondsLeft.Value;
        _game.Quit();
        // Time passes between Quit and Restart, while no game is running.
        _game.Clock.Advance(TimeSpan.FromSeconds(10));
        _game.Restart();
        ReachCity();
        // The restart builds new models, so the lobby is fetched again; the earlier reference
        // belongs to the closed game.
        lobby = Area(AreaType.Lobby);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        // The timer also runs while the game loads, so up to three seconds more may be gone. With
        // 60 seconds left before, 47 to 50.5 are accepted.
        Assert.InRange(lobby.SecondsLeft.Value, before - 10 - 3, before - 10 + 0.5);
        OpenExpandTab(AreaType.Lobby);
        // The elapsed share: with 30 of 60 seconds left it is 0.5, and the bar may show 0.45 to
        // 0.55.
        var done = 1 - (lobby.SecondsLeft.Value / duration);
        Assert.InRange(Panel.ExpandTab.TimeProgress, done - 0.05, done + 0.05);

        // The video takes more than is left, so the expansion waits to be completed.
        var tabAfter = Panel.ExpandTab;
        // Makes sure that the video covers the rest; otherwise the expansion would still be
        // running after the reward.
        Assert.True(lobby.SpeedUpTimeInSeconds > lobby.SecondsLeft.Value);
        // The video button may not be ready straight after the start, so the scenario plays on
        // until it takes a click.
        _game.RunUntil(() => tabAfter.VideoButton.Interactable, what: "with a video ready");
        _game.Click(tabAfter.VideoButton.Button);
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        Assert.Contains("Done!", _game.VisibleTexts());
        _game.Click("Complete");
        Assert.Equal(2, lobby.Level.Value);
        // Completed, the panel turns to the room's items, as a tap on the room opens it.
        Assert.Equal((true, false), (Panel.UpgradeTab.IsShown, tabAfter.IsShown));

        // The next level takes longer than any video; gems finish it at once.
        Level.Resolve<IGemsPersistence>().Gems.Value = 500;
        // Read anew because the lobby's cost now refers to its next level and the first expansion
        // has already been paid.
        var cash = Cash;
        var nextPrice = lobby.UnlockCost.Value;
        // Completing the first expansion turned the panel to the items, so the expansion tab has
        // to be chosen again.
        _game.Click(Panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        _game.Click(tabAfter.UpgradeButton);
        Assert.Equal(cash - nextPrice, Cash);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        // The cost is read while the expansion runs and before the click that pays it.
        var gems = lobby.HardCurrencySkipCost.Value;
        Assert.True(gems > 0);
        _game.Click(tabAfter.InstantSkipButton);
        Assert.Equal(500 - gems, Level.Resolve<IGemsPersistence>().Gems.Value);
        // Gems end the wait but do not complete the expansion; the level still rises only with
        // "Complete".
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        _game.Click("Complete");
        Assert.Equal(3, lobby.Level.Value);
        Assert.True(lobby.IsMaxLevel.Value);
        Assert.True(Panel.UpgradeTab.IsShown);
        _game.Click(Panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        Assert.True(tabAfter.MaxLevelGroup.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A reward that arrives late (a sandbox purchase finishing) while the question before a gem spend stands waits until
    /// the question is answered: the player's click lands on the question, and the reward's Collect, opening where the
    /// player was clicking, takes no press in its first moment.
    /// </summary>
    [Fact]
    public void A_reward_arriving_while_a_gem_question_stands_waits_for_its_answer()
    {
        ReachCity();
        Level.Resolve<IGemsPersistence>().Gems.Value = 2000;
        // The lobby's decoration is priced in gems, enough to ask first.
        TapRoom(1, AreaType.Lobby);
        var decoration = Item(AreaType.Lobby, 103);
        _game.Click(IconOf(103));
        _game.Click(Panel.UpgradeTab.SelectedItemView.Button);
        var question = GameRoot.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>();
        _game.RunUntil(() => question.IsShown, 30, "asking before the gems are spent");

        // The reward goes to the item processor and then, as the same array, to the feedback
        // processor, whose panel is the one that has to wait.
        var rewards = GameRoot.Resolve<IFactory<int, double, Game.Items.RewardItem>>();
        Game.Items.IRewardItem<Game.Items.GameItemType>[] late = [rewards.Create(Game.Items.Feedback.GameItemIds.Gems, 50)];
        Level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>().Process(late);
        Level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(late);
        _game.Advance(TimeSpan.FromSeconds(1));
        var feedback = GameRoot.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        // After a second of play the question still stands alone, so the reward was held back and
        // did not cover it.
        Assert.Equal((true, false), (question.IsShown, feedback.IsShown));

        _game.Click(question.ConfirmButton);
        Assert.Equal(1, decoration.LevelModel.Level.Value);
        _game.RunUntil(() => feedback.IsShown && !question.IsShown, 60, "with the reward shown once the question is answered");
        // Pressed as soon as the panel is seen to be shown; the second of play further down is
        // what lets the next click count.
        _game.Tap(feedback.CollectButton.CanvasBounds.Center);
        _game.Frames(2);
        Assert.True(feedback.IsShown, "a click the moment the reward appeared collected it");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(feedback.CollectButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(feedback.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_german_the_phones_duration_and_what_its_next_level_saves_read_with_a_space_before_the_unit_and_a_decimal_comma()
    {
        ReachCity();
        // The language is changed through the settings panel, as a player would, and the back key
        // then leaves it so that the room can be tapped.
        _game.Click(Level.Resolve<Game.Settings.SettingsButtonController>().View.Button);
        _game.Frames(30);
        _game.Click("Language");
        _game.Frames(30);
        _game.Click("Deutsch");
        _game.Frames(30);
        _game.Host.Input.Back();
        _game.Frames(30);

        TapRoom(1, AreaType.Lobby);
        Assert.True(Panel.IsShown);
        // The duration is picked out by its colour tag together with a unit after a space;
        // Assert.Single fails if another visible text has both.
        var duration = Assert.Single(_game.VisibleTexts(), t => t.Contains("</color>", StringComparison.Ordinal) && t.Contains(" s", StringComparison.Ordinal));
        // The duration may be whole or have decimals, while the saving needs exactly two: "4
        // s<color=#00FF00> -0,25 s</color>" matches, and a decimal point or a missing space does
        // not.
        Assert.Matches(@"^\d+(,\d+)? s<color=#[0-9A-Fa-f]+> -\d+,\d\d s</color>$", duration);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_video_that_ends_after_the_expansion_ran_out_finds_it_done_and_neither_shortens_anything_nor_logs_an_error()
    {
        ReachCity();
        Cash = 20_000;
        var lobby = Area(AreaType.Lobby);
        OpenExpandTab(AreaType.Lobby);
        var tab = Panel.ExpandTab;
        _game.Click(tab.UpgradeButton);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        var started = lobby.SecondsLeft.Value;
        // Allows the whole timer and five seconds more at 60 frames a second: 60 seconds at the
        // start give 65 * 60 = 3900 frames.
        _game.RunUntil(() => lobby.SecondsLeft.Value <= 2 && tab.VideoButton.Interactable, maxFrames: (int)((started + 5) * 60),
            what: "with two seconds of the expansion left and a video ready");

        // The video outlasts the timer: the room is done before its reward comes, and nothing of the next level is taken.
        _game.Click(tab.VideoButton.Button);
        // The video starts with at most two seconds left and 5.2 seconds are played, so the timer
        // runs out before the reward is collected.
        _game.Advance(TimeSpan.FromSeconds(5.2));
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Unchanged by the reward, which found nothing left to shorten.
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        _game.Click("Complete");
        Assert.Equal(2, lobby.Level.Value);
        // The lobby rests at level 2, so the reward did not carry over into the next expansion.
        Assert.Equal(AreaUpgradeState.NotUpgrading, lobby.UpgradeState.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_video_that_ends_after_the_second_station_was_built_finds_it_done_and_logs_no_error()
    {
        ReachCity();
        Cash = 300_000;
        var unlock = Station(2).FireStationUnlockModel;
        // A plain position, so it can still be tapped after the restart, unlike the model and the
        // view, which are fetched again.
        var site = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).Layout.ConstructionSite.Collider.WorldBox.Center;
        Tap(site);
        var view = GameRoot.Resolve<UnlockableAreaPanelView>();
        _game.Click(view.UnlockButton);
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);

        // Back with a few seconds of the build left, the player starts a video that outlasts it.
        _game.Quit();
        // Leaves about a minute of the build, so that the game can load and the video get ready
        // before the timer ends.
        _game.Clock.Advance(TimeSpan.FromSeconds(unlock.SecondsLeft.Value - 60));
        _game.Restart();
        ReachCity();
        unlock = Station(2).FireStationUnlockModel;
        view = GameRoot.Resolve<UnlockableAreaPanelView>();
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        Tap(site);
        // The limit of 70 seconds at 60 frames each covers the minute left, with some to spare.
        // The panel must stay open while the timer falls to three seconds.
        _game.RunUntil(() => view.VideoButton.IsShown && view.VideoButton.Interactable && unlock.SecondsLeft.Value <= 3,
            maxFrames: 70 * 60, what: "with three seconds of the build left and a video ready");
        _game.Click(view.VideoButton.Button);
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Finished but not yet unlocked, because nobody has clicked "Complete" here.
        Assert.Equal(AreaUnlockState.UnlockFinished, unlock.UnlockState.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_second_station_is_bought_built_with_gems_and_completed_in_its_unlock_panel_which_then_closes()
    {
        ReachCity();
        Cash = 300_000;
        Level.Resolve<IGemsPersistence>().Gems.Value = 500;
        var unlock = Station(2).FireStationUnlockModel;
        var model = Level.Resolve<IUnlockableAreaPanelModel>();
        // Read before the purchase and used below to check the cash that remains.
        var price = unlock.UnlockCost.Value;
        Assert.True(price > 0);

        Tap(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).Layout.ConstructionSite.Collider.WorldBox.Center);
        var view = GameRoot.Resolve<UnlockableAreaPanelView>();
        Assert.True(view.IsShown);
        Assert.True(model.OpenedForUnlockableArea.Value.IsPresent);
        Assert.False(view.GroupProgress.IsShown);

        _game.Click(view.UnlockButton);
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        Assert.Equal(300_000 - price, Cash);
        Assert.True(view.VideoButton.IsShown);
        Assert.False(view.UnlockButton.IsShown);

        var gems = unlock.HardCurrencySkipCost.Value;
        _game.Click(view.InstantSkipButton);
        Assert.Equal(500 - gems, Level.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Equal(AreaUnlockState.UnlockFinished, unlock.UnlockState.Value);
        _game.Click("Complete");
        // Gives the panel time to close and the station's view to show as unlocked.
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.Unlocked, unlock.UnlockState.Value);
        Assert.True(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).IsUnlocked);
        Assert.False(view.IsShown);
        Assert.True(model.OpenedForUnlockableArea.Value.IsNotPresent);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// To be called after each start or restart: it waits until the city is entered and no scene is
    /// loading or unloading, then plays five frames more before anything is resolved or tapped.
    /// </summary>
    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>Taps the room in the world, where the camera shows it now, and lets the panel and camera settle.</summary>
    private void TapRoom(int stationId, AreaType area) => Tap(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(stationId)
        .GetAreaView(area).Layout.ClickCollider.WorldBox.Center);

    /// <summary>
    /// Takes a position in the world, so what stands there must be in the camera's sight.
    /// </summary>
    private void Tap(Vector3 world)
    {
        _game.TapInWorld(world);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Works on station 1 only, and checks both that the tap opened the panel and that the tab
    /// really changed.
    /// </summary>
    private void OpenExpandTab(AreaType area)
    {
        TapRoom(1, area);
        Assert.True(Panel.IsShown);
        _game.Click(Panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        Assert.True(Panel.ExpandTab.IsShown);
    }

    /// <summary>
    /// The item must already be the one chosen in the panel, since the button belongs to the card
    /// and not to the item. Price and level are read before the click because the cost afterwards
    /// is that of the next level. It fits cash prices only.
    /// </summary>
    private void BuyNextLevel(IUpgradeableItem item, Engine.Interface.Element button)
    {
        var cash = Cash;
        var price = item.UpgradeModel.Cost.Value;
        var level = item.LevelModel.Level.Value;
        _game.Click(button);
        Assert.Equal(level + 1, item.LevelModel.Level.Value);
        Assert.Equal(cash - price, Cash);
    }

    /// <summary>
    /// The cost is read after the click, so the check relies on a hire leaving HireCost as it was.
    /// </summary>
    private void Hire(Game.Operations.Staff.IStaffHiringModel crews, StaffHiringSectionView staff)
    {
        var cash = Cash;
        _game.Click(staff.HireButton);
        Assert.Equal(cash - crews.HireCost, Cash);
    }

    /// <summary>
    /// Single throws unless the room holds exactly one item with this number, so a wrong room or
    /// number fails here.
    /// </summary>
    private IUpgradeableItem Item(AreaType area, int itemId) =>
        Station(1).UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == itemId);

    private Game.FireStation.Areas.IAreaModel Area(AreaType area) => Station(1).AreaModelPool.GetArea(area);

    private double Station1Stat(StatType stat) =>
        Level.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(stat).CurrentValue.Value;

    /// <summary>
    /// Takes the first view that shows the item and throws with its number if there is none, which
    /// reads better than a null reference later on.
    /// </summary>
    private SelectableItemIconView IconView(int itemId) =>
        Level.Resolve<AreaInfoPanelController>().GetViewByItemId(itemId).FirstOrDefault()
        ?? throw new DriverException($"No icon shows item {itemId}");

    /// <summary>
    /// Returns the icon's tile, the element to click, where IconView returns the whole view for its
    /// colours and texts. The scenarios call it after TapRoom has opened the item's room.
    /// </summary>
    private Engine.Interface.Element IconOf(int itemId) =>
        Level.Resolve<AreaInfoPanelController>().GetViewByItemId(itemId).FirstOrDefault()?.Tile
        ?? throw new DriverException($"No icon shows item {itemId}");
}
