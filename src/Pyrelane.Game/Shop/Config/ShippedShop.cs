using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Config;

/// <summary>The shop as it ships: its sections and the look of each package.</summary>
public static class ShippedShop
{
    /// <summary>The main shop's sections, top to bottom.</summary>
    public static ShopConfig<ShopPanelView> Main() => new([
        new ShopSectionSetting(
            ShopSection.SpecialOffers, "Shop.Section.SpecialOffers", false, string.Empty, Colors.White, Swatch.Red.Face,
            Swatch.Red.Lip, SectionLayout.Vertical, [2], []),
        new ShopSectionSetting(
            ShopSection.Chests, "Shop.Section.Chests", true, "Shop.Section.ChestsDescription", Colors.White, Swatch.Blue.Face,
            Swatch.Blue.Lip, SectionLayout.Vertical, [], [.. Chests.Shop.ChestShopConfig.Shipped.Packages.Select(static p => p.IgpId)]),
        new ShopSectionSetting(
            ShopSection.ProfitBoostOffers, "Shop.Section.ProfitBoostOffers", true, "Shop.Section.ProfitBoostOffersDescription",
            Colors.White, Swatch.Amber.Face, Swatch.Amber.Lip, SectionLayout.Vertical, [4, 8], []),
        new ShopSectionSetting(
            ShopSection.IdleTimeOffers, "Shop.Section.IdleTimeOffers", true, "Shop.Section.IdleTimeOffersDescription", Colors.White,
            Swatch.Blue.Face, Swatch.Blue.Lip, SectionLayout.Vertical, [3], []),
        new ShopSectionSetting(
            ShopSection.Gems, "Shop.Section.Gems", true, "Shop.Section.GemsDescription", Colors.White, Swatch.Purple.Face,
            Swatch.Purple.Lip, SectionLayout.Gems, [10, 11, 12], []),
    ]);

    public static ShopPackagesConfig Packages() => new(
        iapPackageSettings: [
            new DefaultIapPackageSettings(2, IconName.Video, "Shop.NoAds.Title", "Shop.NoAds.Description", "Shop.NoAds.Banner"),
            new DefaultIapPackageSettings(3, IconName.Duration, "Shop.IdleTime.Title", "Shop.IdleTime.Description", "Shop.IdleTime.Banner"),
            new DefaultIapPackageSettings(
                4, IconName.Income, "Shop.ProfitBoost.Small.Title", "Shop.ProfitBoost.Small.Description", "Shop.ProfitBoost.Small.Banner"),
            new DefaultIapPackageSettings(
                8, IconName.Income, "Shop.ProfitBoost.Large.Title", "Shop.ProfitBoost.Large.Description", "Shop.ProfitBoost.Large.Banner"),
        ],
        gemsIapPackageSettings: [
            new IapPackageSettings(10, IconName.GemPileSmall),
            new IapPackageSettings(11, IconName.GemPileMedium),
            new IapPackageSettings(12, IconName.GemPileLarge),
        ]);
}
