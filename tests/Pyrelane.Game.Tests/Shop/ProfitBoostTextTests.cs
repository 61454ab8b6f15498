using System.Globalization;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Tests.GameData;
using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// A profit boost's percentage is written out by hand in the texts of every package that sells it (its card's banner, a
/// bundle's description); the boost table alone decides the factor, so each of those texts must name the table's.
/// </summary>
public sealed class ProfitBoostTextTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    [Fact]
    public void Every_package_that_sells_a_profit_boost_names_its_factor_in_every_language()
    {
        var items = _tables.Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(static i => i.GameItemId);
        var factors = new PermanentIncomeBoostData(_tables);
        var settings = ShippedShop.Packages();
        var named = new List<int>();
        foreach (var package in _tables.Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>().ToLookup(static r => r.IapId))
        {
            var boost = package.Select(r => items[r.GameItemId]).SingleOrDefault(static i => i.GameItemType == (int)GameItemType.PermanentIncomeBoost);
            if (boost is null)
                continue;
            var factor = factors.GetFactor((PermanentIncomeBoostType)boost.SubType);
            var term = settings.TryGetIapOfferSettings(package.Key, out var card) ? card.BannerText
                : settings.TryGetComboOfferPackageSettings(package.Key, out var bundle) ? bundle.Description
                : null;
            Assert.True(term is not null, $"package {package.Key} sells a profit boost but no text of it says how much");
            foreach (var language in Texts.Tables.Languages)
            {
                var pattern = Texts.Tables.Get(language.Code, NumberFormatter.PercentageTerm)!;
                var percent = string.Format(CultureInfo.GetCultureInfo(language.Code), pattern, factor * 100);
                var text = Texts.Tables.Get(language.Code, term!);
                Assert.True(text is not null && Spaced(text).Contains(Spaced(percent), StringComparison.Ordinal),
                    $"{term} in {language.Code} reads \"{text}\", not the boost's {percent}");
            }

            named.Add(package.Key);
        }

        Assert.NotEmpty(named);
    }

    /// <summary>The texts keep a number and its percent sign together with a no-break space; either space reads the same.</summary>
    private static string Spaced(string text) => text.Replace('\u00a0', ' ').Replace('\u202f', ' ');
}
