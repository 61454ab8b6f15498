using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>
/// The items of every area of the station's record, each area's in table order. A table item without a saved record is
/// logged and left out; the record is completed when it is opened, so that only happens with inconsistent data.
/// </summary>
public sealed partial class UpgradeableItemPool : IUpgradeableItemPool
{
    private readonly Dictionary<AreaType, Dictionary<int, IUpgradeableItem>> _items = [];

    public UpgradeableItemPool(
        IFireStationModel fireStationModel,
        IFireStationPersistence persistence,
        ICityData cityData,
        IUpgradeableItemFactory factory,
        IMVPLogger logger)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        foreach (var areaType in persistence.Areas.Keys)
        {
            var items = _items[areaType] = [];
            foreach (var id in cityData.GetItemData(areaType).GetItemIds(persistence.FireStationId))
            {
                if (items.ContainsKey(id))
                    continue;
                var saved = persistence.GetItemPersistence(areaType, id).FirstOrDefault();
                if (saved is null)
                    logger.Error("Item with ID " + id + " could not be found in item persistence");
                else
                    items[id] = factory.Create(fireStationModel, areaType, saved);
            }
        }
    }

    public IEnumerable<IUpgradeableItem> GetUpgradeableItems(AreaType areaType) =>
        _items.TryGetValue(areaType, out var items) ? items.Values : [];

    public IEnumerable<IUpgradeableItem> GetAllUpgradeableItems() => _items.Values.SelectMany(static items => items.Values);

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, IUpgradeableItemFactory factory, IMVPLogger logger) : IFactory
    {
        public IUpgradeableItemPool Create(IFireStationModel fireStationModel, IFireStationPersistence persistence) =>
            new UpgradeableItemPool(fireStationModel, persistence, cityData, factory, logger);
    }
}

/// <summary>The items of every area of one station.</summary>
public interface IUpgradeableItemPool
{
    /// <summary>The area's items in creation order; none for an area the station lacks.</summary>
    IEnumerable<IUpgradeableItem> GetUpgradeableItems(AreaType areaType);

    IEnumerable<IUpgradeableItem> GetAllUpgradeableItems();
}

/// <summary>Makes the items of a station.</summary>
public sealed partial class UpgradeableItemPool
{
    /// <summary>Makes the items of a station that is still being built; only its earlier parts may be read.</summary>
    public interface IFactory
    {
        IUpgradeableItemPool Create(IFireStationModel fireStationModel, IFireStationPersistence persistence);
    }
}
