/*
 * Makes ambulance-garage items by handing the medical garage kind to the shared model, which does
 * the table lookup and the type resolution. The nested factory's lambda is static and captures
 * nothing, so all that the constructor needs arrives through the lambda's five arguments.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A medical-garage object: ambulance bays with their boarding points, decorations.</summary>
public sealed class MedicalGarageItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.MedicalGarage, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Static, so the boosted stats can be read before any item of the room exists.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.MedicalGarage.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.MedicalGarage, cityData, services, disposer, static (p, s, c, sv, d) => new MedicalGarageItemModel(p, s, c, sv, d)), IFactory;
}
