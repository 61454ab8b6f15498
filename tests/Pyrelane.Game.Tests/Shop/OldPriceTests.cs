/*
 * Checks how the struck-through price shown beside a discount is worked out and written in the
 * store's own notation.
 */
using System.Globalization;
using Pyrelane.Game.Shop.Discounts;

namespace Pyrelane.Game.Tests.Shop;

public sealed class OldPriceTests
{
    /// <summary>
    /// In the first row 4.99 times 2 is 9.98, which rounds to 10.00 at the nearest half and loses a
    /// cent to give 9.99.
    /// </summary>
    [Theory]
    [InlineData("4.99", "$4.99", 2, "en-US", "$9.99")]
    [InlineData("1.25", "$1.25", 1, "en-US", "$0.99")] // 2.5 halves go to the even 2
    [InlineData("1.75", "$1.75", 1, "en-US", "$1.99")] // 3.5 halves go to the even 4
    [InlineData("2.29", "$2.29", 1.3, "en-US", "$2.99")]
    [InlineData("1.99", "1,99 €", 2, "de-DE", "3,99 €")]
    [InlineData("1099.00", "$1,099.00", 2, "en-US", "$2,197.99")]
    [InlineData("120", "¥120", 2, "en-US", "239.99")]
    public void The_old_price_is_the_raised_price_to_the_half_less_a_cent_in_the_stores_notation(
        string price, string text, double factor, string culture, string expected) =>
        Assert.Equal(
            expected,
            IapDiscountModel.Format(decimal.Parse(price, CultureInfo.InvariantCulture), text, factor, CultureInfo.GetCultureInfo(culture)));
}
