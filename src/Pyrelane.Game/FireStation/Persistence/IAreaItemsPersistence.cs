using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The saved items of one area.</summary>
public interface IAreaItemsPersistence
{
    IEnumerable<IUpgradeableItemPersistence> Items { get; }

    IOptional<IUpgradeableItemPersistence> GetItem(int itemId);
}
