using System.Globalization;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Text;

/// <summary>
/// Writes amounts short with the current language's decimal mark, percentages with its spacing, gems grouped and clock
/// times the same in every language.
/// </summary>
public static class NumberFormatter
{
    /// <summary>The culture-independent number format with a space between thousands.</summary>
    public static NumberFormatInfo SpaceSeparator { get; } = CreateSpaceSeparator();

    /// <summary>Three significant digits and a magnitude suffix: 12,345 is 12.3K.</summary>
    public static string MinifyFormat(double num) => Minify(Round(num, 3), DisplayCulture);

    /// <summary>The short form in a given culture, for texts that must read the same whatever the player's language.</summary>
    public static string MinifyFormat(double num, IFormatProvider culture) => Minify(Round(num, 3), culture);

    /// <summary><paramref name="d"/> rounded to <paramref name="digits"/> significant digits, ties to even.</summary>
    public static double Round(double d, int digits)
    {
        if (d == 0)
            return 0;
        var p = Math.Pow(10, Math.Floor(Math.Log10(Math.Abs(d))) + 1);
        return p * Math.Round(d / p, digits, MidpointRounding.ToEven);
    }

    /// <summary><paramref name="num"/> with <paramref name="decimals"/> decimals in the current language's mark: -0.73 or -0,73.</summary>
    public static string Fixed(double num, int decimals) =>
        num.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), DisplayCulture);

    /// <summary>The suffix form without rounding; below a thousand the plain number.</summary>
    public static string Minify(double num) => Minify(num, DisplayCulture);

    private static string Minify(double num, IFormatProvider culture)
    {
        for (var k = NumberSuffixes.KMaxNumber; k >= 1; k--)
        {
            var magnitude = Math.Pow(10, NumberSuffixes.KSuffixDelimiter * k);
            if (Math.Abs(num) >= magnitude)
                return (num / magnitude).ToString("0.##", culture) + NumberSuffixes.Suffixes[k - 1];
        }

        // The general form with 15 digits, so that sums like 14 do not print their last binary digit.
        return num.ToString("G15", culture);
    }

    /// <summary>A fraction as a short percentage in the language's pattern: 0.133 is 13.3% in English, 13,3 % in German.</summary>
    public static string FormatPercentage(double fraction)
    {
        var value = MinifyFormat(fraction * 100);
        var pattern = Localization.Translate(PercentageTerm) ?? "{0}%";
        return string.Format(DisplayCulture, pattern, value);
    }

    /// <summary>A whole number with spaces between thousands: 1 234 567. Halves round away from zero, as players count.</summary>
    public static string FormatPremiumCurrency(double num) =>
        Math.Round(num, MidpointRounding.AwayFromZero).ToString("N0", SpaceSeparator);

    /// <summary>Whole hours, minutes and seconds with colons: 01:02:05, and 100:00:00 past a day.</summary>
    public static string ConvertTimeToHoursMinuteSeconds(TimeSpan time) => string.Format(
        CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (long)Math.Floor(time.TotalHours), time.Minutes, time.Seconds);

    public static string ConvertTimeToHoursMinuteSeconds(long seconds) =>
        ConvertTimeToHoursMinuteSeconds(TimeSpan.FromSeconds(seconds));

    /// <summary>The term holding the language's percentage pattern, such as "{0}%".</summary>
    public const string PercentageTerm = "PercentageFormat";

    // The running game's language decides the decimal mark; with no game running the invariant form is written.
    private static CultureInfo DisplayCulture => Localization.Current?.CurrentCulture ?? CultureInfo.InvariantCulture;

    private static NumberFormatInfo CreateSpaceSeparator()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }
}
