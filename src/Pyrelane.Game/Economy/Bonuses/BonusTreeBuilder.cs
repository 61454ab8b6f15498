using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>Fills a bonus tree.</summary>
public interface IBonusTreeBuilder
{
    void Build(IBonusTree tree);
}

/// <summary>One root per station of the city and under it one node per area of that station.</summary>
public sealed class BonusTreeBuilder(ICityData cityData) : IBonusTreeBuilder
{
    public void Build(IBonusTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        foreach (var station in cityData.FireStationData.GetFireStationIds())
        {
            var root = tree.CreateRootNode(
                BonusTree.GetBonusNodeId(BonusNodeType.FireStationCostReduction, station.ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);
            foreach (var area in cityData.AreaData.GetAvailableAreas(station))
            {
                root.CreateChildNode(
                    BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, new AreaId(station, area).ToString()),
                    BonusCombineStrategy.Additive);
            }
        }
    }
}
