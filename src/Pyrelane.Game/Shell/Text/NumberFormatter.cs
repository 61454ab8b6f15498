using System.Globalization;

namespace Pyrelane.Game.Shell.Text;

/// <summary>Writes amounts short, gems grouped and clock times, the same in every language.</summary>
public static class NumberFormatter
{
    /// <summary>The culture-independent number format with a space between thousands.</summary>
    public static NumberFormatInfo SpaceSeparator { get; } = CreateSpaceSeparator();

    /// <summary>Three significant digits and a magnitude suffix: 12,345 is 12.3K.</summary>
    public static string MinifyFormat(double num) => Minify(Round(num, 3));

    /// <summary><paramref name="d"/> rounded to <paramref name="digits"/> significant digits, ties to even.</summary>
    public static double Round(double d, int digits)
    {
        if (d == 0)
            return 0;
        var p = Math.Pow(10, Math.Floor(Math.Log10(Math.Abs(d))) + 1);
        return p * Math.Round(d / p, digits, MidpointRounding.ToEven);
    }

    /// <summary>The suffix form without rounding; below a thousand the plain number.</summary>
    public static string Minify(double num)
    {
        for (var k = NumberSuffixes.KMaxNumber; k >= 1; k--)
        {
            var magnitude = Math.Pow(10, NumberSuffixes.KSuffixDelimiter * k);
            if (Math.Abs(num) >= magnitude)
                return (num / magnitude).ToString("0.##", CultureInfo.InvariantCulture) + NumberSuffixes.Suffixes[k - 1];
        }

        // The general form with 15 digits, so that sums like 14 do not print their last binary digit.
        return num.ToString("G15", CultureInfo.InvariantCulture);
    }

    /// <summary>A whole number with spaces between thousands: 1 234 567. Halves round away from zero, as players count.</summary>
    public static string FormatPremiumCurrency(double num) =>
        Math.Round(num, MidpointRounding.AwayFromZero).ToString("N0", SpaceSeparator);

    /// <summary>Whole hours, minutes and seconds with colons: 01:02:05, and 100:00:00 past a day.</summary>
    public static string ConvertTimeToHoursMinuteSeconds(TimeSpan time) => string.Format(
        CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (long)Math.Floor(time.TotalHours), time.Minutes, time.Seconds);

    public static string ConvertTimeToHoursMinuteSeconds(long seconds) =>
        ConvertTimeToHoursMinuteSeconds(TimeSpan.FromSeconds(seconds));

    private static NumberFormatInfo CreateSpaceSeparator()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }
}
