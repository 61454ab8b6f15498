/*
 * Exposes a saved item's level as a reactive property that stores each change in the given record;
 * the id is copied once, at construction, and cannot be changed here.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one item's record.</summary>
public sealed class UpgradeableItemPersistence(UpgradeableItemSavegame savegame, IDisposer disposer) : IUpgradeableItemPersistence
{
    public int ItemId { get; } = savegame.ItemId;

    public IReactiveProperty<int> Level { get; } =
        ReactiveExtensions.GetReactivePersistence(savegame.Level, l => savegame.Level = l, disposer);
}
