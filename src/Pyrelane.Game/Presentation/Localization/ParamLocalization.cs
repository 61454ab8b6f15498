/*
 * Builds ready sentences: a public method picks a term key, Format looks up its pattern, and
 * string.Format puts the values into the numbered placeholders. The lookup uses the localization
 * registered for the calling thread, so a thread without a running game gets bare keys. Task texts
 * also take a forTracking flag, which switches the pattern to English and the amount to invariant
 * number style. Names, times and costs go in just as the caller passes them, so a tracked text is
 * wholly English only if its names are.
 */
using System.Globalization;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Presentation.Localization;

/// <summary>
/// The texts that put numbers, times, names, colours or icons into a translated pattern. A term the tables lack is
/// written as its key, so a gap shows on screen instead of breaking the view. Texts made for tracking are in English
/// whatever the player reads.
/// </summary>
public static class ParamLocalization
{
    /// <summary>
    /// Matched against Language.Name, not the code: with "en" the lookup would return null and
    /// tracked texts would turn into bare keys.
    /// </summary>
    private const string TrackingLanguage = "English";

    /// <summary>
    /// With a pattern such as "Level {0}", 7 gives "Level 7"; without the term the result is just
    /// "LevelX" and the number is dropped.
    /// </summary>
    public static string LevelX(int level) => Format("LevelX", level);

    public static string TimeLeft(string time) => Format("TimeLeft", time);

    /// <summary>
    /// The colon is part of the key. The amount is appended, not put into a placeholder, so it
    /// still shows when the term is missing.
    /// </summary>
    public static string Cost(string cost) => Term("Cost:") + " " + cost;

    public static string NotEnoughX(string currency) => Format("NotEnoughCurrency", currency);

    public static string UnlockX(string text) => Format("UnlockX", text);

    public static string UnlockXFirst(string text) => Format("UnlockXFirst", text);

    public static string ChestBundleContainsX(int amount) => Format("ChestBundleContainsX", amount);

    public static string NextSkipAvailableIn(string time) => Format("NextSkipAvailableInX", time);

    public static string BuyForX(string amount) => Format("BuyForX", amount);

    /// <summary>
    /// The opening and closing colour tags fill {0} and {1}, so the translated pattern decides
    /// which words are coloured.
    /// </summary>
    public static string IdleCashDescriptionNegative(Rgba color) =>
        Format("IdleCashDescriptionNegative", StringExtensions.GetColorTagOpen(color.ToHex()), StringExtensions.GetColorTagClose());

    public static string MaximumIdleTime(string idleTime) => Format("MaximumIdleTime", idleTime);

    public static string CollectX(string multiplier) => Format("CollectX", multiplier);

    public static string CollectXCash(string multiplier) => Format("CollectXCash", multiplier);

    public static string WagePerHour(string cost) => Format("WagePerHour", cost);

    public static string TotalCostPerHour(string cost) => Format("TotalCostPerHour", cost);

    public static string ResetsInX(string time) => Format("ResetsInX", time);

    public static string FireEmergencyLevelComplete(int level) => Format("FireEmergencyLevelComplete", level);

    public static string FireEmergencyLevelUnreached(int level) => Format("FireEmergencyLevelUnreached", level);

    public static string FireEmergencyInfoHeader(int level) => Format("FireEmergencyInfoHeader", level);

    public static string XValue(string value) => Format("XValue", value);

    public static string PlusXGems(int value) => Format("PlusXGems", value);

