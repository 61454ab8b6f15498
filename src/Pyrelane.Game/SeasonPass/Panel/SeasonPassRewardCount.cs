using System.Globalization;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The count under a tile of the offer's and the announcement's reward lists, where one tile stands for every reward
/// of its item added up: "x" and the sum, in the current language's number format.
/// </summary>
public static class SeasonPassRewardCount
{
    public static string Of(IEnumerable<IRewardItem<GameItemType>> rewards, CultureInfo culture) =>
        string.Format(culture, "x{0}", rewards.Sum(static r => r.Amount));
}
