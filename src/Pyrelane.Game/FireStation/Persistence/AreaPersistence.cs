/*
 * Turns one area's savegame into live properties and an id-keyed set of live items. The
 * constructor does all the wrapping in one pass; afterwards callers read and change the
 * properties, whose callbacks store into the same savegame object.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one area's record and its items; every change is written back into the record at once.</summary>
public sealed class AreaPersistence : IAreaPersistence
{
    /// <summary>
    /// Filled only in the constructor, so an item record added to the savegame later is not found
    /// through Items or GetItem.
    /// </summary>
    private readonly Dictionary<int, IUpgradeableItemPersistence> _items = [];

    public AreaPersistence(AreaSavegame savegame, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        // TryAdd keeps the first record for an id: with saved ids 4, 7 and 4, the lookup holds two
        // entries, and the one for 4 writes to the first record.
        foreach (var item in savegame.Items)
            _items.TryAdd(item.ItemId, new UpgradeableItemPersistence(item, disposer));
        UpgradeState = ReactiveExtensions.GetReactivePersistence(savegame.UpgradeState, s => savegame.UpgradeState = s, disposer);
        Level = ReactiveExtensions.GetReactivePersistence(savegame.Level, l => savegame.Level = l, disposer);
        ConstructionStarted = ReactiveExtensions.GetReactivePersistence(
            savegame.ConstructionStarted.Time, t => savegame.ConstructionStarted = SerializableTimestamp.Of(t), disposer);
        UnlockState = ReactiveExtensions.GetReactivePersistence(savegame.UnlockState, s => savegame.UnlockState = s, disposer);
    }

    public IEnumerable<IUpgradeableItemPersistence> Items => _items.Values;

    public IReactiveProperty<AreaUpgradeState> UpgradeState { get; }

    public IReactiveProperty<int> Level { get; }

    public IReactiveProperty<DateTime> ConstructionStarted { get; }

    public IReactiveProperty<AreaUnlockState> UnlockState { get; }

    /// <summary>
    /// An unknown id gives an empty optional rather than an exception, so the caller decides what a
    /// missing item means.
    /// </summary>
    public IOptional<IUpgradeableItemPersistence> GetItem(int itemId) =>
        _items.TryGetValue(itemId, out var item) ? Optional.Of(item) : Optional.Empty<IUpgradeableItemPersistence>();

    /// <summary>Opens an area record; the owner comes from the scope.</summary>
    public interface IFactory
    {
        IAreaPersistence Create(AreaSavegame savegame);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IDisposer disposer) : IFactory
    {
        public IAreaPersistence Create(AreaSavegame savegame) => new AreaPersistence(savegame, disposer);
    }
}
