using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one item's saved record.</summary>
public interface IUpgradeableItemPersistence
{
    int ItemId { get; }

    /// <summary>The saved level itself; 0 while the item is not owned.</summary>
    IReactiveProperty<int> Level { get; }
}
