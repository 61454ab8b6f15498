using System.Globalization;
using System.Text;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Text;

/// <summary>Writes durations as a few parts of days, hours, minutes and seconds with the language's unit letters.</summary>
public static class TimeFormatter
{
    /// <summary>The units of a duration, largest first; a smaller unit has a larger value.</summary>
    public enum TimeSuffix
    {
        d = 0,
        h = 1,
        m = 2,
        s = 3,
    }

    /// <summary>
    /// Up to <paramref name="timeSuffixCount"/> parts between <paramref name="maxSuffix"/> and
    /// <paramref name="minSuffix"/>; the largest unit shown holds the whole total, and with
    /// <paramref name="roundLowestSuffix"/> the last part is rounded up when anything smaller remains. The unit letters
    /// come from <paramref name="texts"/>, or from the running game's language when none is given.
    /// </summary>
    public static string ConvertTimeToString(
        TimeSpan timeSpan, TimeSuffix maxSuffix, TimeSuffix minSuffix, int timeSuffixCount, bool roundLowestSuffix,
        ILocalizationService? texts = null)
    {
        var units = GetNeededSuffixesOrdered(timeSpan, timeSuffixCount, maxSuffix, minSuffix);
        var last = units[^1];
        var text = new StringBuilder();
        var partPattern = Translate(TimePartTerm, texts) ?? "{0}{1}";
        foreach (var unit in units)
        {
            var value = unit switch
            {
                TimeSuffix.d => timeSpan.Days,
                TimeSuffix.h => maxSuffix == TimeSuffix.h ? (long)timeSpan.TotalHours : timeSpan.Hours,
                TimeSuffix.m => maxSuffix == TimeSuffix.m ? (long)timeSpan.TotalMinutes : timeSpan.Minutes,
                TimeSuffix.s => maxSuffix == TimeSuffix.s ? (long)timeSpan.TotalSeconds : timeSpan.Seconds,
                _ => throw new ArgumentOutOfRangeException(nameof(unit), unit, "No such time unit"),
            };
            if (unit == last && roundLowestSuffix && IsRoundingTime(timeSpan, last))
                value++;
            text.Append(Part(value, unit, partPattern, texts));
            if (unit != last)
                text.Append(' ');
        }

        return text.ToString();
    }

    public static string ConvertTimeToString(
        long time, TimeSuffix maxSuffix, TimeSuffix minSuffix, int timeSuffixCount, bool roundLowestSuffix) =>
        ConvertTimeToString(TimeSpan.FromSeconds(time), maxSuffix, minSuffix, timeSuffixCount, roundLowestSuffix);

    public static string ConvertTimeToString(double time, TimeSuffix maxSuffix, TimeSuffix minSuffix, int timeSuffixCount) =>
        ConvertTimeToString(TimeSpan.FromSeconds(time), maxSuffix, minSuffix, timeSuffixCount, false);

    /// <summary>The largest part only, days to seconds.</summary>
    public static string ConvertTimeToShortString(long time, bool roundLowestSuffix) =>
        ConvertTimeToString(time, TimeSuffix.d, TimeSuffix.s, 1, roundLowestSuffix);

    /// <summary>Up to three parts, days to seconds, not rounded.</summary>
    public static string ConvertTimeToLongString(long time) => ConvertTimeToString(time, TimeSuffix.d, TimeSuffix.s, 3, false);

    public static string ConvertTimeToLongString(double time) => ConvertTimeToString(time, TimeSuffix.d, TimeSuffix.s, 3);

    /// <summary>
    /// An offer's countdown in up to <paramref name="parts"/> parts, days to seconds; a countdown past its end reads 0,
    /// though the time behind it keeps falling.
    /// </summary>
    public static string ConvertCountdownToString(double seconds, int parts, ILocalizationService? texts = null) =>
        ConvertTimeToString(TimeSpan.FromSeconds(Math.Max(0, seconds)), TimeSuffix.d, TimeSuffix.s, parts, false, texts);

    /// <summary>Up to two parts, whole hours at most: 25 hours stay 25h.</summary>
    public static string ConvertTimeToStringInHoursOrLess(long time) =>
        ConvertTimeToString(time, TimeSuffix.h, TimeSuffix.s, 2, false);

