using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>Makes the level of an item over its saved record.</summary>
public interface ILevelModelFactory
{
    ILevelModel Create(int maxLevel, IUpgradeableItemPersistence persistence);
}
