using System.Globalization;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The sandbox store's own prices, in US dollars or, under another price culture, in that culture's currency at the
/// same figures. A product it has no price for is missing at the store.
/// </summary>
public sealed class StorePriceList(IReadOnlyDictionary<string, StorePrice> prices)
{
    /// <summary>Every product the game sells, at prices of the kind real stores ask.</summary>
    public static StorePriceList Shipped { get; } = new(new Dictionary<string, StorePrice>
    {
        ["pyrelane.noads"] = new(4.99m, "StoreDialog.Product.NoAds"),
        ["pyrelane.idle.small"] = new(2.99m, "StoreDialog.Product.IdleTime"),
        ["pyrelane.boost.small"] = new(4.99m, "StoreDialog.Product.ProfitBoost"),
        ["pyrelane.boost.large"] = new(9.99m, "StoreDialog.Product.BigProfitBoost"),
        ["pyrelane.gems.100"] = new(0.99m, "StoreDialog.Product.GemsHandful"),
        ["pyrelane.gems.550"] = new(4.99m, "StoreDialog.Product.GemsPouch"),
        ["pyrelane.gems.1200"] = new(9.99m, "StoreDialog.Product.GemsChest"),
        ["pyrelane.gems.2600"] = new(19.99m, "StoreDialog.Product.GemsCrate"),
        ["pyrelane.gems.7000"] = new(49.99m, "StoreDialog.Product.GemsVault"),
        ["pyrelane.gems.double.100"] = new(0.99m, "StoreDialog.Product.GemsDoubleHandful"),
        ["pyrelane.gems.double.550"] = new(4.99m, "StoreDialog.Product.GemsDoublePouch"),
        ["pyrelane.sale.blackfriday.1100"] = new(4.99m, "StoreDialog.Product.BlackFridayPouch"),
        ["pyrelane.sale.blackfriday.2400"] = new(9.99m, "StoreDialog.Product.BlackFridayChest"),
        ["pyrelane.sale.christmas.1100"] = new(4.99m, "StoreDialog.Product.ChristmasPouch"),
        ["pyrelane.sale.christmas.2400"] = new(9.99m, "StoreDialog.Product.ChristmasChest"),
        ["pyrelane.sale.generic.1100"] = new(4.99m, "StoreDialog.Product.SalePouch"),
        ["pyrelane.sale.generic.2400"] = new(9.99m, "StoreDialog.Product.SaleChest"),
        ["pyrelane.seasonpass.gold"] = new(9.99m, "StoreDialog.Product.GoldPass"),
        ["pyrelane.captain.tropical"] = new(4.99m, "StoreDialog.Product.TropicalCaptain"),
        ["pyrelane.captain.arctic"] = new(9.99m, "StoreDialog.Product.ArcticCaptain"),
        ["pyrelane.captain.followup.kit"] = new(4.99m, "StoreDialog.Product.FollowupKit"),
        ["pyrelane.captain.followup.trunk"] = new(9.99m, "StoreDialog.Product.FollowupTrunk"),
        ["pyrelane.event.boost"] = new(7.99m, "StoreDialog.Product.EventBoost"),
        ["pyrelane.combo"] = new(9.99m, "StoreDialog.Product.Combo"),
        ["pyrelane.noads.discounted"] = new(2.49m, "StoreDialog.Product.NoAdsDiscounted"),
        ["pyrelane.combo.discounted"] = new(4.99m, "StoreDialog.Product.ComboDiscounted"),
        ["pyrelane.idle.1h"] = new(1.99m, "StoreDialog.Product.Idle1h"),
        ["pyrelane.idle.2h"] = new(2.99m, "StoreDialog.Product.Idle2h"),
        ["pyrelane.idle.4h"] = new(4.99m, "StoreDialog.Product.Idle4h"),
        ["pyrelane.idle.8h"] = new(7.99m, "StoreDialog.Product.Idle8h"),
    });

    public bool TryGet(string productId, out StorePrice price) => prices.TryGetValue(productId, out price!);

    /// <summary>Every price on the list, in no particular order.</summary>
    public IEnumerable<StorePrice> Prices => prices.Values;

    /// <summary>
    /// A price written as the culture writes money, with a plain space where the symbol stands apart ("$4.99",
    /// "4,99 €"); always with two decimals.
    /// </summary>
    public static string Format(decimal price, CultureInfo culture)
    {
        var number = price.ToString("N2", culture);
        var symbol = culture.NumberFormat.CurrencySymbol;
        return culture.NumberFormat.CurrencyPositivePattern switch
        {
            1 => number + symbol,
            2 => symbol + " " + number,
            3 => number + " " + symbol,
            _ => symbol + number,
        };
    }

    /// <summary>The ISO code of the culture's currency, or dollars where the culture names no country.</summary>
    public static string CurrencyCode(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name).ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            return "USD";
        }
    }
}
