/*
 * Compares the text of amounts, percentages and durations with whole literal strings, so a changed
 * separator, suffix or rounding step shows up at once. Most formatter calls take no language, so
 * they depend on a current language shared outside this class. The constructor asks for British
 * English before a case runs, and the tests that need another language switch it themselves before
 * formatting.
 */
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tests.Presentation;
using static Pyrelane.Game.Shell.Text.TimeFormatter;

namespace Pyrelane.Game.Tests.Shell;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so a language switch
/// here cannot disturb another member's test halfway.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class TextFormattingTests
{
    /// <summary>
    /// xUnit creates a new instance for each row of a theory, so this call comes before each of
    /// them, whatever language an earlier row selected.
    /// </summary>
    public TextFormattingTests() => Texts.Service("en-GB");

    /// <summary>
    /// Rounding comes before the choice of suffix: 999,999 becomes 1,000,000 and reads 1M, not
    /// 1000K. Past the last suffix the number itself grows: cz stands for 1e246, so 1e249 is
    /// 1000cz.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(14, "14")]
    [InlineData(999, "999")]
    [InlineData(999.4, "999")]
    [InlineData(12.5, "12.5")]
    [InlineData(-7, "-7")]
    [InlineData(1000, "1K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "1M")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(1e15, "1aa")]
    [InlineData(2.5e30, "2.5af")]
    [InlineData(1e249, "1000cz")]
    public void Amounts_are_written_short_with_three_significant_digits(double amount, string expected) =>
        Assert.Equal(expected, NumberFormatter.MinifyFormat(amount));

    [Fact]
    public void Suffixes_numbers_and_clock_times()
    {
        Assert.Equal(82, NumberSuffixes.Suffixes.Count);
        // Four single-letter suffixes fill indexes 0 to 3 and the pairs follow, 26 to a leading
        // letter: aa is 4, az is 4 + 25 = 29, ba is 30 and cz is 4 + 78 - 1 = 81.
        Assert.Equal(("T", "aa", "az", "ba", "cz"),
            (NumberSuffixes.Suffixes[3], NumberSuffixes.Suffixes[4], NumberSuffixes.Suffixes[29], NumberSuffixes.Suffixes[30],
                NumberSuffixes.Suffixes[81]));
        Assert.Equal(12_300, NumberFormatter.Round(12_345, 3));
        Assert.Equal(0.5, NumberFormatter.Round(0.5, 3));
        Assert.Equal("1 234 567", NumberFormatter.FormatPremiumCurrency(1_234_567));
        // A half rounds up here; rounding to the nearest even number would give 2.
        Assert.Equal("3", NumberFormatter.FormatPremiumCurrency(2.5));
        Assert.Equal("01:02:05", NumberFormatter.ConvertTimeToHoursMinuteSeconds(3725));
        // Hours are not carried over into days, so the first field can grow past two digits.
        Assert.Equal("100:00:00", NumberFormatter.ConvertTimeToHoursMinuteSeconds(TimeSpan.FromHours(100)));
        Assert.Equal("25.6", MinifyPercentage(0.256));
    }

    [Theory]
    [InlineData("en", "3.24K", "28m 8s", "13.3%", "-1.5M", "8s -0.73s", "1h 0m 5s")]
    [InlineData("de", "3,24K", "28 Min. 8 s", "13,3 %", "-1,5M", "8 s -0,73 s", "1 Std. 0 Min. 5 s")]
    public void Amounts_durations_and_percentages_follow_the_language(
        string language, string amount, string duration, string percentage, string negative, string itemDuration, string catTimer)
    {
        // The switch has to come before the formatting calls below, which read the current
        // language when they run.
        Texts.Service("en-GB").SetCurrentLanguageCode(language);
        Assert.Equal(
            (amount, duration, percentage, negative, "12" + (language == "de" ? "," : ".") + "5"),
            (NumberFormatter.MinifyFormat(3_241), ConvertTimeToLongString(28 * 60 + 8), NumberFormatter.FormatPercentage(0.1333),
                NumberFormatter.MinifyFormat(-1_500_000), NumberFormatter.MinifyFormat(12.5)));
        // An item's duration and what its next level takes off, and the cat rescue's countdown.
        var seconds = StatValueType.Duration;
        // The unit is added to a number that is already text, so the decimal comma comes from the
        // formatter and the spacing before the unit from the language.
        Assert.Equal(itemDuration, seconds.WithUnit(NumberFormatter.MinifyFormat(8)) + " " + seconds.WithUnit(NumberFormatter.Fixed(-0.73, 2)));
        Assert.Equal(catTimer, Game.CatRescue.Panel.CatRescuePanelController.FormatTime(new TimeSpan(1, 0, 5)));
    }

    /// <summary>
    /// Zero parts at the end are dropped (3600 is 1h), but a zero between two parts stays and
    /// counts towards the three: 86,703 seconds is 1d 0h 5m, and its last 3 seconds are cut.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(3600, "1h")]
    [InlineData(0, "0s")]
    [InlineData(86400 + 303, "1d 0h 5m")]
    [InlineData(3 * 3600 + 7, "3h 0m 7s")]
    public void Long_durations_show_up_to_three_neighbouring_parts(long seconds, string expected) =>
        Assert.Equal(expected, ConvertTimeToLongString(seconds));

    /// <summary>
    /// With two parts allowed, 6 days and 54 seconds gives 6d, because the hours next to the days
    /// are zero. The rest is cut, not rounded: 5d 23h 59m 59s stays 5d 23h.
    /// </summary>
    [Theory]
    [InlineData(6 * 86400 + 54, "6d")]
    [InlineData(6 * 86400 + 3600 + 54, "6d 1h")]
    [InlineData(2 * 3600 + 54, "2h")]
    [InlineData(5 * 86400 + 23 * 3600 + 59 * 60 + 59, "5d 23h")]
    public void A_countdown_never_skips_a_unit_between_its_parts(double seconds, string expected) =>
        Assert.Equal(expected, ConvertCountdownToString(seconds, 2, Texts.Service("en-GB")));

    /// <summary>
    /// Rounding up needs a remainder: 90 seconds becomes 2m, while exactly 120 stays 2m.
    /// </summary>
    [Theory]
    [InlineData(90, false, "1m")]
    [InlineData(90, true, "2m")]
    [InlineData(120, true, "2m")]
    [InlineData(2 * 86400 + 5 * 3600, true, "3d")]
    public void Short_durations_show_the_largest_part_rounded_up_on_request(long seconds, bool round, string expected) =>
        Assert.Equal(expected, ConvertTimeToShortString(seconds, round));

    /// <summary>
    /// Hours are the largest unit, so 90,000 seconds is 25h and not 1d 1h.
    /// </summary>
    [Theory]
    [InlineData(90000, "25h")]
    [InlineData(59, "59s")]
    [InlineData(3660, "1h 1m")]
    public void Durations_in_hours_or_less_keep_whole_hours(long seconds, string expected) =>
        Assert.Equal(expected, ConvertTimeToStringInHoursOrLess(seconds));

    [Fact]
    public void Below_the_smallest_unit_the_smallest_unit_is_shown_and_the_units_follow_the_language()
    {
        Assert.Equal("0m", ConvertTimeToString(30L, TimeSuffix.d, TimeSuffix.m, 2, false));
        // Zero is written in seconds even when minutes are the smallest unit asked for.
        Assert.Equal("0s", ConvertTimeToString(0L, TimeSuffix.d, TimeSuffix.m, 2, false));

        Texts.Service("de-DE").SetCurrentLanguageCode("de");
        Assert.Equal("1 Std. 2 Min. 5 s", ConvertTimeToLongString(3725));
        // A value outside the enum is refused with an exception instead of giving an empty suffix.
        Assert.Throws<ArgumentOutOfRangeException>(() => GetLocalizedSuffix((TimeSuffix)9));
    }
}
