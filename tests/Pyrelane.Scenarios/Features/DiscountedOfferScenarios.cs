using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Bubbles;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The two discounted offers pushed to a player: no ads at half price to one who watches many videos and bought before,
/// though not lately, and then the combo at half price under a two-day countdown.
/// </summary>
public sealed class DiscountedOfferScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 57);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ShopOfferPopupPanelView Popup => GameRoot.Resolve<ShopOfferPopupPanelView>();

    private IIapPackageModel Package(int iapId) => City.Resolve<IIapPackageCollectionModel>()[iapId];

    private void ReachCityWithStoreReady()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
    }

    /// <summary>Closes what a start shows (the welcome back, the partner's card) with the back key, as a player would.</summary>
    private void CloseStartPanels()
    {
        var panels = GameRoot.Resolve<IOpenedPanelProvider>();
        for (var i = 0; i < 10; i++)
        {
            _game.Advance(TimeSpan.FromSeconds(4));
            if (!panels.AnyPanelsOpen.Value)
                return;
            _game.Host.Input.Back();
        }
    }

    private void BuyInStoreDialog(Func<bool> granted)
    {
        _game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.Click("Buy");
        _game.RunUntil(granted, what: "with the purchase granted");
        _game.CollectFeedback();
    }

    [Fact]
    public void After_a_purchase_days_ago_the_21st_video_offers_no_ads_at_half_price_and_buying_it_offers_the_combo_under_a_countdown_that_stops_at_0()
    {
        ReachCityWithStoreReady();
        _game.Click(City.Resolve<HudView>().BuyGemsButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("$0.99");
        BuyInStoreDialog(() => Savegame.Resolve<IapSavegame>().TotalPurchasesCount == 1);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        // Twenty videos already counted; the no-ads offer after each fifth is another scenario's.
        Savegame.Resolve<INoAdsOfferTriggerPersistence>().WatchedVideosCount.Value = 20;

        _game.Restart(TimeSpan.FromDays(4));
        ReachCityWithStoreReady();
        CloseStartPanels();
        Assert.True(Package(1).IsAvailable.Value);
        Assert.False(Popup.IsShown);

        // The 21st video, from the ad boost's panel: the offer waits until that panel is closed.
        _game.Click(GameRoot.Resolve<HudView>().AdBoostButtonView.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var video = City.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[RewardedVideoPlacement.AdBoost];
        _game.RunUntil(() => video.IsAvailable.Value, what: "with a video ready");
        _game.Click("Boost");
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(21, Savegame.Resolve<INoAdsOfferTriggerPersistence>().WatchedVideosCount.Value);
        Assert.False(Popup.IsShown);
        Assert.True(GameRoot.Resolve<AdBoostPanelView>().IsShown);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        Assert.True(Popup.IsShown);
        var texts = _game.VisibleTexts();
        Assert.Contains("No ads at half price", texts);
        Assert.Contains("<s>$4.99</s>", texts);
        Assert.Contains("$2.49", texts);
        Assert.False(Package(1).IsAvailable.Value);
        Assert.True(Package(6).IsAvailable.Value);

        _game.Click(Popup.Content.PackageView.PurchaseButton);
        Assert.Contains("No ads, discounted", _game.VisibleTexts());
        BuyInStoreDialog(() => Savegame.Resolve<IapSavegame>().PurchasedIapIds.Contains(6));
        Assert.True(GameRoot.Resolve<INoAdsService>().CanSkipAds.Value);

        // The combo at half price follows at once, counting down two days; the full-price combo hides meanwhile.
        _game.RunUntil(() => Popup.IsShown, what: "with the discounted combo offered");
        _game.Advance(TimeSpan.FromSeconds(2));
        texts = _game.VisibleTexts();
        Assert.Contains("Station bundle at half price", texts);
        Assert.Contains("<s>$9.99</s>", texts);
        Assert.Contains("$4.99", texts);
        Assert.Contains(texts, t => t.StartsWith("1d 23h", StringComparison.Ordinal));
        Assert.DoesNotContain("No ads", texts);
        // It names only what it adds for a player who owns no ads, and its price is the bundle's less that part.
        Assert.DoesNotContain(texts, static t => t.Contains("No ads,", StringComparison.Ordinal));
        Assert.Contains(texts, static t => t.StartsWith("Two more idle hours, ", StringComparison.Ordinal) && t.EndsWith("+12.5% profit for good, and gems.", StringComparison.Ordinal));
        Assert.True(Package(7).IsAvailable.Value);
        Assert.False(Package(5).IsAvailable.Value);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        var bubble = _game.Interface.ShownElements().OfType<TimerBubbleView>().Single(b => b.Name == "ShopDiscountedOfferBubble7");
        Assert.StartsWith("1d 23h", bubble.TimerText, StringComparison.Ordinal);
        // The countdown lies on the button's upper edge, so the bubble stands no taller than its button, as a bubble without
        // a countdown does, and the buttons of a row line up.
        Assert.Equal(bubble.Button.CanvasBounds.Height, bubble.CanvasBounds.Height, precision: 1);
        Assert.InRange(bubble.DescendantsAndSelf().Single(e => e.Name == "BubbleTimer").CanvasBounds.Center.Y,
            bubble.Button.CanvasBounds.Y - 1, bubble.Button.CanvasBounds.Y + 1);

        // Past the end the countdown reads 0 and the offer stays for the rest of the level; the full-price combo does
        // not come back beside it, since the player owns its no ads.
        _game.Minimise(TimeSpan.FromHours(49));
        CloseStartPanels();
        Assert.Equal("0s", bubble.TimerText);
        Assert.True(Package(7).IsAvailable.Value);
        Assert.False(Package(5).IsAvailable.Value);
        _game.Click(bubble.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Popup.IsShown);
        Assert.Contains("0s", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The station bundle is in the shop at its full price until the player owns a part of it: with its lasting
    /// profit boost owned, it is no longer offered, so it never charges for what the player has.
    /// </summary>
    [Fact]
    public void A_player_who_owns_the_bundle_s_profit_boost_is_not_offered_the_bundle_at_its_full_price()
    {
        ReachCityWithStoreReady();
        CloseStartPanels();
        Assert.Contains("Station bundle", ShopTexts());

        var boost = Package(5).Package.RewardItems.First(static r => r.GameItemType == Game.Items.GameItemType.PermanentIncomeBoost).GameItemId;
        City.Resolve<IGameItemPersistencePool>().GetPersistence(boost).Amount.Value = 1;
        _game.Frames(2);
        Assert.DoesNotContain("Station bundle", ShopTexts());
        Assert.False(Package(5).IsAvailable.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>The texts of the shop opened from the HUD's gem button, which is then closed again.</summary>
    private IReadOnlyList<string> ShopTexts()
    {
        _game.Click(City.Resolve<HudView>().BuyGemsButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        var texts = _game.VisibleTexts();
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        return texts;
    }
}
