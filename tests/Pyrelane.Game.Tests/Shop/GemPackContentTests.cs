/*
 * Checks the shipped gem section by joining its package ids with the package table, the reward
 * table and the store's price list. Standard packs are sorted by gems and compared with their
 * neighbour, then each double pack is matched to its purchase limit and to a standard pack it
 * replaces.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.GameData;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The main shop's gem section: five gem packs from small to large, each bigger one more gems for the money, and two
/// double packs sold once each in place of a standard pack.
/// </summary>
public sealed class GemPackContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    [Fact]
    public void The_gem_section_sells_five_packs_ever_better_value_and_two_double_packs_once_each()
    {
        var rows = _tables.Rows<IapPackagesEntity, IapPackagesEntity.Param>().ToDictionary(static r => r.IapId);
        var gems = _tables.Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>().ToLookup(static r => r.IapId);
        var settings = ShippedShop.Packages();
        var section = ShippedShop.Main().GetSectionSettings(ShopSection.Gems).IapIds;
        var doubles = section.Where(id => rows[id].IapType == (int)IapType.DoubleGemsPack).ToList();
        // Single throws if a pack grants nothing or more than one reward. A pack without a store
        // price gets 0 instead, so that the check below can name it.
        var standard = section.Where(id => rows[id].IapType == (int)IapType.Gems)
            .Select(id => (Id: id, Gems: gems[id].Single().Amount, Price: StorePriceList.Shipped.TryGet(rows[id].PlayStoreId, out var p) ? p.Amount : 0m))
            .OrderBy(static p => p.Gems)
            .ToList();

        Assert.Equal(5, standard.Count);
        // Must come before the comparisons, which divide by the price.
        Assert.All(standard, p => Assert.True(p.Price > 0, $"the store has no price for {p.Id}"));
        // Comparing neighbours is enough, because the list is sorted by gems. With made-up packs
        // of 100 gems for 1 and 250 for 2, the value rises from 100 to 125 and passes; 180 for 2
        // gives 90 and fails.
        for (var i = 1; i < standard.Count; i++)
        {
            Assert.True(standard[i].Price > standard[i - 1].Price, $"{standard[i].Id} costs no more than {standard[i - 1].Id}");
            Assert.True(standard[i].Gems / (double)standard[i].Price > standard[i - 1].Gems / (double)standard[i - 1].Price,
                $"{standard[i].Id} gives no more gems for the money than {standard[i - 1].Id}");
        }

        Assert.Equal(2, doubles.Count);
        Assert.All(doubles, id =>
        {
            Assert.Contains(settings.LimitedPurchasesIapPackageSettings, l => l.IapId == id && l.MaxAmountPurchasable == 1);
            // The settings are looked up from the standard pack's side, so a double pack passes
            // only if some pack sold in this section leads to it.
            Assert.Contains(standard, p => settings.TryGetDoubleGemsIapOfferSettingsByStandardGemsIapId(p.Id, out var d) && d.DoublePackIapId == id);
        });
    }
}
