/*
 * Follows the ways into the shop from other panels, playing them by clicks on a GameDriver and
 * checking both where the shop lands and what was bought or left untouched. Each scenario waits
 * for the city and the store, opens a panel, follows its link, and then mostly returns with the
 * back key to see how the panel changed. Shared helpers find a card by title within one container,
 * buy it through the sandbox dialog, and measure whether the shop's list has scrolled to the right
 * place. Ownership is read from the package collection by id, and two of the scenarios restart the
 * game to show that it was stored.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The panels outside the shop that lead into it: the welcome back's longer idle time, the ad boost's profit boosts, the
/// gem buttons of a player short of gems, and the instant-cash offer's no ads.
/// </summary>
public sealed class ShopLinkScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved on each use, so it still fits after a restart. The scene has to be loaded by then,
    /// which is why the scenarios call ReachCityWithStoreReady first.
    /// </summary>
    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// Indexed by package id, not by position: the scenarios read 1 for no ads, 4 for the profit
    /// boost and 201 to 204 for the longer idle times.
    /// </summary>
    private IIapPackageCollectionModel Packages => City.Resolve<IIapPackageCollectionModel>();

    private void ReachCityWithStoreReady()
    {
        // The city comes first, as being in it with no scene change under way means the scopes can
        // be resolved; the store's start is waited for separately because purchases depend on it.
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
    }

    /// <summary>The shown large card titled <paramref name="title"/> inside <paramref name="within"/>.</summary>
    private LargeShopItemView Card(Element within, string title) =>
        _game.Interface.ShownElements().OfType<LargeShopItemView>().Single(c => c.TitleText.Text == title && c.IsDescendantOf(within));

    /// <summary>Whether the shop's list has scrolled the card into its viewport.</summary>
    private void AssertInShopView(LargeShopItemView card)
    {
        // Both rectangles are in canvas coordinates, so they compare directly.
        var list = GameRoot.Resolve<ShopPanelView>().ScrollView.CanvasBounds;
        var at = card.CanvasBounds;
        // The whole card must fit, with one unit of tolerance at either edge. For a list at Y 200
        // with height 1000, a card may start at 199 at the earliest and end at 1201 at the latest.
        Assert.True(at.Y >= list.Y - 1 && at.Y + at.Height <= list.Y + list.Height + 1, $"{card.TitleText.Text} at {at} outside the list at {list}");
    }

    private void BuyInShop(string title)
    {
        // The search is limited to the shop, because the panel that led here may show a card with
        // the same title and Single would then throw on two matches.
        _game.Click(Card(GameRoot.Resolve<ShopPanelView>(), title).PackageView.PurchaseButton);
        _game.Frames(2);
        _game.Click("Buy");
        // The Collect button's text is the sign that the purchase went through; it has to be
        // clicked away before the scenario can go on with the panels beneath.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Collect"), what: $"with {title} bought");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_welcome_back_offers_longer_idle_time_opens_the_shop_at_it_and_says_owned_once_bought()
    {
        ReachCityWithStoreReady();
        Play.EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        // Time away is what brings up the welcome back, so each round of this scenario minimises
        // the game again.
        _game.Minimise(TimeSpan.FromHours(3));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the welcome back");
        Assert.Contains("Stay away longer: the shop sells more hours of earning while you are gone.", _game.VisibleTexts());
        Assert.DoesNotContain("You own every longer idle time.", _game.VisibleTexts());

        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("View");
        _game.Advance(TimeSpan.FromSeconds(1));
        var shop = GameRoot.Resolve<ShopPanelView>();
        Assert.True(shop.IsShown);
        // Being open is not enough: the link must also have scrolled the list to the first
        // extension.
        AssertInShopView(Card(shop, "One more idle hour"));

        // One card per extension; the offer stays until the last is owned.
        string[] extensions = ["One more idle hour", "Two more idle hours", "Four more idle hours", "Eight more idle hours"];
        // The index is the number of extensions already owned when the pass starts. At 0 the shop
        // is still open from the View click above; each later pass has to come back through a new
        // welcome back.
        foreach (var (title, bought) in extensions.Select(static (t, i) => (t, i)))
        {
            if (bought > 0)
            {
                _game.Host.Input.Back();
                _game.Minimise(TimeSpan.FromHours(3));
                _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with a welcome back between purchases");
                // Checked before each further purchase, so the offer is seen to survive one, two
                // and three owned extensions.
                Assert.Contains("Stay away longer: the shop sells more hours of earning while you are gone.", _game.VisibleTexts());
                _game.Advance(TimeSpan.FromSeconds(1));
                _game.Click("View");
                _game.Advance(TimeSpan.FromSeconds(1));
                // The player scrolls the list down to the next card.
                shop.ScrollView.ScrollTo(Card(shop, title), 0.1f);
                // Lets the scroll come to rest, so that the click on the purchase button does not
                // meet a moving card.
                _game.Advance(TimeSpan.FromSeconds(0.5));
            }

            BuyInShop(title);
            // The ids follow the order of the titles: the first pass checks 201, and the last,
            // with index 3, checks 204.
            Assert.True(Packages[201 + bought].IsOwned.Value);
        }

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        // The next return finds every longer idle time owned; so does the one after a restart.
        for (var round = 0; round < 2; round++)
        {
            // Round 0 runs in the same session as the purchases, round 1 after the restart, so the
            // second one depends on what was stored.
            _game.Minimise(TimeSpan.FromHours(3));
            _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the next welcome back");
            Assert.Contains("You own every longer idle time.", _game.VisibleTexts());
            Assert.DoesNotContain("Stay away longer: the shop sells more hours of earning while you are gone.", _game.VisibleTexts());
            _game.Advance(TimeSpan.FromSeconds(3.2));
            _game.Click("Continue");
            _game.Advance(TimeSpan.FromSeconds(1));
            // Only the first round restarts; after the second there is nothing left to check.
            if (round == 0)
            {
                _game.Restart();
                ReachCityWithStoreReady();
            }
        }

        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_ad_boost_panel_offers_the_next_profit_boost_opens_the_shop_at_it_and_drops_each_once_owned()
    {
        ReachCityWithStoreReady();
        var hud = GameRoot.Resolve<HudView>();
        var panel = GameRoot.Resolve<AdBoostPanelView>();

        // The shop was opened and closed before, so its view stands below the ad-boost panel's until it comes to the front.
        _game.Click(hud.ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(hud.AdBoostButtonView.Button);
        _game.RunUntil(() => panel.IsShown, what: "with the ad-boost panel");
        _game.Advance(TimeSpan.FromSeconds(1));
        var offered = Card(panel, "Profit boost");
        // The price tells the two boosts apart: $4.99 here, $9.99 for the one that takes its
        // place.
        Assert.Equal("$4.99", offered.PackageView.PurchaseButton.Label!.Text);

        // The card leads to the shop's profit boosts rather than buying from the panel.
        _game.Click(offered.PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        var shop = GameRoot.Resolve<ShopPanelView>();
        Assert.True(shop.IsShown);
        // This line of text belongs to the sandbox store's dialog, so its absence shows that the
        // click started no purchase.
        Assert.DoesNotContain("Sandbox store: nothing is charged", _game.VisibleTexts());
        AssertInShopView(Card(shop, "Profit boost"));

        BuyInShop("Profit boost");
        Assert.True(Packages[4].IsOwned.Value);

        // Back from the shop, the panel that sent the player there offers the next boost in the bought one's place.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(panel.IsShown);
        Assert.Equal("$9.99", Card(panel, "Big profit boost").PackageView.PurchaseButton.Label!.Text);
        // Looks at the whole interface rather than the panel alone, so a leftover card anywhere
        // would fail.
        Assert.DoesNotContain(_game.Interface.ShownElements().OfType<LargeShopItemView>(), c => c.TitleText.Text == "Profit boost");

        // With the last one bought, nothing is offered any more, after a restart too.
        _game.Click(Card(panel, "Big profit boost").PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        BuyInShop("Big profit boost");
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(panel.IsShown);
        // With no boost left the entire offer area is hidden, while the panel itself stays open
        // and usable.
        Assert.False(panel.OfferParent.IsShown);
        _game.Restart();
        ReachCityWithStoreReady();
        // The restart builds new views, so the local is pointed at the new panel; the old one
        // would say nothing about this run.
        panel = GameRoot.Resolve<AdBoostPanelView>();
        _game.Click(GameRoot.Resolve<HudView>().AdBoostButtonView.Button);
        _game.RunUntil(() => panel.IsShown, what: "with the ad-boost panel after the restart");
        Assert.False(panel.OfferParent.IsShown);
        Assert.Empty(_game.Interface.ShownElements().OfType<LargeShopItemView>());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Whether the shop has scrolled its section into the upper half of its list.</summary>
    private void AssertShopAtSection(string section)
    {
        var shop = GameRoot.Resolve<ShopPanelView>();
        Assert.True(shop.IsShown, $"the shop is not open at {section}");
        var list = shop.ScrollView.CanvasBounds;
        var at = _game.Interface.ShownElements().Single(e => e.Name == "shop_section_" + section).CanvasBounds;
        // Only the section's top edge counts, as a section may be taller than the list. For a list
        // at Y 200 with height 1000, it must lie between 199 and 700.
        Assert.True(at.Y >= list.Y - 1 && at.Y <= list.Y + (list.Height / 2), $"{section} at {at} not at the top of the list at {list}");
    }

    [Fact]
    public void Short_of_gems_the_skip_and_a_gem_priced_item_take_nothing_and_open_the_shop_at_its_gems()
    {
        ReachCityWithStoreReady();
        // Cash pays for starting the expansion, so that gems are the only thing the player lacks.
        City.Resolve<ICashPersistence>().Cash.Value = 20_000;
        var gems = City.Resolve<IGemsPersistence>().Gems;
        // With a balance of zero, anything priced in gems is out of reach. The property is kept in
        // a local so that the later checks read the same balance.
        gems.Value = 0;
        var station = City.Resolve<IFireStationModels>().GetFireStation(1);
        var lobby = station.AreaModelPool.GetArea(AreaType.Lobby);
        var panel = GameRoot.Resolve<AreaInfoPanelView>();
        // Opens the room's panel by a tap on the lobby in the world, as a player would.
        _game.TapInWorld(City.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Lobby).Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(panel.TabButtons.Single(static b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        _game.Click(panel.ExpandTab.UpgradeButton);
        // The skip button needs an upgrade in progress, so this is confirmed before it is clicked.
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);

        _game.Click(panel.ExpandTab.InstantSkipButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        AssertShopAtSection("Gems");
        // The balance was zero to begin with, so it alone could not reveal a skip given for free;
        // the unchanged upgrade state does.
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        Assert.Equal(0, gems.Value);

        // Back in the room's panel, the lobby's gem-priced item leads there too and stays unbought.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(GameRoot.Resolve<ShopPanelView>().IsShown);
        Assert.True(panel.IsShown);
        _game.Click(panel.TabButtons.Single(static b => b.TabType == AreaInfoPanelTabType.Upgrade).TabButton);
        var premium = station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Single(static i => i.ItemId == 103);
        // Guards the checks below: an item that cost nothing could be bought with zero gems, and
        // the scenario would no longer test a shortage.
        Assert.True(premium.UpgradeModel.Cost.Value > 0);
        // Two steps: the tile selects the item, and the button of the selected item's view then
        // tries to buy it.
        _game.Click(City.Resolve<AreaInfoPanelController>().GetViewByItemId(103).First().Tile);
        _game.Click(panel.UpgradeTab.SelectedItemView.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        AssertShopAtSection("Gems");
        // Level 0 shows that the item was not handed over, which the gem balance could not show by
        // itself.
        Assert.Equal(0, premium.LevelModel.Level.Value);
        Assert.Equal(0, gems.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_instant_cash_offer_sells_no_ads_through_its_full_screen_offer_and_hides_the_card_once_owned()
    {
        ReachCityWithStoreReady();
        Play.EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        var hud = GameRoot.Resolve<HudView>();
        var panel = GameRoot.Resolve<InstantCashAdPanelView>();
        var offer = City.Resolve<IInstantCashAdModel>();
        var fullScreen = GameRoot.Resolve<FullscreenIapPackagePanelView>();
        // The offer turns up on its own after a while, so the limit is generous: 130 * 60 = 7800
        // frames, about 130 seconds at 60 frames a second.
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 130 * 60, what: "with an instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(hud.InstantCashBannerView.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(panel.IsShown);
        Assert.True(panel.OfferParent.IsShown);
        // The card carries VIEW instead of a price, since it leads to another screen; the price
        // appears only on the full-screen offer's button.
        Assert.Equal("VIEW", panel.NoAdsCard.PackageView.PurchaseButton.Label!.Text);

        // The card opens no ads on its own screen over the offer; its button buys it in the store's dialog.
        _game.Click(panel.NoAdsCard.PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(fullScreen.IsShown);
        // The first click must stop at the full-screen offer. The same text is expected further
        // down, once that offer's own button has been clicked.
        Assert.DoesNotContain("Sandbox store: nothing is charged", _game.VisibleTexts());
        Assert.Equal("$4.99", fullScreen.PurchaseButton.Label!.Text);
        _game.Click(fullScreen.PurchaseButton);
        _game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.Click("Buy");
        // Waits on the service that lets ads be skipped, so the purchase is seen to take effect
        // and not merely to be recorded; the package's own flag is checked afterwards.
        _game.RunUntil(() => GameRoot.Resolve<INoAdsService>().CanSkipAds.Value, what: "with no ads owned");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Packages[1].IsOwned.Value);
        Assert.False(fullScreen.IsShown);

        // Owned, the card is gone from the offer, at its next opening too.
        if (panel.IsShown)
        {
            // Both outcomes are accepted after the purchase: if the instant-cash panel is still
            // open, its card must already be gone, and the panel is declined so that the next
            // offer can be opened from the banner.
            Assert.False(panel.OfferParent.IsShown);
            _game.Click(panel.NoButton);
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        // The next offer may take much longer, hence up to 400 * 60 = 24000 frames. No restart
        // lies between, so the views and the model held in locals are still the live ones.
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 400 * 60, what: "with the next instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(hud.InstantCashBannerView.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(panel.IsShown);
        Assert.False(panel.OfferParent.IsShown);
        // Checks the visible texts as a whole, so the card's button may not show up outside its
        // hidden parent either.
        Assert.DoesNotContain("VIEW", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
