using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Playtest.Gallery;

/// <summary>Fills the shop as its controllers do, with the shipped sections and the sandbox store's prices.</summary>
internal static class ShopFill
{
    private static readonly (IconName Picture, double Gems, string Price)[] _gemPacks =
        [(IconName.GemPileSmall, 100, "$0.99"), (IconName.GemPileMedium, 550, "$4.99"), (IconName.GemPileLarge, 1200, "$9.99")];

    public static void Shop(ShopPanelView view, GalleryTexts texts, bool online, bool storeReady)
    {
        view.IapsAvailable = online;
        var setting = ShippedShop.Main().GetSectionSettings(ShopSection.Gems);
        var section = new GemsShopSectionView
        {
            Title = texts.GetTranslation(setting.SectionName) ?? setting.SectionName,
            Description = texts.GetTranslation(setting.SectionDescription) ?? setting.SectionDescription,
            ShowDescription = setting.ShouldShowDescription,
            TitleTextColor = setting.TitleTextColor,
            TitleBarTopColor = setting.TitleBarTopColor,
            TitleBarBottomColor = setting.TitleBarBottomColor,
            IsActive = online,
        };
        foreach (var (picture, gems, price) in _gemPacks)
        {
            var card = new GemsShopItemView { Image = picture };
            card.AmountText.Text = $"{InLineSprite.Get(InlineSpriteTag.Gem, 0)} {gems.ToString("N0", texts.CurrentCulture)}";
            card.PackageView.ButtonText = price;
            card.PackageView.LoadingText = texts.GetTranslation("Shop.Loading") ?? "Shop.Loading";
            card.PackageView.OwnedText = (texts.GetTranslation("Shop.Owned") ?? "Shop.Owned").ToUpper(CultureInfo.InvariantCulture);
            card.PackageView.ShowLoadingState(!storeReady);
            card.PackageView.PurchaseButton.Interactable = storeReady;
            section.AddToContent(card);
        }
        view.AddSection(section);
    }
}

/// <summary>The shop online with the store started: the gem packs at their prices.</summary>
public sealed class ShopPanelScreen() : TextFilledPanelScreen<ShopPanelView>("en")
{
    protected override void Fill(ShopPanelView view, GalleryTexts texts) => ShopFill.Shop(view, texts, online: true, storeReady: true);
}

/// <summary>The shop in German before the store has started: every buy button reads its loading text.</summary>
public sealed class ShopPanelLoadingGermanScreen() : TextFilledPanelScreen<ShopPanelView>("de")
{
    protected override void Fill(ShopPanelView view, GalleryTexts texts) => ShopFill.Shop(view, texts, online: true, storeReady: false);
}

/// <summary>The shop offline: the notice over it and no real-money cards.</summary>
public sealed class ShopPanelOfflineScreen() : TextFilledPanelScreen<ShopPanelView>("en")
{
    protected override void Fill(ShopPanelView view, GalleryTexts texts) => ShopFill.Shop(view, texts, online: false, storeReady: false);
}

/// <summary>The sandbox store's purchase dialog over everything, in US dollars.</summary>
public sealed class StoreDialogScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new StoreDialogView(StoreDialogTexts.English);
        view.Show("Handful of gems", StorePriceList.Format(0.99m, CultureInfo.GetCultureInfo("en-US")), alreadyOwned: false);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}

/// <summary>The sandbox store's dialog under a German price culture, for a product the player owns already.</summary>
public sealed class StoreDialogOwnedGermanScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new StoreDialogView(StoreDialogTexts.German);
        view.Show("No ads", StorePriceList.Format(4.99m, CultureInfo.GetCultureInfo("de-DE")), alreadyOwned: true);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}
