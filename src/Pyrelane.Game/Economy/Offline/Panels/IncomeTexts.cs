using System.Globalization;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>The texts of income over time: terms in the current language, colour tags and short durations.</summary>
public static class IncomeTexts
{
    public static string Format(this ILocalizationService localization, string term, params object[] values) =>
        string.Format(localization.CurrentCulture, localization.Translate(term), values);

    public static string Tint(this string text, SKColor color) =>
        text.Colorize(string.Create(CultureInfo.InvariantCulture, $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}FF"));

    /// <summary>A duration of at most two parts, days down to seconds.</summary>
    public static string TwoUnits(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
}
