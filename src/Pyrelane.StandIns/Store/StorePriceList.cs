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
        ["pyrelane.noads"] = new(4.99m, "No ads"),
        ["pyrelane.idle.small"] = new(2.99m, "Longer idle time"),
        ["pyrelane.boost.small"] = new(4.99m, "Profit boost"),
        ["pyrelane.boost.large"] = new(9.99m, "Big profit boost"),
        ["pyrelane.gems.100"] = new(0.99m, "Handful of gems"),
        ["pyrelane.gems.550"] = new(4.99m, "Pouch of gems"),
        ["pyrelane.gems.1200"] = new(9.99m, "Chest of gems"),
        ["pyrelane.gems.double.100"] = new(0.99m, "Double handful of gems"),
        ["pyrelane.gems.double.550"] = new(4.99m, "Double pouch of gems"),
        ["pyrelane.sale.blackfriday.1100"] = new(4.99m, "Black Friday pouch of gems"),
        ["pyrelane.sale.blackfriday.2400"] = new(9.99m, "Black Friday chest of gems"),
        ["pyrelane.sale.christmas.1100"] = new(4.99m, "Christmas pouch of gems"),
        ["pyrelane.sale.christmas.2400"] = new(9.99m, "Christmas chest of gems"),
        ["pyrelane.sale.generic.1100"] = new(4.99m, "Sale pouch of gems"),
        ["pyrelane.sale.generic.2400"] = new(9.99m, "Sale chest of gems"),
        ["pyrelane.seasonpass.gold"] = new(9.99m, "Gold Pass"),
        ["pyrelane.captain.tropical"] = new(4.99m, "Tropical event captain"),
        ["pyrelane.captain.arctic"] = new(9.99m, "Arctic event captain"),
        ["pyrelane.event.boost"] = new(7.99m, "Event boost"),
        ["pyrelane.combo"] = new(9.99m, "Station bundle"),
        ["pyrelane.noads.discounted"] = new(2.49m, "No ads, discounted"),
        ["pyrelane.combo.discounted"] = new(4.99m, "Station bundle, discounted"),
        ["pyrelane.idle.1h"] = new(1.99m, "One more idle hour"),
        ["pyrelane.idle.2h"] = new(2.99m, "Two more idle hours"),
        ["pyrelane.idle.4h"] = new(4.99m, "Four more idle hours"),
        ["pyrelane.idle.8h"] = new(7.99m, "Eight more idle hours"),
    });

    public bool TryGet(string productId, out StorePrice price) => prices.TryGetValue(productId, out price!);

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
