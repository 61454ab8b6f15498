namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>Makes the record of an item the player does not own yet.</summary>
public interface IUpgradeableItemSavegameFactory
{
    UpgradeableItemSavegame Create(int itemId);
}
