using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The count beside a reward's icon where one entry stands for every reward of its item added up: "x" and the sum for
/// an item the icon names, and the sum with their name for season points ("10 Season points"), as the milestones say
/// them, since their star alone tells a player nothing.
/// </summary>
public static class SeasonPassRewardCount
{
    public static string Of(IEnumerable<IRewardItem<GameItemType>> rewards, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var items = rewards.ToList();
        var sum = Math.Round(items.Sum(static r => r.Amount));
        return items.Count > 0 && items.TrueForAll(static r => r.GameItemType == GameItemType.SeasonPoint)
            ? string.Format(localization.CurrentCulture, "{0:N0} {1}", sum, localization.Translate("SeasonPoints"))
            : string.Format(localization.CurrentCulture, "x{0}", sum);
    }
}