    /// <summary>A fraction as a short percentage number: 0.256 is 25.6.</summary>
    public static string MinifyPercentage(double num) => NumberFormatter.MinifyFormat(num * 100) ?? string.Empty;

    /// <summary>One part of a duration, <paramref name="value"/> and its unit letter as the language joins them: 5m, 5 Min.</summary>
    public static string Part(long value, TimeSuffix unit, ILocalizationService? texts = null) =>
        Part(value, unit, Translate(TimePartTerm, texts) ?? "{0}{1}", texts);

    private static string Part(long value, TimeSuffix unit, string pattern, ILocalizationService? texts) =>
        string.Format(CultureInfo.InvariantCulture, pattern, value, GetLocalizedSuffix(unit, texts));

    /// <summary>The term holding how a number and its unit are joined, "{0}{1}" for 5m or "{0} {1}" for 5 Min.</summary>
    public const string TimePartTerm = "TimePartFormat";

    /// <summary>The letter of <paramref name="suffix"/> in <paramref name="texts"/>, or in the running game's language.</summary>
    public static string GetLocalizedSuffix(TimeSuffix suffix, ILocalizationService? texts = null)
    {
        var term = suffix switch
        {
            TimeSuffix.d => "DayShort",
            TimeSuffix.h => "HourShort",
            TimeSuffix.m => "MinutesShort",
            TimeSuffix.s => "SecondsShort",
            _ => throw new ArgumentOutOfRangeException(nameof(suffix), suffix, "No such time unit"),
        };
        return Translate(term, texts) ?? suffix.ToString();
    }

    private static string? Translate(string term, ILocalizationService? texts) =>
        texts is null ? Localization.Translate(term) : texts.GetTranslation(term);

    /// <summary>
    /// The units to show, largest first: the largest unit that holds anything and the units right below it, so no unit
    /// is skipped (6d 0h, never 6d 54s); zero parts at the end are left off (1h, not 1h 0m).
    /// </summary>
    public static IReadOnlyList<TimeSuffix> GetNeededSuffixesOrdered(
        TimeSpan timeSpan, int maxSuffixCount, TimeSuffix maxSuffix, TimeSuffix minSuffix)
    {
        var units = new List<TimeSuffix>();

        bool InRange(TimeSuffix unit) => minSuffix >= unit && maxSuffix <= unit;

        // A unit's part: whole totals for the largest unit shown, so 25 hours stay 25h when days are not shown.
        long PartOf(TimeSuffix unit) => unit switch
        {
            TimeSuffix.d => timeSpan.Days,
            TimeSuffix.h => maxSuffix == TimeSuffix.h ? (long)timeSpan.TotalHours : timeSpan.Hours,
            TimeSuffix.m => maxSuffix == TimeSuffix.m ? (long)timeSpan.TotalMinutes : timeSpan.Minutes,
            _ => maxSuffix == TimeSuffix.s ? (long)timeSpan.TotalSeconds : timeSpan.Seconds,
        };

        for (var unit = TimeSuffix.d; unit <= TimeSuffix.s && units.Count < maxSuffixCount; unit++)
        {
            if (InRange(unit) && (units.Count > 0 || PartOf(unit) > 0))
                units.Add(unit);
        }

        while (units.Count > 1 && PartOf(units[^1]) == 0)
            units.RemoveAt(units.Count - 1);

        if (timeSpan.Seconds == 0 && units.Count == 0)
            units.Add(TimeSuffix.s);
        if (units.Count == 0)
            units.Add(minSuffix);
        return units;
    }

    /// <summary>True when a unit smaller than <paramref name="roundingSuffix"/> holds at least one.</summary>
    public static bool IsRoundingTime(TimeSpan timeSpan, TimeSuffix roundingSuffix) =>
        (roundingSuffix < TimeSuffix.h && timeSpan.Hours >= 1)
        || (roundingSuffix < TimeSuffix.m && timeSpan.Minutes >= 1)
        || (roundingSuffix < TimeSuffix.s && timeSpan.Seconds >= 1);
}
