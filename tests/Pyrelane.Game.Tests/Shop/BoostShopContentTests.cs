/*
 * Joins the shipped tables with the shipped shop, package and boost settings, which refer to each
 * other by id or factor and would otherwise drift apart unnoticed. The second test leaves the
 * shipped content aside and uses a small hand-made configuration to pin down the lookup rules the
 * first one relies on.
 */
using Pyrelane.Art.Palette;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.EventCities.Boost;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The shipped gem boosts: the event shop's boosts section sells each once (none in the main shop), each has its card's
/// look, one is the lesson's free boost standing in for another, every factor sold has an icon, and the entire-event
/// boost lengthens exactly the factors sold.
/// </summary>
public sealed class BoostShopContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    [Fact]
    public void The_event_shop_sells_every_gem_boost_once_with_its_look_and_the_lessons_free_boost_stands_in_for_a_paid_one()
    {
        var boosts = _tables.Rows<IgpPackagesEntity, IgpPackagesEntity.Param>().Where(static p => p.IgpType == (int)IgpType.Boosts).ToList();
        var sold = ShippedShop.Event().Sections.Concat(ShippedShop.Main().Sections).SelectMany(static s => s.IgpIds).ToList();
        // Duplicates are kept on the sold side, so a boost listed twice makes that list longer and
        // fails the comparison.
        Assert.Equal(boosts.Select(static b => b.IgpId).Order(), sold.Where(id => boosts.Any(b => b.IgpId == id)).Order());
        // Together with the check above this leaves no room for a boost in the main shop.
        Assert.Equal(boosts.Select(static b => b.IgpId).Order(), ShippedShop.Event().GetSectionSettings(ShopSection.Boosts).IgpIds.Order());

        var settings = ShippedShop.Packages();
        Assert.All(boosts, b => Assert.True(settings.TryGetBoostIgpOfferSettings(b.IgpId, out _), $"the boost {b.IgpId} has no look"));
        var lesson = settings.GetTutorialBoostIgpId();
        var target = settings.GetTutorialBoostReplaceTargetIgpId();
        Assert.NotEqual(lesson, target);
        Assert.Equal(0, boosts.Single(b => b.IgpId == lesson).Cost);
        Assert.True(boosts.Single(b => b.IgpId == target).Cost > 0);
        // The lesson's boost costs nothing, so a count of one means no other boost is free.
        Assert.Equal(1, boosts.Count(static b => b.Cost == 0));

        // Building the dictionary throws on a repeated key, so a package with two reward rows
        // would fail here.
        var rewards = _tables.Rows<IgpToGameItemsEntity, IgpToGameItemsEntity.Param>().ToDictionary(static r => r.IgpId);
        var items = _tables.Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(static i => i.GameItemId);
        var table = new TimedBoostData(_tables);
        // A factor is reached from the package through its reward to the item, whose subtype the
        // boost table turns into the factor. Boosts may share a factor, so repeats are removed.
        var factors = boosts.Select(b => table.GetFactor(items[rewards[b.IgpId].GameItemId].SubType)).Distinct().Order().ToList();
        // The lookup throws when no setting has exactly this factor, so calling it is the whole
        // check.
        Assert.All(factors, f => BoostsConfig.Shipped.GetBoostSprite(f));
        Assert.Equal(factors, EntireEventBoostConfig.Shipped.AffectedBoostFactors.Select(static f => (double)f).Order());
    }

    [Fact]
    public void A_boost_looks_up_the_icon_of_its_exact_factor_and_the_colour_of_the_largest_factor_not_above_it()
    {
        // The settings are out of order and hold factor 2 twice, so the lookups can rely neither
        // on sorted input nor on unique factors.
        var config = new BoostsConfig([
            new BoostSettings(Factor: 3, Sprite: Art.Icons.IconName.BoostTriple, Color: Swatch.Purple.Face),
            new BoostSettings(Factor: 1, Sprite: Art.Icons.IconName.Income, Color: Colors.Ink),
            new BoostSettings(Factor: 2, Sprite: Art.Icons.IconName.BoostDouble, Color: Swatch.Green.Face),
            new BoostSettings(Factor: 2, Sprite: Art.Icons.IconName.BoostDoubleLong, Color: Swatch.Blue.Face),
        ]);
        // Of the two settings for factor 2 the icon comes from the first listed.
        Assert.Equal(Art.Icons.IconName.BoostDouble, config.GetBoostSprite(2));
        Assert.Throws<InvalidOperationException>(() => config.GetBoostSprite(2.5));
        Assert.Equal(Colors.Ink, config.GetBoostColor(1));
        // The largest factor not above 2.5 is 2, and of its two settings the colour comes from the
        // last listed, unlike the icon.
        Assert.Equal(Swatch.Blue.Face, config.GetBoostColor(2.5));
        Assert.Equal(Swatch.Purple.Face, config.GetBoostColor(10));
        // No factor is as low as 0.5, and there is no fallback colour.
        Assert.Throws<InvalidOperationException>(() => config.GetBoostColor(0.5));
        Assert.Throws<InvalidOperationException>(() => new ShopPackagesConfig([], []).GetTutorialBoostIgpId());
    }
}