    public static string MedalOfValorWithBigIcon(int value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", BigIcon("Medal"), value);

    public static string TimeWithBigIcon(string time) => BigIcon("Clock") + " " + time;

    /// <summary>
    /// The factor becomes text with a point as decimal mark, so 1.5 stays "1.5" in a German
    /// sentence too.
    /// </summary>
    public static string XBoost(double factor) => Format("XFactorBoost", factor.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Patterns rely on this order: {0} opens the colour, {1} is the card count, {2} closes the
    /// colour.
    /// </summary>
    public static string CaptainChoiceSelectionDescription(Rgba color, int cardCount) =>
        Format("CaptainChoiceSelectionDescription", StringExtensions.GetColorTagOpen(color.ToHex()), cardCount,
            StringExtensions.GetColorTagClose());

    public static string XPerMinute(string value) => Format("XPerMinute", value);

    /// <summary>
    /// The flag goes to both pattern and amount; given to one alone, it could mix English text with
    /// a number in the player's format.
    /// </summary>
    public static string TaskEarnX(double required, bool forTracking) =>
        Format("TaskEarnX", forTracking, Amount(required, forTracking));

    public static string TaskHaveX(double required, string item, bool forTracking) =>
        Format("TaskHaveX", forTracking, Amount(required, forTracking), item);

    public static string TaskHaveXYInZ(double required, string item, string area, bool forTracking) =>
        Format("TaskHaveXYInZ", forTracking, Amount(required, forTracking), item, area);

    /// <summary>
    /// The key has a small i in "Zin", unlike the method name. Terms are matched case-sensitively,
    /// so a respelled key would miss the table and show as it is.
    /// </summary>
    public static string TaskHaveXYInZInA(double required, string item, string area, string station, bool forTracking) =>
        Format("TaskHaveXYInZinA", forTracking, Amount(required, forTracking), item, area, station);

    public static string TaskReachLvlXonYZ(int level, double required, string item, bool forTracking) =>
        Format("TaskReachLvlXonYZ", forTracking, level, Amount(required, forTracking), item);

    public static string TaskResolveXY(double required, string eventName, bool forTracking) =>
        Format("TaskResolveXY", forTracking, Amount(required, forTracking), eventName);

    /// <summary>
    /// Area and item fill {0} and {1} here, and the amount comes after them as {2}.
    /// </summary>
    public static string TaskUpgradeXYForZLvl(string area, string item, double required, bool forTracking) =>
        Format("TaskUpgradeXYForZLvl", forTracking, area, item, Amount(required, forTracking));

    public static string TaskUpgradeXYForZLvlInA(string area, string item, double required, string station, bool forTracking) =>
        Format("TaskUpgradeXYForZLvlInA", forTracking, area, item, Amount(required, forTracking), station);

    public static string TaskReachLvlXonYZinA(int level, double required, string item, string area, bool forTracking) =>
        Format("TaskReachLvlXonYZinA", forTracking, level, Amount(required, forTracking), item, area);

    /// <summary>
    /// Shares its pattern with the overload without a station: station and area together fill {3},
    /// so "Fire station 2" and "Garage" become "Fire station 2 Garage".
    /// </summary>
    public static string TaskReachLvlXonYZinA(
        int level, double required, string item, string area, string station, bool forTracking) =>
        Format("TaskReachLvlXonYZinA", forTracking, level, Amount(required, forTracking), item,
            string.Format(CultureInfo.InvariantCulture, "{0} {1}", station, area));

    public static string CatRescueBlurb(int count) => Format("CatRescueBlurb", count);

    public static string GetX(int multiplier) => Format("GetX", multiplier);

    /// <summary>The term in the current language, or in English for tracking.</summary>
    public static string GetTranslatedText(string term, bool forTracking) =>
        (forTracking ? Localization.Current?.GetTranslationIn(TrackingLanguage, term) : Localization.Translate(term)) ?? term;

    private static string Term(string term) => GetTranslatedText(term, false);

    /// <summary>
    /// A bool as the first value would bind to the overload with forTracking and be taken for that
    /// flag instead of being shown.
    /// </summary>
    private static string Format(string term, params object[] values) => Format(term, false, values);

    // Tracked texts keep the invariant decimal mark, so that one task reads the same from every language.
    private static string Amount(double required, bool forTracking) =>
        forTracking ? NumberFormatter.MinifyFormat(required, CultureInfo.InvariantCulture) : NumberFormatter.MinifyFormat(required);

    /// <summary>
    /// A pattern that asks for more values than it is given makes string.Format throw a
    /// FormatException; surplus values are ignored, which lets a bare key pass through.
    /// </summary>
    private static string Format(string term, bool forTracking, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetTranslatedText(term, forTracking), values);

    /// <summary>A station by its number, "Fire station 2": the name tracked texts keep, whatever the city calls it.</summary>
    public static string StationText(int fireStationId, bool forTracking) => string.Format(
        CultureInfo.InvariantCulture, "{0} {1}", GetTranslatedText("FireStation", forTracking), fireStationId);

    /// <summary>An inline icon of the interface's icon sheet, enlarged by 30 and lowered by half of that.</summary>
    private static string BigIcon(string name) =>
        $"<sprite=\"InLineSpriteSheet\" name=\"{name}\" tint=0>".AddResizeWithOffset(30);
}
