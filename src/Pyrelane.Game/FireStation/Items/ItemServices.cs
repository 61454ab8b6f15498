using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>What every room item is built from, from the level scope.</summary>
public sealed class ItemServices(
    ILevelModelFactory levels, ItemUpgradeModel.IFactory upgrades, IStatsFactory stats, IWaterRefillStationInteractionModelPool refills,
    IEnumerable<IAreaInfoPanelModel> panels)
{
    public ILevelModelFactory Levels { get; } = levels;

    public ItemUpgradeModel.IFactory Upgrades { get; } = upgrades;

    public IStatsFactory Stats { get; } = stats;

    public IWaterRefillStationInteractionModelPool Refills { get; } = refills;

    /// <summary>The area panel whose selection highlights an item; a level without one selects nothing.</summary>
    public IReadOnlyList<IAreaInfoPanelModel> Panels { get; } = [.. panels];
}
