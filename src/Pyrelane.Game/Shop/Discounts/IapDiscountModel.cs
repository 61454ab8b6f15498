using System.Globalization;
using System.Text.RegularExpressions;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>A discounted package's struck-through old price, in the store's notation.</summary>
public interface IIapDiscountModel
{
    /// <summary>Empty until the store has priced the package, and for a package the store does not have.</summary>
    IReadOnlyReactiveProperty<string> OldPrice { get; }
}

/// <summary>
/// The old price is the store's price times the factor to the nearest half unit, ties to even, less a cent, so it ends
/// in .49 or .99. It is written with two decimals in the store's currency: the price text with its whole number taken
/// out, in front or behind as the price text has it. A price text without decimals gives the number alone.
/// </summary>
public sealed partial class IapDiscountModel : IIapDiscountModel
{
    private const string MissingPrice =
        "[IapDiscountModel] : Couldn't calculate old price — no current price (Possibly missing IAP on store-side)";

    private readonly int _iapId;
    private readonly double _priceFactor;
    private readonly IMVPLogger _logger;
    private readonly ReactiveProperty<string> _oldPrice;

    public IapDiscountModel(int iapId, double priceFactor, IIapMetaDataProvider metadata, IMVPLogger logger, IDisposer disposer)
    {
        _iapId = iapId;
        _priceFactor = priceFactor;
        _logger = logger;
        _oldPrice = new ReactiveProperty<string>(string.Empty).AddTo(disposer);
        metadata.MetaDataDict.Subscribe(products =>
        {
            if (products is not null && products.TryGetValue(_iapId, out var product))
                _oldPrice.Value = Compute(product);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<string> OldPrice => _oldPrice;

    /// <summary>The old price of <paramref name="price"/> raised by <paramref name="factor"/>, as its text would read.</summary>
    public static string Format(decimal price, string priceText, double factor, CultureInfo culture)
    {
        var doubled = Math.Round((double)(float)price * factor * 2, MidpointRounding.ToEven);
        var old = (float)(doubled * 0.5) - 0.01f;
        var number = old.ToString("N2", culture);
        var match = Number().Match(priceText);
        if (!match.Success || !Decimals().IsMatch(match.Value))
            return number;
        var currency = priceText.Replace(match.Value, string.Empty, StringComparison.Ordinal);
        var inFront = priceText.StartsWith(currency, StringComparison.Ordinal) || !priceText.EndsWith(currency, StringComparison.Ordinal);
        return inFront ? currency + number : number + currency;
    }

    private string Compute(StoreProductMetadata product)
    {
        if (string.IsNullOrEmpty(product.LocalizedPriceString))
        {
            _logger.Log(LogLevel.Error, MissingPrice, null, null);
            return string.Empty;
        }

        return Format(product.LocalizedPrice, product.LocalizedPriceString, _priceFactor, CultureInfo.CurrentCulture);
    }

    // The whole number, group separators included, so "$1,099.00" leaves "$".
    [GeneratedRegex(@"\d(?:[\d,.'\u00A0\u202F ]*\d)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"[,.]\d{1,2}$")]
    private static partial Regex Decimals();

    /// <summary>Makes the old price of a package under a factor.</summary>
    public sealed class Factory(IIapMetaDataProvider metadata, IMVPLogger logger, IDisposer disposer)
    {
        public IIapDiscountModel Create(int iapId, double priceFactor) => new IapDiscountModel(iapId, priceFactor, metadata, logger, disposer);
    }
}
