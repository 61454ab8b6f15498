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
            ShopSection.Gems, "Shop.Section.Gems", true, "Shop.Section.GemsDescription", Colors.White, Swatch.Purple.Face,
            Swatch.Purple.Lip, SectionLayout.Gems, [10, 11, 12], []),
    ]);

    public static ShopPackagesConfig Packages() => new(
        iapPackageSettings: [],
        gemsIapPackageSettings: [
            new IapPackageSettings(10, IconName.GemPileSmall),
            new IapPackageSettings(11, IconName.GemPileMedium),
            new IapPackageSettings(12, IconName.GemPileLarge),
        ]);
}
