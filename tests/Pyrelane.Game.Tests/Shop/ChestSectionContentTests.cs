using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The shop lists its chest packages by id, and the chests' shop settings say which packages are chests: the two must
/// name the same packages in the same order, or a chest card goes missing or a section shows a package as a chest that
/// the chests do not know.
/// </summary>
public sealed class ChestSectionContentTests
{
    [Fact]
    public void The_chest_section_and_the_sales_show_exactly_the_chests_packages_in_their_order()
    {
        var main = ShippedShop.Main();
        var sales = main.Sections.Where(static s => s.Layout == SectionLayout.DiscountEvent).SelectMany(static s => s.IgpIds);

        Assert.Equal(ChestShopConfig.Shipped.Packages.Select(static p => p.IgpId), main.GetSectionSettings(ShopSection.Chests).IgpIds);
        Assert.Equal(ChestShopConfig.Shipped.DiscountEventPackages.Select(static p => p.IgpId), sales);
    }
}
