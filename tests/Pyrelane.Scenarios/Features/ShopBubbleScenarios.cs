/*
 * Plays the HUD's shop bubbles through a GameDriver, clicking what a player would click and then
 * checking views, models and the savegame. Both scenarios first bring the game into the city with
 * the store started, then find their bubbles by name in the HUD's offer group. One buys the double
 * packs one after the other and repeats its checks after a restart; the other starts a second game
 * on a fixed date so that a sale is running. The scope properties read the driver's current game
 * on each use, whereas a view kept in a local belongs to the run it was taken from.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Bubbles;
using Pyrelane.Game.Shop.Cards.Sales;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The shop's bubbles in the HUD's offer row: no ads opens its offer, the double packs open the gems and go with the last
/// one bought, and a running sale's bubble opens its section and goes at the sale's end.
/// </summary>
public sealed class ShopBubbleScenarios : IDisposable
{
    /// <summary>
    /// Not readonly, because the sale scenario replaces it with a game that starts on a chosen
    /// date. xUnit builds a new instance of the class for each test, so no game is shared between
    /// scenarios.
    /// </summary>
    private GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// Finds hidden bubbles as well as shown ones, which lets the scenarios assert that a bubble is
    /// not shown. Single throws when no bubble, or more than one, carries the name.
    /// </summary>
    private BubbleView Bubble(string name) => City.Resolve<HudView>().OfferBubbleGroup.Children.OfType<BubbleView>().Single(b => b.Name == name);

    private void ReachCityWithStoreReady()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Buys the first double pack shown in the sandbox dialog and collects its gems.</summary>
    private void BuyDoublePack(int purchases)
    {
        // After the first purchase the other pack is the first one shown, so the same line buys
        // both in turn.
        _game.Click(_game.Interface.ShownElements().OfType<DoubleGemsPackShopItemView>().First().PackageView.PurchaseButton);
        _game.Frames(2);
        _game.Click("Buy");
        // The argument is the total in the savegame after this purchase, not a number of packs to
        // buy. The wait compares for equality, so calls must count up by one: 1, then 2.
        _game.RunUntil(() => Savegame.Resolve<IapSavegame>().TotalPurchasesCount == purchases, what: $"with purchase {purchases} granted");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void No_ads_opens_its_offer_and_the_double_packs_open_the_gems_until_the_last_is_bought_after_a_restart_too()
    {
        ReachCityWithStoreReady();
        var noAds = Bubble("ShopPackageBubble1");
        var doubles = Bubble("ShopDoubleGemsBubble");
        Assert.True(noAds.IsShown);
        Assert.True(doubles.IsShown);
        Assert.Equal(("No ads", "Double!"), (noAds.LabelText, doubles.LabelText));
        Assert.False(Bubble("ShopSectionBubbleGenericDiscounts").IsShown);
        // Players tap the first station's rooms: the row leaves every one of them free.
        var station = City.Resolve<IFireStationViewPool>().GetFireStationViewById(1);
        foreach (var area in City.Resolve<IFireStationModels>().FireStations.First(static s => s.FireStationId == 1).AreaModelPool.AreaTypes)
        {
            // Projects the centre of the room's click collider to the screen, so the hit test asks
            // what the interface holds where a player would tap.
            var (at, _) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(station.GetAreaView(area).Layout.ClickCollider.WorldBox.Center);
            // Walks from the element that was hit up to its root, because the hit may be a child
            // deep inside a bubble. No hit at all ends the loop at once and counts as a free room.
            for (var hit = _game.Interface.HitTest(_game.Interface.ToCanvas(at)); hit is not null; hit = hit.Parent)
                Assert.False(ReferenceEquals(hit, City.Resolve<HudView>().OfferBubbleGroup), $"a shop bubble covers the {area}");
        }

        _game.Click(noAds.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var offer = GameRoot.Resolve<FullscreenIapPackagePanelView>();
        Assert.True(offer.IsShown);
        // The full-screen panel serves whichever package is selected, so its being open is not
        // enough: the selected id must be the 1 of the bubble's name.
        Assert.Equal(1, City.Resolve<IFullscreenIapPackageModel>().SelectedIapId.Value);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(offer.IsShown);

        _game.Click(doubles.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(GameRoot.Resolve<ShopPanelView>().IsShown);
        Assert.Contains("+100", _game.VisibleTexts());
        BuyDoublePack(purchases: 1);
        Assert.True(doubles.IsShown, "one double pack is still on sale");
        BuyDoublePack(purchases: 2);
        Assert.Empty(_game.Interface.ShownElements().OfType<DoubleGemsPackShopItemView>());
        Assert.False(doubles.IsShown);

        // The restart shows that the bubble's absence comes from stored purchases. The bubbles are
        // looked up anew, since the earlier locals hold views of the previous run.
        _game.Restart();
        ReachCityWithStoreReady();
        Assert.False(Bubble("ShopDoubleGemsBubble").IsShown);
        Assert.True(Bubble("ShopPackageBubble1").IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_running_sale_has_a_bubble_that_opens_its_section_and_goes_at_its_end()
    {
        // The field's initialiser has already started a game, so that one is disposed before its
        // reference is overwritten; the class's Dispose then ends only the second.
        _game.Dispose();
        // 9 March 2030 is a Saturday, so noon UTC lies inside the weekend sale.
        _game = new GameDriver(seed: 42, startsAt: new DateTimeOffset(2030, 3, 9, 12, 0, 0, TimeSpan.Zero));
        ReachCityWithStoreReady();
        var sale = Bubble("ShopSectionBubbleGenericDiscounts");
        Assert.False(sale.IsShown, "sale packs wait for the captains' lesson");

        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(sale.IsShown);
        Assert.Equal("Sale!", sale.LabelText);
        Assert.False(Bubble("ShopSectionBubbleChristmasDiscounts").IsShown);
        _game.Click(sale.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Weekend sale", _game.VisibleTexts());
        Assert.Contains("3 of 3 left", _game.VisibleTexts());

        _game.Host.Input.Back();
        // Two and a half days from Saturday noon reach the start of Tuesday, past the weekend. The
        // game is not restarted, so the bubble held in the local must hide itself.
        _game.Minimise(TimeSpan.FromDays(2.5));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(sale.IsShown);
        _game.AssertNoUnexpectedErrors();
    }
}
