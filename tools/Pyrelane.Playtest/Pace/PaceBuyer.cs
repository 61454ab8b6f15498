using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// A paying player: at the first visit to the shop, once it is open and the store has started, it buys no ads, the
/// smaller profit boost and a handful of gems (the double handful while the shop sells it) through the sandbox store's
/// dialog, by clicks, and then plays on as the plain player does, save that the welcome back's double, a video before,
/// is now one tap like its Continue, and it takes that.
/// </summary>
public sealed class PaceBuyer(GameDriver game, Action<string> write)
{
    private const int NoAds = 1;
    private const int ProfitBoost = 4;
    /// <summary>
    /// The handful of gems, or in its place the double handful that the shop sells until it has been bought once: a
    /// first purchase of the cheapest kind, as most paying players make it.
    /// </summary>
    private static readonly int[] _gemPouches = [13, 10];

    private bool _visited;

    /// <summary>What was bought, by package id.</summary>
    public List<int> Bought { get; } = [];

    private Scope GameRoot => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>No ads is owned: a video button pays its reward at a tap, with no video to sit through.</summary>
    public bool SkipsVideos => _visited && GameRoot.Resolve<INoAdsService>().CanSkipAds.Value;

    /// <summary>Makes the first visit when it is due; true when this decision went to the shop.</summary>
    public bool Follow(Scope level, double playSeconds)
    {
        if (_visited || !level.Resolve<IShopUnlockModel>().IsUnlocked.Value || !GameRoot.Resolve<IIapService>().IsInitialized.Value
            || GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value)
            return false;
        var shopButton = GameRoot.Resolve<HudView>().ShopButton;
        if (!shopButton.IsShown)
            return false;
        _visited = true;
        try
        {
            game.Click(shopButton);
            game.Advance(TimeSpan.FromSeconds(1));
            // No ads shows its full-screen offer first, whose button buys it.
            Buy(level, NoAds, ShopSection.SpecialOffers, () =>
            {
                game.RunUntil(() => GameRoot.Resolve<FullscreenIapPackagePanelView>().IsShown, what: "with the no-ads offer");
                game.Advance(TimeSpan.FromSeconds(0.5));
                game.Click(GameRoot.Resolve<FullscreenIapPackagePanelView>().PurchaseButton);
            });
            Buy(level, ProfitBoost, ShopSection.ProfitBoostOffers, null);
            var packages = level.Resolve<IIapPackageCollectionModel>();
            Buy(level, _gemPouches.FirstOrDefault(id => packages[id].IsAvailable.Value, _gemPouches[^1]), ShopSection.Gems, null);
        }
        catch (DriverException e)
        {
            write($"   the buyer could not buy: {e.Message}");
        }

        foreach (var panel in game.Interface.ShownElements().OfType<PanelView>().ToList())
            panel.OnBackButton.OnNext(System.Reactive.Unit.Default);
        game.Advance(TimeSpan.FromSeconds(1));
        write($"   {PaceBot.Clock(playSeconds)} the buyer bought packages {string.Join(", ", Bought)} at the first visit to the shop");
        return true;
    }

    /// <summary>Shows the package's section, clicks its card's button, and buys in the store's dialog what that leads to.</summary>
    private void Buy(Scope level, int iapId, ShopSection section, Action? afterCard)
    {
        var package = level.Resolve<IIapPackageCollectionModel>()[iapId];
        if (!package.IsAvailable.Value)
        {
            write($"   the buyer found package {iapId} not on sale");
            return;
        }

        level.Resolve<IShopModel<ShopPanelView>>().OpenAt(section);
        game.Advance(TimeSpan.FromSeconds(1));
        var button = CardButton(iapId, package, section);
        game.Click(button);
        afterCard?.Invoke();
        game.RunUntil(() => game.VisibleTexts().Contains("Buy"), what: "with the sandbox store's dialog");
        game.Frames(2);
        var before = level.Resolve<Game.Items.Savegames.IapSavegame>().TotalPurchasesCount;
        game.Click("Buy");
        game.RunUntil(() => level.Resolve<Game.Items.Savegames.IapSavegame>().TotalPurchasesCount > before, what: $"with package {iapId} granted");
        game.CollectFeedback();
        Bought.Add(iapId);
    }

    /// <summary>The buy button of the shown card that sells the package: its price, or "VIEW" for an offer shown first.</summary>
    private Element CardButton(int iapId, IIapPackageModel package, ShopSection section)
    {
        var price = package.LocalizedPrice.Value;
        var name = "shop_section_" + section;
        var cards = game.Interface.ShownElements().OfType<IapPackageView>()
            .Where(v => v.PurchaseButton.IsShown && v.PurchaseButton.Interactable && Within(v, name)).ToList();
        var card = iapId == NoAds
            ? cards.FirstOrDefault(static v => v.PurchaseButton.Label!.Text == "VIEW")
            : cards.FirstOrDefault(v => v.PurchaseButton.Label!.Text == price);
        return card?.PurchaseButton ?? throw new DriverException($"No shown card in {section} sells package {iapId} at {price}");
    }

    private static bool Within(Element element, string name)
    {
        for (var e = element.Parent; e is not null; e = e.Parent)
            if (e.Name == name)
                return true;
        return false;
    }
}
