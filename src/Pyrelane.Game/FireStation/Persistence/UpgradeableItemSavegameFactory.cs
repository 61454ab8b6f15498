namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>Makes the record of an item at level 0.</summary>
public sealed class UpgradeableItemSavegameFactory : IUpgradeableItemSavegameFactory
{
    public UpgradeableItemSavegame Create(int itemId) => new() { ItemId = itemId, Level = 0 };
}
