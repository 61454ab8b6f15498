/*
 * Follows the no ads offer from both of its entrances to the store, using a seeded GameDriver that
 * clicks what a player would. The first test watches videos one by one through WatchAdBoostVideo,
 * restarts midway, buys the offer and then checks that a further video is skipped. The second
 * switches the connection off and on around an open offer and ends at the shop's card. The scope
 * properties look their scene up on each access, so they still serve after the restart. A video
 * needs the city entered and the store started first, which ReachCityWithStoreReady waits for.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>No ads offered on a full screen of its own: after every fifth watched video, and from its card in the shop.</summary>
public sealed class NoAdsOfferScenarios : IDisposable
{
    private const string OfferTitle = "No more ads";

    private readonly GameDriver _game = new(seed: 43);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private FullscreenIapPackagePanelView Offer => GameRoot.Resolve<FullscreenIapPackagePanelView>();

    /// <summary>
    /// Read from the savegame, which is how the tests can compare it across a restart.
    /// </summary>
    private int Counted => Savegame.Resolve<INoAdsOfferTriggerPersistence>().WatchedVideosCount.Value;

    private void ReachCityWithStoreReady()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
    }

    /// <summary>Watches the ad boost's video from its panel, which stays open for the next.</summary>
    private void WatchAdBoostVideo()
    {
        // The HUD button is clicked only when the panel is closed. On later calls the panel is
        // still open from the video before, and the steps go straight to its Boost button.
        var panel = GameRoot.Resolve<AdBoostPanelView>();
        if (!panel.IsShown)
        {
            _game.Click(GameRoot.Resolve<HudView>().AdBoostButtonView.Button);
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        var video = City.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[RewardedVideoPlacement.AdBoost];
        // The next video may not be ready right after the last one, so Boost is clicked only once
        // one is available.
        _game.RunUntil(() => video.IsAvailable.Value, what: "with a video ready");
        _game.Click("Boost");
        // The video gets 5.2 seconds to play before its reward button is clicked.
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Every_fifth_watched_video_opens_the_no_ads_offer_counting_across_a_restart_and_bought_there_no_video_plays_again()
    {
        ReachCityWithStoreReady();
        for (var i = 0; i < 4; i++)
            WatchAdBoostVideo();
        // Four videos are one short of the offer, so the count is 4 and nothing has opened.
        Assert.Equal(4, Counted);
        Assert.False(Offer.IsShown);

        // The restart falls between the fourth and fifth video. Only a count kept in the savegame
        // lets the single video after it open the offer; one starting again from 0 would stand at
        // 1.
        _game.Restart();
        ReachCityWithStoreReady();
        WatchAdBoostVideo();
        Assert.True(Offer.IsShown);
        Assert.Contains(OfferTitle, _game.VisibleTexts());
        Assert.Contains("Boosts, doubled earnings and instant cash come at once: no video plays ever again.", _game.VisibleTexts());
        Assert.Equal("$4.99", Offer.PurchaseButton.Label!.Text);

        // Closed, it waits for the tenth video.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        // Videos six to nine, each checked on its own, so an offer that came back early would fail
        // at the video that opened it.
        for (var i = 0; i < 4; i++)
        {
            WatchAdBoostVideo();
            Assert.False(Offer.IsShown);
        }

        WatchAdBoostVideo();
        Assert.True(Offer.IsShown);
        Assert.Equal(10, Counted);

        // Buy closes the offer and opens the store's dialog.
        _game.Click(Offer.PurchaseButton);
        _game.Frames(2);
        Assert.False(Offer.IsShown);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.Click("Buy");
        // The store's dialog finishes the purchase over later frames, so the test waits for an
        // owned id before checking that it is exactly package 1.
        _game.RunUntil(() => Savegame.Resolve<IapSavegame>().PurchasedIapIds.Count > 0, what: "with no ads owned");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([1], Savegame.Resolve<IapSavegame>().PurchasedIapIds);
        Assert.True(GameRoot.Resolve<INoAdsService>().CanSkipAds.Value);
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));

        // The next video is skipped and rewarded at once, and not counted.
        var skipped = 0;
        // Subscribed before the click, so the skip is counted even if it is reported during the
        // click itself.
        using var skips = GameRoot.Resolve<IRewardedVideoService>().OnVideoSkipped.Subscribe(_ => skipped++);
        _game.Click("Boost");
        // One second is well short of the 5.2 given to a watched video, so a video that did play
        // would not have finished here.
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, skipped);
        Assert.DoesNotContain("Collect reward", _game.VisibleTexts());
        // Still 10: had the skipped video counted, this would read 11 and the way to the next
        // offer would have moved on.
        Assert.Equal(10, Counted);
        Assert.False(Offer.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_shop_no_ads_card_reads_view_and_opens_the_offer_whose_price_comes_once_the_store_has_started()
    {
        // Switched off before the city is reached, so that the offer can be opened while the store
        // has not started.
        _game.Connectivity.IsOn = false;
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        // Offline the shop hides its real-money cards; the offer itself is opened by the model, as the videos open it.
        City.Resolve<IFullscreenIapPackageModel>().OpenFor(1);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Offer.IsShown);
        Assert.False(Offer.PurchaseButton.Interactable);
        // With no price to show yet, the label is hidden and the button cannot be pressed.
        Assert.False(Offer.PurchaseButton.Label!.Visible);

        // Online, the store starts and the open offer shows its price and can be bought.
        _game.Connectivity.IsOn = true;
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        // The offer is not reopened here: the one already on screen has to pick up the price
        // within two frames.
        _game.Frames(2);
        Assert.True(Offer.PurchaseButton.Interactable);
        Assert.Equal("$4.99", Offer.PurchaseButton.Label!.Text);
        Assert.True(Offer.PurchaseButton.Label!.Visible);

        // A lost connection closes it.
        _game.Connectivity.IsOn = false;
        _game.Frames(3);
        Assert.False(Offer.IsShown);

        _game.Connectivity.IsOn = true;
        _game.Frames(3);
        _game.Click(GameRoot.Resolve<HudView>().ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        // Found by its text, so this also checks that the card reads VIEW and not a price.
        _game.Click("VIEW");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Offer.IsShown);
        Assert.True(GameRoot.Resolve<ShopPanelView>().IsShown);
        // The offer opens with the shop still shown, and no store dialog appears: the card leads
        // to the offer and does not start a purchase itself.
        Assert.DoesNotContain("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
