using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Makes a discounted offer as its rule does when it holds, through the hook the developer console uses.</summary>
internal static class DiscountedOfferPlay
{
    public static void Trigger(GameDriver game, Scope level, int iapId)
    {
        level.ResolveAll<IDiscountedOfferCheatModifier>().Single(m => m.IapId == iapId).TriggerOffer();
        game.Advance(TimeSpan.FromSeconds(2));
    }

    public static ShopOfferPopupPanelView Popup(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ShopOfferPopupPanelView>();
}

/// <summary>No ads at half price, as the pop-up shows it once its rule holds: the old price struck through, the banners.</summary>
public class OffersDiscountedNoAdsPopupScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    public override Type? PanelView => typeof(ShopOfferPopupPanelView);

    protected override void Play(GameDriver game, Scope level)
    {
        DiscountedOfferPlay.Trigger(game, level, NoAdsDiscountedOfferTriggerModel.K_NoAdsOfferIapId);
        game.RunUntil(() => DiscountedOfferPlay.Popup(game).IsShown, what: "the discounted no-ads offer");
    }
}

/// <summary>No ads at half price in German.</summary>
public sealed class OffersDiscountedNoAdsPopupGermanScreen() : OffersDiscountedNoAdsPopupScreen("de");

/// <summary>The combo at half price, as its pop-up shows it after no ads was bought at half price, with its countdown.</summary>
public class OffersDiscountedComboPopupScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    protected override void Play(GameDriver game, Scope level)
    {
        // Whoever meets it has just bought no ads.
        level.Resolve<INoAdsService>().SetCanSkipAds(true);
        DiscountedOfferPlay.Trigger(game, level, ComboDiscountedOfferTriggerModel.K_ComboDiscountedOfferIapId);
        game.RunUntil(() => DiscountedOfferPlay.Popup(game).IsShown, what: "the discounted combo offer");
    }
}

/// <summary>The combo at half price in German.</summary>
public sealed class OffersDiscountedComboPopupGermanScreen() : OffersDiscountedComboPopupScreen("de");

/// <summary>
/// The shop at its discounted offers once both were made: the two cards with old prices, the combo's countdown, and
/// above them the special offers with the full-price combo hidden while that countdown runs.
/// </summary>
public class OffersShopDiscountedSectionScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    protected override void Play(GameDriver game, Scope level)
    {
        DiscountedOfferPlay.Trigger(game, level, NoAdsDiscountedOfferTriggerModel.K_NoAdsOfferIapId);
        game.Host.Input.Back();
        DiscountedOfferPlay.Trigger(game, level, ComboDiscountedOfferTriggerModel.K_ComboDiscountedOfferIapId);
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));
        level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.DiscountedOffers);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The shop's discounted offers in German.</summary>
public sealed class OffersShopDiscountedSectionGermanScreen() : OffersShopDiscountedSectionScreen("de");

/// <summary>The HUD with both discounted offers made: their bubbles in the offer row, the combo's with its countdown.</summary>
public class OffersBubblesScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    protected override void Play(GameDriver game, Scope level)
    {
        DiscountedOfferPlay.Trigger(game, level, NoAdsDiscountedOfferTriggerModel.K_NoAdsOfferIapId);
        game.Host.Input.Back();
        DiscountedOfferPlay.Trigger(game, level, ComboDiscountedOfferTriggerModel.K_ComboDiscountedOfferIapId);
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The discounted offers' bubbles in German.</summary>
public sealed class OffersBubblesGermanScreen() : OffersBubblesScreen("de");
