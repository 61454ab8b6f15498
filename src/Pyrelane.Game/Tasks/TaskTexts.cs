using System.Globalization;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tasks;

/// <summary>
/// Counted words in a task's sentence: an item's name for more than one of it, and the upgrade by a single level,
/// so that a task reads "3 Toilets" and "by 1 level" in every language.
/// </summary>
public static class TaskTexts
{
    /// <summary>The prefix that turns an item name's key into the key of its name for many.</summary>
    public const string PluralPrefix = "Tasks.Plural.";

    /// <summary>The key of the name for many of the item named by <paramref name="nameKey"/>.</summary>
    public static string PluralKey(string nameKey) => PluralPrefix + nameKey;

    /// <summary>
    /// The item's name for <paramref name="count"/> of it: the name itself for one, else its name for many, falling back
    /// to the name where a language lacks it.
    /// </summary>
    public static string ItemName(string nameKey, double count, bool forTracking)
    {
        ArgumentNullException.ThrowIfNull(nameKey);
        if (count != 1)
        {
            var plural = PluralKey(nameKey);
            var many = ParamLocalization.GetTranslatedText(plural, forTracking);
            if (many != plural)
                return many;
        }

        return ParamLocalization.GetTranslatedText(nameKey, forTracking);
    }

    /// <summary>"Upgrade the room's item by N levels", or by one level when N is 1.</summary>
    public static string UpgradeBy(string area, string item, double levels, string? station, bool forTracking)
    {
        if (levels != 1)
        {
            return station is not null
                ? ParamLocalization.TaskUpgradeXYForZLvlInA(area, item, levels, station, forTracking)
                : ParamLocalization.TaskUpgradeXYForZLvl(area, item, levels, forTracking);
        }

        var term = station is null ? "Tasks.UpgradeOneLevel" : "Tasks.UpgradeOneLevelInA";
        return string.Format(CultureInfo.InvariantCulture, ParamLocalization.GetTranslatedText(term, forTracking), area, item, station ?? string.Empty);
    }
}
