using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events.Popup;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.TutorialState;
using Pyrelane.Playtest.Gallery.ShellPages;
using Pyrelane.Playtest.Gallery.StationPages;
using Pyrelane.StandIns.Store;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Fills the no-ads card as its controller does, for the panels that show it beside their own content.</summary>
internal static class ShopFill
{
    /// <summary>The no-ads card as its controller fills it; it shows its full-screen offer, so its button reads "VIEW".</summary>
    public static void NoAdsCard(LargeShopItemView view, GalleryTexts texts, bool storeReady)
    {
        ShippedShop.Packages().TryGetIapOfferSettings(1, out var card);
        view.Image = card.ShopImage;
        view.TitleText.Text = Tr(texts, card.Title);
        view.BannerText.Text = Tr(texts, card.BannerText);
        view.DescriptionText.Text = Tr(texts, card.Description);
        Button(view.PackageView, texts, Tr(texts, "Shop.View").ToUpper(CultureInfo.InvariantCulture), storeReady);
    }

    private static string Tr(GalleryTexts texts, string term) => texts.GetTranslation(term) ?? term;

    private static void Button(IapPackageView view, GalleryTexts texts, string price, bool storeReady)
    {
        view.ButtonText = price;
        view.LoadingText = Tr(texts, "Shop.Loading");
        view.OwnedText = Tr(texts, "Shop.Owned").ToUpper(CultureInfo.InvariantCulture);
        view.ShowLoadingState(!storeReady);
        view.PurchaseButton.Interactable = storeReady;
    }
}

/// <summary>The shop as the gem bar opens it with the store started: scrolled to the gem packs at their prices.</summary>
public sealed class ShopPanelScreen() : PlayedShopScreen("en")
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override void Play(GameDriver game, Scope level) => game.Click(level.Resolve<HudView>().BuyGemsButton);
}

/// <summary>
/// The shop in German at its gems, opened from the gem bar offline, the moment the connection comes back: the store is
/// starting, so every buy button reads its loading text.
/// </summary>
public sealed class ShopPanelLoadingGermanScreen() : PlayedShopScreen("de")
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override bool Online => false;

    protected override void Play(GameDriver game, Scope level)
    {
        game.Click(level.Resolve<HudView>().BuyGemsButton);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Connectivity.IsOn = true;
        game.Frames(2);
    }
}

/// <summary>The shop opened from the gem bar offline: the notice over it and no real-money cards.</summary>
public sealed class ShopPanelOfflineScreen() : PlayedShopScreen("en")
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override bool Online => false;

    protected override void Play(GameDriver game, Scope level)
    {
        game.Click(level.Resolve<HudView>().BuyGemsButton);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The sandbox store's purchase dialog over everything, in US dollars.</summary>
public sealed class StoreDialogScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new StoreDialogView(new GalleryTerms("en").Get);
        view.Show("StoreDialog.Product.GemsHandful", StorePriceList.Format(0.99m, CultureInfo.GetCultureInfo("en-US")), alreadyOwned: false);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}

/// <summary>The sandbox store's dialog under a German price culture, for a product the player owns already.</summary>
public sealed class StoreDialogOwnedGermanScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new StoreDialogView(new GalleryTerms("de").Get);
        view.Show("StoreDialog.Product.Idle8h", StorePriceList.Format(7.99m, CultureInfo.GetCultureInfo("de-DE")), alreadyOwned: true);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}

/// <summary>
/// The shop's panels in a game played headless, filled by their own controllers from the shipped settings and the
/// sandbox store's prices: the first city after the introduction, in the language asked for, opened as a player opens them.
/// </summary>
public abstract class PlayedShopScreen(string languageCode) : GalleryScreen, IDisposable
{
    /// <summary>A Saturday of a weekend sale.</summary>
    protected static readonly DateTimeOffset SaleSaturday = new(2030, 3, 9, 12, 0, 0, TimeSpan.Zero);

    private GameDriver? _game;

    protected virtual DateTimeOffset? StartsAt => null;

    /// <summary>Whether the captains' lesson is done, which sales wait for.</summary>
    protected virtual bool CaptainLessonDone => false;

    /// <summary>Whether the game has a connection from its start, so that the store starts before the page is played.</summary>
    protected virtual bool Online => true;

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 12, startsAt: StartsAt);
        game.Connectivity.IsOn = Online;
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        if (Online)
            game.RunUntil(() => gameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        if (CaptainLessonDone)
            game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        Play(game, game.Host.SceneScope(CityConfig.LevelScene(0))!);
        // A store still starting would be started a second later: such a page is pictured as it was played.
        if (Online)
            game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    /// <summary>Opens what the page pictures.</summary>
    protected abstract void Play(GameDriver game, Scope level);

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The weekend sale's daily greeting, as the first return to the game on a sale's day shows it.</summary>
public abstract class PlayedShopEventOfferPopupScreen(string languageCode) : PlayedShopScreen(languageCode)
{
    public override Type? PanelView => typeof(ShopEventOfferPopupPanelView);

    protected override DateTimeOffset? StartsAt => SaleSaturday;

    protected override bool CaptainLessonDone => true;

    protected override void Play(GameDriver game, Scope level)
    {
        // The start's own collection ends first; the return collects the greeting.
        game.Advance(TimeSpan.FromSeconds(2));
        game.Minimise(TimeSpan.FromSeconds(30));
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The weekend sale's daily greeting.</summary>
public sealed class ShopEventOfferPopupScreen() : PlayedShopEventOfferPopupScreen("en");

/// <summary>The weekend sale's daily greeting in German.</summary>
public sealed class ShopEventOfferPopupGermanScreen() : PlayedShopEventOfferPopupScreen("de");


/// <summary>No ads on its full-screen offer, opened from the shop's card as a player opens it.</summary>
public class FullscreenOfferScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    public override Type? PanelView => typeof(Game.Shop.Offers.FullscreenIapPackagePanelView);

    protected override void Play(GameDriver game, Scope level)
    {
        game.Click(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<HudView>().ShopButton);
        game.Advance(TimeSpan.FromSeconds(1));
        var card = game.Interface.ShownElements().OfType<LargeShopItemView>().First(c => c.PackageView.PurchaseButton.Label!.Text is "VIEW" or "ANSEHEN");
        game.Click(card.PackageView.PurchaseButton);
    }
}

/// <summary>The no-ads offer in German.</summary>
public sealed class FullscreenOfferGermanScreen() : FullscreenOfferScreen("de");
