/*
 * Checks the shipped instant-cash packages across the package, reward and item tables, the shop
 * section and the per-city settings. For each package the test follows its single reward to the
 * item, takes the seconds that item is worth and divides them by the cost, then compares the
 * results in table order.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The shipped instant cash: the main shop sells every instant-cash package, each has its look in every city and its
/// hours in the table, and bigger packs pay more hours per gem.
/// </summary>
public sealed class InstantCashContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    /// <summary>
    /// Ordinary cities and event cities are told apart by the constructor used; a new city has to
    /// be added here by hand to be checked.
    /// </summary>
    private static readonly FullCityId[] _cities =
    [
        new(CityId.IdleCity), new(CityId.CapitalCity), new(CityId.DesertCity), new(EventTheme.TropicalCity), new(EventTheme.ArcticCity),
    ];

    [Fact]
    public void Every_instant_cash_package_is_sold_with_a_look_in_every_city_and_bigger_packs_pay_more_per_gem()
    {
        var packages = _tables.Rows<IgpPackagesEntity, IgpPackagesEntity.Param>().Where(static p => p.IgpType == (int)IgpType.InstantCash).ToList();
        var rewards = _tables.Rows<IgpToGameItemsEntity, IgpToGameItemsEntity.Param>().ToLookup(static r => r.IgpId);
        var items = _tables.Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(static i => i.GameItemId);
        var hours = new InstantCashData(_tables);
        Assert.Equal(3, packages.Count);

        var section = ShippedShop.Main().GetSectionSettings(ShopSection.InstantCash);
        // Compares order as well as content: the section must list the packages as the table does.
        Assert.Equal(packages.Select(static p => p.IgpId), section.IgpIds);
        var settings = ShippedShop.Packages();
        var perGem = new List<double>();
        foreach (var package in packages)
        {
            var reward = Assert.Single(rewards[package.IgpId]);
            Assert.Equal(8, items[reward.GameItemId].GameItemType);
            // Seconds of income per gem. The item's SubType, not its id, is the key into the hours
            // table.
            perGem.Add(hours.GetSecondsForInstantCashId(items[reward.GameItemId].SubType) / package.Cost);
            foreach (var city in _cities)
                Assert.True(settings.TryGetInstantCashIgpOfferSettings(city, package.IgpId, out _), $"package {package.IgpId} has no look in {city}");
        }

        // Expects the table to run from the smallest pack to the biggest, as the values are
        // compared unsorted.
        Assert.Equal(perGem.Order(), perGem);
        // Sorted order alone would accept equal neighbours, such as 1, 1, 2; with no duplicates
        // allowed the value has to rise strictly.
        Assert.Equal(perGem.Count, perGem.Distinct().Count());
    }
}
