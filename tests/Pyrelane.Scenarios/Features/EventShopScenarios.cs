/*
 * Opens the event shop in the event town and in a regular city and checks its boost cards, its
 * overview section and the entire-event card. Three scenarios reach the shop through
 * OpenFromTheConsole, which works the cheat console by key and click; the last clicks the shop's
 * own button. ScrollTo brings an element to the top of the list, and Overview looks the section up
 * afresh among the shown elements. Panels come from the GameRoot scene's scope, while gems, boost
 * models and the card pool are resolved from the level.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Cheats;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The event shop: boosts for gems under the overview of what runs, and instant cash. A boost is bought through the
/// gem confirmation and shows at once in the overview; one that already runs to the event's end is covered, and the
/// cover says so. Outside an event nothing sells the boosts.
/// </summary>
public sealed class EventShopScenarios
{
    /// <summary>
    /// Ids that the card pool looks boosts up by. The shown cards carry the same numbers in their
    /// names, so id 3 is BoostShopItem3, the x2 boost for 30 minutes.
    /// </summary>
    private const int ShortDouble = 3;
    private const int LongDouble = 4;
    private const int Triple = 11;
    /// <summary>
    /// This id has a view in the pool, yet the event town must not show it, so it is missing from
    /// the expected card names.
    /// </summary>
    private const int LessonBoost = 12;

    [Fact]
    public void In_the_event_city_a_confirmed_boost_takes_its_gems_runs_and_clears_its_tile_and_one_running_to_the_end_is_covered()
    {
        using var game = new GameDriver(seed: 23, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero), debugBuild: true);
        OpenTheFeature(game);
        EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var gems = Level(game).Resolve<IGemsPersistence>().Gems;
        // An exact balance makes the price checkable: 200 less the 30 on the card leaves 170.
        gems.Value = 200;
        var banners = new List<string>();
        // The subscription starts before the shop opens and lives to the end of the test, so the
        // later comparison of the list also rules out a banner shown before the covered card is
        // clicked.
        using var _ = root.Resolve<ITextBannerService>().OnNextBannerText.Subscribe(t => banners.Add(t?.Invoke() ?? string.Empty));

        OpenFromTheConsole(game);
        var shop = root.Resolve<EventShopPanelView>();
        Assert.True(shop.IsShown);
        Assert.Contains("Instant cash", game.VisibleTexts());
        var cards = game.Interface.ShownElements().OfType<BoostShopItemView>().ToList();
        Assert.Equal(["BoostShopItem3", "BoostShopItem4", "BoostShopItem11"], cards.Select(static c => c.Name));
        var shortDouble = cards[0];
        Assert.Equal("x2 boost<br>30m", shortDouble.AmountText);
        Assert.EndsWith(" 30", shortDouble.PriceText, StringComparison.Ordinal);
        Assert.Equal("x3 boost<br>1h", cards[2].AmountText);
        Assert.All(cards, c => Assert.False(c.BlockPurchaseOption, $"{c.Name} is covered"));
        var pool = Level(game).Resolve<IBoostShopItemViewPool>();
        Assert.False(pool.GetViewByIgpId(LessonBoost).IsVisible);
        // The same tile object is read again after the purchase, so the change from inactive to
        // running is seen on one element.
        var tile = Overview(game).BoostOverviewItems.Single(static t => t.BoostFactor == 2);
        Assert.False(tile.Enabled);
        Assert.Equal("Inactive", tile.DurationLabel.Text);

        ScrollTo(game, shop, shortDouble);
        game.Click(shortDouble.OpenButton);
        game.Frames(30);
        var confirmation = root.Resolve<GenericPurchaseConfirmationView>();
        Assert.True(confirmation.IsShown);
        Assert.Equal("Do you want to buy this and receive an x2 boost for 30m?", confirmation.DescriptionText);
        game.Click(confirmation.ConfirmButton);
        Assert.Equal(170, gems.Value);
        var boosts = Level(game).Resolve<ITotalBoostModel>();
        Assert.True(boosts.IsConsumableBoostFactorActive(2));
        var feedback = root.Resolve<GameItemFeedbackPanelView>();
        game.RunUntil(() => feedback.IsShown, what: "the feedback of the boost");
        game.Frames(30);
        game.Click(feedback.CollectButton);
        game.Frames(30);
        Assert.True(tile.Enabled);
        // Frames have passed since the purchase, so the 30 minutes have already dropped to 29 and
        // some seconds.
        Assert.StartsWith("29m ", tile.DurationLabel.Text, StringComparison.Ordinal);
        Assert.Equal("2x", Overview(game).TotalBoostOverviewItem.BoostFactorText);
        // The tile of the factor that runs reads it as the total beside it does.
        Assert.Contains(tile.DescendantsAndSelf().OfType<Engine.Interface.Elements.Label>(), static l => l.Text == "2x");

        // Run the double boost past the event's end: both double boosts are covered, the triple one is not.
        var endsIn = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MetaModel.EndsInSeconds.Value;
        // The event's remaining seconds go on top of what the boost still has, so it outlasts the
        // event: with 86400 seconds to go and about 1790 left on the boost, it runs for some
        // 88190. The cast drops only a fraction of a second, far less than that surplus.
        boosts.AddTimeToTimedBoost((long)endsIn, 2);
        game.Frames(2);
        Assert.True(shortDouble.BlockPurchaseOption);
        Assert.True(pool.GetViewByIgpId(LongDouble).BlockPurchaseOption);
        Assert.False(pool.GetViewByIgpId(Triple).BlockPurchaseOption);
        // A covered card answers a press with a banner alone: no confirmation opens and the gems
        // stay at 170.
        game.Click(shortDouble.BlackOverlayButton);
        game.Frames(30);
        Assert.False(confirmation.IsShown);
        Assert.Equal(["This boost already runs until the event ends."], banners);
        Assert.Equal(170, gems.Value);

        // The total opens the overview over the shop.
        ScrollTo(game, shop, Overview(game).TotalBoostOverviewItem);
        game.Click(Overview(game).TotalBoostOverviewItem.Button);
        game.Frames(30);
        Assert.True(root.Resolve<BoostOverviewPanelView>().IsShown);
        Assert.Contains("x2 boost", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_a_regular_city_the_event_shop_from_the_console_keeps_the_overview_but_sells_no_boost()
    {
        using var game = new GameDriver(seed: 24, debugBuild: true);
        // No event is entered here. The scenario only waits until the game stands in a city with
        // no scene change under way, because the GameRoot scope is fetched right after.
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;

        OpenFromTheConsole(game);
        Assert.True(root.Resolve<EventShopPanelView>().IsShown);
        var texts = game.VisibleTexts();
        Assert.Contains("Event Shop", texts);
        Assert.Contains("Boosts", texts);
        Assert.Contains("Inactive", texts);
        Assert.Empty(game.Interface.ShownElements().OfType<BoostShopItemView>());
        // Away from the event town the entire-event boost is not sold: its card stays hidden.
        Assert.Empty(game.Interface.ShownElements().OfType<BoostComboShopItemView>());
        // The shown elements leave hidden cards out while the panel's descendants include them, so
        // this proves that the card exists and is merely hidden.
        Assert.Single(root.Resolve<EventShopPanelView>().DescendantsAndSelf().OfType<BoostComboShopItemView>());
        var pool = Level(game).Resolve<IBoostShopItemViewPool>();
        // The covers are read from the pool, since no boost card is shown here.
        Assert.All([ShortDouble, LongDouble, Triple], id => Assert.True(pool.GetViewByIgpId(id).BlockPurchaseOption, $"the boost {id} is not covered"));
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_the_event_city_the_entire_event_boost_card_shows_its_worth_and_the_events_time_left_and_buys_through_the_store()
    {
        using var game = new GameDriver(seed: 25, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero), debugBuild: true);
        OpenTheFeature(game);
        EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        // The card's price is read as soon as the shop is open, so the store has to be initialised
        // by then.
        game.RunUntil(() => root.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");

        OpenFromTheConsole(game);
        var shop = root.Resolve<EventShopPanelView>();
        var card = game.Interface.ShownElements().OfType<BoostComboShopItemView>().Single();
        Assert.Equal("x3", card.ValueBannerText);
        Assert.Equal("Boost the whole event", card.TitleText.Text);
        Assert.Equal("$7.99", card.PackageView.PurchaseButton.Label!.Text);
        var events = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MetaModel;
        // The expected text goes through the same formatter with the same seconds, so it follows
        // any change of format. The count of parts on the next line pins the three units
        // separately.
        Assert.Equal(TimeFormatter.ConvertCountdownToString(events.EndsInSeconds.Value, 3), card.RemainingTime);
        Assert.Equal(3, card.RemainingTime.Split(' ').Length);
        var before = card.RemainingTime;
        game.Advance(TimeSpan.FromMinutes(2));
        Assert.NotEqual(before, card.RemainingTime);

        ScrollTo(game, shop, card);
        game.Click(card.PackageView.PurchaseButton);
        game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", game.VisibleTexts());
        game.Click("Buy");
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        // Either sign ends the wait: the purchase id 40 in the savegame or a boost factor above 1.
        // The total is then checked by itself, and it is 5 because the factors add up, 2 and 3,
        // where multiplying them would give 6.
        game.RunUntil(() => savegame.Resolve<IapSavegame>().PurchasedIapIds.Contains(40) || Level(game).Resolve<ITotalBoostModel>().BoostFactor.Value > 1,
            what: "the boost bought");
        game.Frames(5);
        // Both factors sold for gems now run past the event's end.
        Assert.Equal(5, Level(game).Resolve<ITotalBoostModel>().BoostFactor.Value);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_the_event_city_the_shops_boost_texts_say_what_the_boosts_do()
    {
        using var game = new GameDriver(seed: 26, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        game.Click("Event Shop");
        game.Advance(TimeSpan.FromSeconds(1));
        var shop = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<EventShopPanelView>();
        Assert.True(shop.IsShown);

        // The card that runs the x2 and x3 boosts to the event's end does not call itself a doubling.
        var card = game.Interface.ShownElements().OfType<BoostComboShopItemView>().Single();
        ScrollTo(game, shop, card);
        Assert.Equal("x3", card.ValueBannerText);
        // The separator keeps the words of neighbouring labels from running together into a false
        // match.
        var words = string.Join(" | ", card.DescendantsAndSelf().OfType<Label>().Select(static t => t.Text));
        // Leaving out the first letter lets an ordinal comparison catch both "Double" and
        // "double".
        Assert.DoesNotContain("ouble", words, StringComparison.Ordinal);
        Assert.Contains("x2 and x3 boosts", words, StringComparison.Ordinal);

        // The overview's call to watch a video names the profit it leads to in all, not the video's own factor.
        ScrollTo(game, shop, Overview(game));
        // Start and end are matched apart, so the figure between them is left open.
        Assert.Contains(game.VisibleTexts(), static t => t.StartsWith("Watch a video for the ad boost:", StringComparison.Ordinal) && t.EndsWith("profit in all!", StringComparison.Ordinal));
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Presses F1, scrolls to the console row that opens the shop, clicks its button and presses F1
    /// again, then lets a second pass before the caller looks for the shop. The GameRoot scene must
    /// be loaded, and the scenarios calling this start the driver with debugBuild set.
    /// </summary>
    private static void OpenFromTheConsole(GameDriver game)
    {
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.Host.Input.Key(InterfaceKey.F1);
        game.Frames(2);
        var console = root.Resolve<CheatConsoleController>().View;
        var container = root.Resolve<ICheatConsole>().Containers.OfType<ShopCheatsContainer>().Single();
        // Rows are keyed by their container and the member's name; nameof makes a rename carry
        // through to this lookup.
        var row = console.Rows[(container, nameof(ShopCheatsContainer.OpenEventShop))];
        console.Options.ScrollTo(row, 0);
        game.Frames(2);
        game.Click(row.DescendantsAndSelf().OfType<KitButton>().Single());
        game.Host.Input.Key(InterfaceKey.F1);
        game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Scrolls the shop's list as a player's drag would, until the element stands at its top.</summary>
    private static void ScrollTo(GameDriver game, BaseShopPanelView shop, Element element)
    {
        shop.ScrollView.ScrollTo(element, 0);
        game.Frames(2);
    }

    /// <summary>
    /// Single throws when no overview section is shown or when there are several, so the shop has
    /// to be open when this is called.
    /// </summary>
    private static BoostOverviewSectionView Overview(GameDriver game) =>
        game.Interface.ShownElements().OfType<BoostOverviewSectionView>().Single();
}
