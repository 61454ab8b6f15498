/*
 * Plays captain features end to end in a real game session, acting through clicks, world taps and
 * frame stepping, and checking both the models and the views they feed. A scenario starts with
 * ReachCity, because the scopes it resolves from exist once their scenes are loaded, then grants
 * cards or rewards directly on the models and steps frames until the panels catch up. Level stands
 * for the first city's scene and CurrentLevel for whichever city is active, which matters once
 * SwitchTo has run. Models and views taken before a restart or a city change belong to the earlier
 * load, so they are resolved again afterwards. Scenarios end by asserting that the game reported
 * no unexpected errors.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Captains in the running game: cards make a captain, the HUD's button leads to the collection and its details, which
/// follow a change of language, the area panel's captain tab assigns it, the room's stat and cash-flow factor follow,
/// and a move elsewhere asks first. The figure strolls in its room and stays there while another city is loaded. A
/// chest's cards are shown one by one, an opening without cards shows nothing, and a batch of rewards shows each in turn.
/// </summary>
public sealed class CaptainScenarios : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each fact, so no scenario inherits cards,
    /// assignments or open panels from another, and Dispose ends that scenario's game. The seed is
    /// fixed, yet chest checks compare totals and counts and not particular drawn captains.
    /// </summary>
    private readonly GameDriver _game = new(seed: 21);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each access and not cached, since Restart replaces the running game. The lookup
    /// can give null while the scene is not loaded, hence the need to reach the city first.
    /// </summary>
    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Bound to the scene of city 0, whatever city is active. After SwitchTo has gone elsewhere,
    /// use CurrentLevel instead.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// Resolved anew at each use, so after a restart or a return to the city it gives the newly
    /// loaded pool, while a captain kept in a local still belongs to the old one.
    /// </summary>
    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    private AreaInfoPanelView Panel => GameRoot.Resolve<AreaInfoPanelView>();

    [Fact]
    public void A_speed_captain_is_assigned_on_the_garages_captain_tab_and_its_effect_shows_on_the_stat_and_the_figures()
    {
        ReachCity();
        var hud = GameRoot.Resolve<HudView>();
        var button = hud.RightColumn.Children.Single(c => c.Name == "CaptainsButton");
        Assert.False(button.IsShown, "the captains button shows before any card is owned");
        var stat = Level.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(StatType.ResolutionDuration);
        // The duration without a captain is the baseline that the later expectations divide. It
        // has to be read before any card is granted or captain assigned.
        var before = stat.CurrentValue.Value;
        var factor = Level.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders[1]
            .CaptainEffectProcessingSpeedBoostProvider.GetProcessingSpeedBoost(StatType.ResolutionDuration);
        // 1 is the neutral factor: with nobody assigned the cash flow is multiplied by it and
        // stays as it was.
        Assert.Equal(1, factor.Value);
        TapRoom(1, AreaType.Garage);
        Assert.True(Panel.IsShown);

        // Cards come while the panel is open: the button shows, and the tab offers the new captain, one who speeds up
        // whichever room it runs. Nine cards make this rare captain level 3, whose factor the skill table sets at 0.1333.
        var captain = Captains.GetCaptain(8);
        captain.GameItem.AddAmount(9);
        _game.Frames(2);
        Assert.True(button.IsShown);
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        var tab = Panel.CaptainTab;
        Assert.True(tab.IsShown);
        Assert.True(tab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown is false);
        // Entries that are not on offer may remain among the children while hidden, so visibility
        // decides what counts. Single also fails if a second captain were offered.
        var entry = tab.CaptainGroupView.ContentParent.Children.OfType<CaptainAssignmentOptionView>().Single(e => e.IsShown);
        Assert.Equal("CaptainOption8", entry.Name);
        _game.Click(entry.Button);
        _game.Frames(3);

        Assert.Equal(3, captain.Level.Value);
        Assert.Equal(0.1333, captain.Effect.BonusFactor.Value, 6);
        Assert.True(captain.Effect.IsActive.Value);
        // A speed bonus divides the duration instead of subtracting from it: with a bonus of
        // 0.1333, a duration of 10 would become 10 / 1.1333, about 8.82. The cash-flow factor
        // checked next is the same 1 + bonus.
        Assert.Equal(before / 1.1333, stat.CurrentValue.Value, 4);
        Assert.Equal(1.1333, factor.Value, 6);
        Assert.True(tab.AssignedCaptainView.Button.IsShown);
        // The assigned captain leaves the list of options and appears in the assigned view, so
        // with one owned captain no option is left visible.
        Assert.DoesNotContain(tab.CaptainGroupView.ContentParent.Children, e => e.IsShown);

        // A level-up changes the stat and the factor at once: 29 cards are level 5, at 0.1867.
        captain.GameItem.AddAmount(20);
        // No frame is stepped between granting the cards and these checks, so level, stat and
        // factor must all follow synchronously. 9 + 20 gives the 29 cards.
        Assert.Equal(5, captain.Level.Value);
        Assert.Equal(before / 1.1867, stat.CurrentValue.Value, 4);
        Assert.Equal(1.1867, factor.Value, 6);

        // The assignment is saved with the game and comes back with the city.
        _game.Restart();
        ReachCity();
        Assert.True(Captains.GetCaptain(8).Effect.IsActive.Value);
        // Looking a captain up by its room must give the very instance that lookup by id gives.
        // With two instances, a change made through one would be missed by observers of the other.
        Assert.Same(Captains.GetCaptain(8), Captains.ObserveAssignedAtCurrentGameLevel(new AreaId(1, AreaType.Garage)).Value.Single());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_scroll_request_glides_the_long_list_to_the_entry_over_half_a_second_overshooting_on_the_way()
    {
        ReachCity();
        // Six owned captains fit the garage: three of them more than its window shows.
        foreach (var id in new[] { 1, 4, 8, 11, 12, 13 })
            Captains.GetCaptain(id).GameItem.AddAmount(1);
        TapRoom(1, AreaType.Garage);
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        var list = Panel.CaptainTab.CaptainGroupView.ScrollRect;
        var shown = list.Content.Children.OfType<CaptainAssignmentOptionView>().Where(e => e.IsShown).ToList();
        Assert.Equal(6, shown.Count);
        Assert.True(list.MaxOffset > 0, "six entries fit the window");
        // The glide is measured from the top of the list, so a list that opened already scrolled
        // would spoil the offsets below.
        Assert.Equal(0, list.Offset);

        // The fourth entry sits below the window, with room under it to scroll past it.
        var target = shown[3];
        // The id is cut from the entry's name, so "CaptainOption8" publishes 8. This avoids
        // assuming how the list is sorted, but it ties the scenario to that name prefix.
        Level.Resolve<Foundation.Dispatch.IEventBus>().Publish(new ScrollToCaptainAssignmentOptionEvent(int.Parse(target.Name!["CaptainOption".Length..], CultureInfo.InvariantCulture)));
        var offsets = new List<float>();
        // At 60 frames a second, 45 frames are 0.75 seconds: 30 for the glide and 15 more to see
        // that the list stays put.
        for (var frame = 0; frame < 45; frame++)
        {
            _game.Frames(1);
            offsets.Add(list.Offset);
        }

        // The last sample is taken as the resting place. That holds because the later check
        // requires the samples after the glide to equal it exactly.
        var rest = offsets[^1];
        Assert.True(rest > 0);
        // The resting place must lie short of the end, or the end of the list would cut off the
        // overshoot that is measured below.
        Assert.True(rest < list.MaxOffset, $"the entry's place {rest} is clamped to the end {list.MaxOffset}");
        // Not a jump: a frame in, the list has gone only part of the way; it arrives at half a second, having gone a
        // little past on the way, and rests there.
        Assert.InRange(offsets[0], 1, rest * 0.5f);
        // The first sample within half a unit of the resting place counts as the arrival, which
        // comes before the overshoot's peak. Indexes start at 0, so the lower bound of 5 means the
        // sixth frame at the earliest and rules out a near jump.
        var arrived = offsets.FindIndex(o => o >= rest - 0.5f);
        Assert.InRange(arrived, 5, 30);
        Assert.True(offsets.Max() > rest + 1, $"no overshoot: the most was {offsets.Max()} against {rest}");
        // Skipping 31 samples leaves the last 14, indexes 31 to 44. They are compared exactly, so
        // even a slight drift after the glide fails.
        Assert.All(offsets.Skip(31), o => Assert.Equal(rest, o));
        var top = list.PlaceInContent(target).Y;
        // The entry must be wholly visible, not just touched by the window. In a window 300 long,
        // an entry 100 high may have its top anywhere from 0 to 200 below the window's upper edge.
        Assert.InRange(top - rest, 0, list.ViewportLength - target.ActualSize.Y);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_captain_working_elsewhere_moves_only_after_the_question_and_cancel_changes_nothing()
    {
        ReachCity();
        var general = Captains.GetCaptain(8);
        general.GameItem.AddAmount(1);
        // The first assignment goes straight through the pool, without the panel, so the question
        // checked below can come only from the later click on the entry.
        Captains.Assign(new AreaId(1, AreaType.Garage), general);
        var entry = OpenCaptainTabEntry(1, AreaType.Lobby);
        Assert.True(entry.WorkingTextGroup.IsShown);
        Assert.Contains("Garage", entry.RoomNameText.Text, StringComparison.Ordinal);

        // Within one station: the old room in red, the new one in green, no station named.
        var question = GameRoot.Resolve<CaptainAssigmentConfirmationPanelView>();
        // The click must only raise the question; the 30 frames, half a second, give its panel
        // time to open. The same wait follows the cancel and confirm clicks.
        _game.Click(entry.Button);
        _game.Frames(30);
        Assert.True(question.IsShown);
        Assert.Equal(
            "Your captain works here now:\n" + "Garage".Colorize(UiColor.Red) + "\nNew place:\n" + "Lobby".Colorize(UiColor.Green)
            + "\nMove the captain?", question.Description.Text);
        _game.Click(question.CancelButton);
        _game.Frames(30);
        Assert.False(question.IsShown);
        // Cancelling is checked in two places, because the assignment lives in the captain's model
        // and the figure in the spawner. Either could move without the other.
        Assert.Equal(new AreaId(1, AreaType.Garage), general.Assignment.Value.Single().AreaId);
        Assert.Equal(new AreaId(1, AreaType.Garage), Assert.Single(Level.Resolve<CaptainSpawner>().Controllers).Assignment.Area);

        // The same entry is clicked again without reopening the tab, so cancelling must also leave
        // the area panel open and its options usable.
        _game.Click(entry.Button);
        _game.Frames(30);
        _game.Click(question.ConfirmButton);
        _game.Frames(30);
        Assert.Equal(new AreaId(1, AreaType.Lobby), general.Assignment.Value.Single().AreaId);
        Assert.Equal(new AreaId(1, AreaType.Lobby), Assert.Single(Level.Resolve<CaptainSpawner>().Controllers).Assignment.Area);
        Assert.False(question.IsShown);
        // The lobby's panel is closed, with a second for it to go, before the next room is tapped
        // in the world.
        _game.Click(Panel.TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));

        // From another station: each room goes with its station's name, in the room's colour.
        OpenStation(2);
        // The entry is fetched again because the tab now lists options for another room; the
        // captain still counts as the single one on offer.
        entry = OpenCaptainTabEntry(2, AreaType.Garage);
        _game.Click(entry.Button);
        _game.Frames(30);
        Assert.True(question.IsShown);
        var stations = Level.Resolve<ICitySettingsProvider>().GetSettings(Game.Cities.CityId.IdleCity);
        Assert.Equal(
            "Your captain works here now:\n" + "Lobby".Colorize(UiColor.Red) + " - " + stations.GetFireStationName(1).Colorize(UiColor.Red)
            + "\nNew place:\n" + "Garage".Colorize(UiColor.Green) + " - " + stations.GetFireStationName(2).Colorize(UiColor.Green)
            + "\nMove the captain?", question.Description.Text);
        // Guards the text comparison above: if both stations had the same name, a question that
        // mixed them up would still match.
        Assert.NotEqual(stations.GetFireStationName(1), stations.GetFireStationName(2));
        _game.Click(question.ConfirmButton);
        _game.Frames(30);
        Assert.Equal(new AreaId(2, AreaType.Garage), general.Assignment.Value.Single().AreaId);
        // A move between stations must leave one figure in all. A second one still standing in the
        // lobby would make Single fail.
        var figure = Assert.Single(Level.Resolve<CaptainSpawner>().Controllers);
        Assert.Equal(new AreaId(2, AreaType.Garage), figure.Assignment.Area);
        var bounds = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).GetAreaView(AreaType.Garage).AreaBounds;
        Assert.True(bounds.ContainsXZ(figure.Actor.Position), $"{figure.Actor.Position} is outside station 2's garage");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_chest_shows_its_cards_one_tap_at_a_time_and_an_empty_one_completes_at_once()
    {
        ReachCity();
        var feedback = Level.Resolve<IOpenChestFeedbackModel>();
        var cards = Level.Resolve<IChestCardFeedbackModel>();
        var panel = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        // The count runs through the whole scenario: 1 after the first chest is tapped away, 2
        // after the empty one. The later checks therefore compare against running totals.
        var completions = 0;
        using var _ = feedback.OnFeedbackComplete.Subscribe(_ => completions++);
        // Each opening overwrites this, so after the second chest it holds that chest's event and
        // the emptiness check reads the right one.
        CardsReceivedEvent? opened = null;
        using var __ = feedback.OnCardsReceived.Subscribe(e => opened = e);

        Level.Resolve<IChestGameItemProcessor>().Process(2);
        Assert.NotNull(opened);
        // The 25 is a sum over the entries, since one entry can carry several cards of the same
        // captain. For a player without captains every entry must also be flagged as new.
        Assert.Equal(25, opened.CardsReceived.Sum(s => s.Gains.AmountParts));
        Assert.All(opened.CardsReceived, s => Assert.True(s.IsNewCard));
        // Here the scenario hands the event to the card presentation itself. The second chest is
        // wired by a subscription instead, so that the presentation starts inside the opening.
        cards.ShowCardFeedback(opened);
        _game.Frames(30);
        Assert.True(panel.IsShown);
        // The counter runs over entries, not cards: 25 cards spread over 4 captains would read
        // "1/4".
        Assert.Equal($"1/{opened.CardsReceived.Count}", panel.CounterText.Text);
        Assert.True(panel.NewBadge.IsShown);
        // A tap while a card is being revealed skips to its end; the next one brings the next card.
        var presentation = Level.Resolve<ChestCardFeedbackPanelController>();
        // Starts at 1 because the first entry is already on screen, so 4 entries take 3 rounds of
        // two taps. The frames at the end of a round let the next reveal begin, which the next
        // round's first check needs.
        for (var i = 1; i < opened.CardsReceived.Count; i++)
        {
            Assert.True(presentation.IsRevealing);
            _game.Click(panel.TapArea);
            Assert.False(presentation.IsRevealing);
            _game.Click(panel.TapArea);
            _game.Frames(2);
        }

        Assert.Equal($"{opened.CardsReceived.Count}/{opened.CardsReceived.Count}", panel.CounterText.Text);
        // Reaching the last entry is not the end: completion is due only when that entry is tapped
        // away.
        Assert.Equal(0, completions);
        // The last reveal is left to run out by itself, so the tap after it closes the panel and
        // is not spent on skipping.
        _game.RunUntil(() => !presentation.IsRevealing, what: "the last card revealed");
        _game.Click(panel.TapArea);
        _game.Frames(30);
        Assert.False(panel.IsShown);
        Assert.Equal(1, completions);

        // With every drawable captain at the top nothing is drawn. Opened as a fire emergency's chest is, the opening
        // goes to the card presentation as it comes: nothing opens and the feedback ends once.
        foreach (var captain in Captains.Captains)
            captain.GameItem.AddAmount(1000);
        // Take(1) limits the wiring to a single opening, and it has to be in place before Process,
        // which raises the event during the call.
        using var presented = feedback.OnCardsReceived.Take(1).Subscribe(cards.ShowCardFeedback);
        Level.Resolve<IChestGameItemProcessor>().Process(1);
        Assert.Empty(opened.CardsReceived);
        // Checked before any frame is stepped, so completion must come within the call. The repeat
        // after 60 frames shows that no second completion trails in.
        Assert.Equal(2, completions);
        _game.Frames(60);
        Assert.False(panel.IsShown);
        Assert.False(GameRoot.Resolve<OpenChestFeedbackPanelView>().IsShown);
        Assert.Equal(2, completions);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_collection_lists_every_captain_by_rarity_and_a_card_opens_its_details()
    {
        ReachCity();
        // One owned captain serves two ends: it makes the HUD's button appear, and it gives an
        // owned card to set against an unowned one.
        Captains.GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
        var hud = GameRoot.Resolve<HudView>();
        _game.Click(hud.RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        Assert.True(collection.IsShown);
        var sections = collection.SectionsParent.Children.OfType<CaptainsSectionView>().ToList();
        // The names are compared in order, and Rare is expected ahead of Common. The checks below
        // rely on this, taking index 0 for the rare section and 3 for the legendary one.
        Assert.Equal(["section_Rare", "section_Common", "section_Epic", "section_Legendary"], sections.Select(s => s.Name));
        // Owned or not, a captain has a card here, so the 17 does not depend on the single captain
        // granted above.
        Assert.Equal(17, sections.Sum(s => s.Cards.Children.Count));
        var first = sections[0].Cards.Children.OfType<CaptainCardView>().First();
        Assert.True(first.IsOwned);
        Assert.False(sections[3].Cards.Children.OfType<CaptainCardView>().First().IsOwned);
        _game.Click(first);
        _game.Frames(40);
        var details = GameRoot.Resolve<CaptainOverviewDetailsPanelView>();
        Assert.True(details.IsShown);
        Assert.Equal("Rosa Brandt", details.DescriptionView.NameText.Text);
        Assert.Equal("150%", details.BattleStatDescriptionView.GetItem(Game.Captains.Data.CaptainBattleStatType.CritDamage).ValueText.Text);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_collection_and_a_captain_tab_with_the_hint_each_lead_to_the_shops_chests()
    {
        ReachCity();
        var shop = Level.Resolve<Game.Shop.Panel.IShopModel<Game.Shop.Panel.ShopPanelView>>();
        var shopPanel = GameRoot.Resolve<Game.Shop.Panel.ShopPanelView>();
        // Gathers every jump in order, so the final comparison shows that each of the two buttons
        // caused exactly one.
        var jumps = new List<Game.Shop.Config.ShopSection>();
        using var _ = shop.OnJumpToShopSection.Subscribe(jumps.Add);

        // The lobby's tab with no captain owned: the hint says where captains come from, the button goes there.
        TapRoom(1, AreaType.Lobby);
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        var group = Panel.CaptainTab.CaptainGroupView;
        Assert.True(group.NoOwnedCaptainsGroup.IsShown);
        Assert.Equal("Captain chests", group.ShopButton.Label!.Text);
        _game.Click(group.ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(shopPanel.IsShown);
        Assert.Equal([Game.Shop.Config.ShopSection.Chests], jumps);
        Assert.True(Level.Resolve<Game.Chests.Shop.IChestShopItemViewPool>().GetViewByIgpId(22).IsShown);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(shopPanel.IsShown);

        // The card is granted only now: the hint above needs a player with no captains, while the
        // HUD's button needs one who has some.
        Captains.GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
        // Closing the shop may or may not bring the area panel back into view, so it is closed
        // only if it shows, before the HUD's button is clicked.
        if (Panel.IsShown)
            _game.Click(Panel.TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        Assert.True(collection.IsShown);
        _game.Click(collection.ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(shopPanel.IsShown);
        Assert.Equal([Game.Shop.Config.ShopSection.Chests, Game.Shop.Config.ShopSection.Chests], jumps);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_details_follow_a_change_to_german_while_open_in_all_three_views()
    {
        ReachCity();
        // Enough cards for the top level, where the card shows the word for the maximum in place
        // of an amount. That gives the card view a text to translate too.
        Captains.GetCaptain(1).GameItem.AddAmount(1000);
        _game.Frames(2);
        _game.Click(GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        _game.Click(collection.SectionsParent.Children.OfType<CaptainsSectionView>().First().Cards.Children.OfType<CaptainCardView>().First());
        _game.Frames(40);
        var details = GameRoot.Resolve<CaptainOverviewDetailsPanelView>();
        Assert.True(details.IsShown);
        // The item view is kept across the change of language, so the later check proves that the
        // view already on screen is updated.
        var crit = details.BattleStatDescriptionView.GetItem(Game.Captains.Data.CaptainBattleStatType.CritDamage);
        Assert.Equal(
            ("MAX", "Rare", "Critical damage", "150%"),
            (details.CardView.CardAmountText.Text, details.DescriptionView.RarityText.Text, crit.NameText.Text, crit.ValueText.Text));
        Assert.StartsWith("Calls of the Garage pay more", details.DescriptionView.DescriptionText.Text, StringComparison.Ordinal);

        // The language is changed in the service while the panel stays open; nothing is closed or
        // clicked, so the views have to react by themselves.
        GameRoot.Resolve<Game.Presentation.Localization.ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Frames(5);
        Assert.True(details.IsShown);
        Assert.Equal(
            ("MAX.", "Selten", "Kritischer Schaden", "150%"),
            (details.CardView.CardAmountText.Text, details.DescriptionView.RarityText.Text, crit.NameText.Text, crit.ValueText.Text));
        Assert.StartsWith("Einsätze aus Fahrzeughalle bringen mehr", details.DescriptionView.DescriptionText.Text, StringComparison.Ordinal);
        Assert.Equal("Rosa Brandt", details.DescriptionView.NameText.Text);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_assigned_captain_strolls_in_its_room_pausing_two_seconds_at_each_point_stays_home_in_another_city_and_leaves_with_its_assignment()
    {
        ReachCity();
        var garage = new AreaId(1, AreaType.Garage);
        var captain = Captains.GetCaptain(1);
        captain.GameItem.AddAmount(1);
        var spawner = Level.Resolve<CaptainSpawner>();
        Assert.Empty(spawner.Controllers);

        Captains.Assign(garage, captain);
        // The figure must exist as soon as Assign returns, since no frame is stepped in between.
        var actor = Assert.Single(spawner.Controllers).Actor;
        var bounds = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Garage).AreaBounds;
        Assert.True(bounds.ContainsXZ(actor.Position), $"{actor.Position} is outside the garage");

        // Frame by frame: from each arrival to the next point chosen is the pause.
        var frame = 0;
        // Holds the frame of an arrival still waiting for its next point, and null otherwise. An
        // arrival at frame 200 followed by a new point at frame 320 records a pause of 120 and
        // clears it again.
        int? arrivedAt = null;
        var points = new List<System.Numerics.Vector3>();
        var pauses = new List<int>();
        using var reached = actor.NavMeshAgent.OnDestinationReached.Subscribe(_ => arrivedAt = frame);
        // The destination can be empty: AddRange then adds nothing and no pause is recorded. A
        // point chosen without an arrival before it, such as the first, is listed but gives no
        // pause.
        using var chosen = captain.CurrentDestination.Subscribe(d =>
        {
            points.AddRange(d);
            if (arrivedAt is { } at && d.IsPresent)
                pauses.Add(frame - at);
            arrivedAt = null;
        });
        var moving = 0;
        // The loop reuses the outer variable because both subscriptions captured it and read the
        // current frame from it. It runs 1800 frames, 30 seconds of play, and checks the position
        // once a second.
        for (frame = 0; frame < 30 * 60; frame++)
        {
            _game.Frames(1);
            moving += actor.CaptainMeshView!.Animator.IsMoving == true ? 1 : 0;
            if (frame % 60 == 0)
                Assert.True(bounds.ContainsXZ(actor.Position), $"{actor.Position} left the garage");
        }

        Assert.True(points.Count >= 3, $"the captain stopped after {points.Count} points");
        Assert.All(points, p => Assert.True(bounds.ContainsXZ(p)));
        Assert.True(pauses.Count >= 2, $"{pauses.Count} pauses");
        // Two seconds are 120 frames; the narrow range allows for the frame in which the arrival
        // or the choice is noticed.
        Assert.All(pauses, frames => Assert.InRange(frames, 119, 122));
        // The captain must walk for at least a second in all, but not during its pauses: with 5 of
        // them the limit is 1800 - 595 = 1205 frames.
        Assert.InRange(moving, 60, (30 * 60) - (pauses.Count * 119));

        // In another city the captain is not at work: no figure and no effect; both come back with its city.
        var factor = 1 + captain.Effect.BonusFactor.Value;
        Assert.True(captain.Effect.IsActive.Value);
        Assert.Equal(factor, FireIncomeBoost(), 9);
        SwitchTo(Game.Cities.CityId.CapitalCity);
        // Read through CurrentLevel, as Level still means the first city's scene. The assignment
        // must remain known here although its effect is off.
        var away = CurrentLevel.Resolve<ICaptainModelPool>().GetCaptain(1);
        Assert.Equal(garage, away.Assignment.Value.Single().AreaId);
        Assert.False(away.Effect.IsActive.Value);
        Assert.Equal(1, FireIncomeBoost());
        Assert.Empty(CurrentLevel.Resolve<CaptainSpawner>().Controllers);
        SwitchTo(Game.Cities.CityId.IdleCity);
        Assert.True(Captains.GetCaptain(1).Effect.IsActive.Value);
        Assert.Equal(factor, FireIncomeBoost(), 9);
        // The figure and the room's bounds are fetched again, since the ones from before the
        // switch belong to the earlier load of the city.
        var back = Assert.Single(Level.Resolve<CaptainSpawner>().Controllers);
        bounds = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Garage).AreaBounds;
        Assert.True(bounds.ContainsXZ(back.Actor.Position), $"{back.Actor.Position} is outside the garage after the return");

        Captains.Unassign(garage);
        Assert.Empty(Level.Resolve<CaptainSpawner>().Controllers);
        // The figure's object must be switched off as well; vanishing from the spawner's list
        // alone could leave it standing in the room.
        Assert.False(back.Actor.Owner.ActiveSelf);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_batch_of_gems_two_chests_and_choice_cards_shows_a_panel_each_opening_and_its_cards_and_a_panel_strictly_in_turn()
    {
        // A player past the choice-card lesson, which would otherwise begin as the cards arrive with no panel open.
        ReachCity();
        // The flag is set on the savegame's data and the game restarted, so that the city loads
        // with the lesson already behind the player.
        _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Game.TutorialState.ITutorialPoolPersistence>()[Game.TutorialState.TutorialType.ChoiceCardsTutorial]
            .IsCompleted.Value = true;
        _game.Restart();
        ReachCity();
        var rewards = GameRoot.Resolve<IFactory<int, double, Game.Items.RewardItem>>();
        var grants = Level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>();
        var feedback = Level.Resolve<IOpenChestFeedbackModel>();
        var gems = Level.Resolve<Game.Currencies.IHardCurrencyModel>();
        var gemsBefore = gems.Amount.Value;
        // One reward of each kind, told apart by the results below: 50 gems, 2 chests and 5 rare
        // choice cards. The batch's order is also the order in which the panels must appear.
        Game.Items.IRewardItem<Game.Items.GameItemType>[] batch = [rewards.Create(400, 50), rewards.Create(602, 2), rewards.Create(902, 5)];
        var announced = 0;
        using var _ = feedback.OnCardsReceived.Subscribe(_ => announced++);
        // The flag is on only while the rewards are granted. The chests still announce their cards
        // and the balances still change under it, as the checks that follow show.
        feedback.DeferFeedback = true;
        grants.Process(batch);
        feedback.DeferFeedback = false;
        Assert.Equal(2, announced);
        Assert.Equal(25 + 25, Captains.Captains.Sum(c => c.CardsAmountTotal.Value));
        Assert.Equal(gemsBefore + 50, gems.Amount.Value);

        // Granting and showing are two passes over the same batch. The gems and cards were checked
        // before this one, so the panels only present what the player already has.
        Level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);
        _game.Frames(30);
        var reward = GameRoot.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        var opening = GameRoot.Resolve<OpenChestFeedbackPanelView>();
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        Assert.True(reward.IsShown);
        Assert.Contains("<sprite=\"InLineSpriteSheet\" name=\"Gem\" tint=0>50", _game.VisibleTexts());
        // The choice cards come last in the batch; their text showing up beside the gems would
        // mean that panels overlap.
        Assert.DoesNotContain("5x Rare choice cards", _game.VisibleTexts());
        Assert.False(opening.IsShown);
        _game.Click(reward.CollectButton);
        _game.Frames(30);

        for (var chest = 0; chest < 2; chest++)
        {
            Assert.True(opening.IsShown, $"chest {chest + 1} did not open");
            Assert.False(reward.IsShown);
            Assert.Contains("Huge captain chest", _game.VisibleTexts());
            // Nothing is tapped here: within two seconds the opening must give way to its cards by
            // itself.
            _game.Advance(TimeSpan.FromSeconds(2));
            Assert.False(opening.IsShown);
            Assert.True(cards.IsShown);
            // The number of taps depends on what was drawn, so the panel's own state ends the
            // loop. The 30 frames after the closing tap also let the next chest open, which the
            // next round checks first.
            while (cards.IsShown)
            {
                Assert.False(reward.IsShown);
                _game.Click(cards.TapArea);
                _game.Frames(30);
            }
        }

        Assert.False(opening.IsShown);
        Assert.True(reward.IsShown, "the choice cards' panel did not follow the chests");
        Assert.Contains("5x Rare choice cards", _game.VisibleTexts());
        _game.Click(reward.CollectButton);
        _game.Frames(30);
        Assert.False(reward.IsShown);
        Assert.False(opening.IsShown);
        Assert.False(cards.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Taps the station's room and its captain tab; the tab's only entry offered.</summary>
    private CaptainAssignmentOptionView OpenCaptainTabEntry(int stationId, AreaType area)
    {
        // Needs exactly one captain on offer in this room: one that is owned and not already
        // assigned to it. With none or several, Single throws.
        TapRoom(stationId, area);
        Assert.True(Panel.IsShown, $"station {stationId}'s {area} panel did not open");
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        return Panel.CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainAssignmentOptionView>().Single(e => e.IsShown);
    }

    /// <summary>Builds the station with the cash it costs and waits the build out, then opens it.</summary>
    private void OpenStation(int stationId)
    {
        var unlock = Level.Resolve<IFireStationModels>().GetFireStation(stationId).FireStationUnlockModel;
        // Sets the balance to the price instead of adding to it, so earlier cash is overwritten.
        // The balance is that of the first city, the same one Level stands for.
        Level.Resolve<Game.Currencies.ICashPersistencePool>().GetPersistence(Game.Cities.CityId.IdleCity).Cash.Value = unlock.UnlockCost.Value;
        // The build time is not played out: the unlock model is taken by hand from started to
        // finished to unlocked, in that order. The two seconds afterwards are for the scene to
        // follow.
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Follows the active scene, so unlike Level it stays right after a switch of city.
    /// </summary>
    private IScope CurrentLevel => _game.Host.SceneScope(_game.Host.Engine.Tree.ActiveScene!.Index)!;

    /// <summary>The loaded city's first station's fire calls, as its cash flow multiplies them for captains.</summary>
    private double FireIncomeBoost() => CurrentLevel.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders[1]
        .CaptainEffectResolutionIncomeBoostProvider.GetResolutionIncomeBoost(Game.Operations.IncidentType.Fire).Value;

    /// <summary>Opens the city, making its savegame when the player has none, and waits until it is loaded.</summary>
    private void SwitchTo(Game.Cities.CityId city)
    {
        var cities = CurrentLevel.Resolve<Game.Cities.ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(city))
            cities.CreateSavegame(city);
        CurrentLevel.Resolve<Game.Cities.Switching.ICitySwitchService>().SwitchTo(city);
        // These frames let the switch begin. Polled at once, the condition could still be true of
        // the city being left, as it does not ask which city is loaded.
        _game.Frames(2);
        // Loading a city gets up to 3600 frames, a minute of play, and the text names the city
        // being waited for.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
        _game.Frames(5);
    }

    private void ReachCity()
    {
        // Being in the city is not enough: scenes may still be loading, and a scope resolved then
        // could be missing. Call this first in a scenario and again after each Restart.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    private void TapRoom(int stationId, AreaType area)
    {
        // Aims at the middle of the room's click collider in world space, so the tap takes the
        // player's way in and does not open the panel directly. The second that follows lets the
        // panel appear.
        _game.TapInWorld(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(stationId).GetAreaView(area).Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
    }
}
