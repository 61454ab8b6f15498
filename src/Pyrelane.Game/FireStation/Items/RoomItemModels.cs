/*
 * Defines the item class of each station room and a nested factory for it. The path is the same
 * throughout: the factory picks the room's table from the city data, the constructor looks up the
 * item's type there by its saved id, and a RoomItem with area, type, table, boosted stats and
 * interaction kind goes to the shared base class. The classes add no behaviour of their own; they
 * differ only in those values. A type is cast to a plain int, so the number means something only
 * together with the area.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>Makes the items of one room from their saved records.</summary>
public interface IRoomItemFactory
{
    /// <summary>
    /// The record must belong to this factory's room, because its item id is looked up in that
    /// room's table alone; the interface takes no area with which to check it.
    /// </summary>
    IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel);
}

/// <summary>A lobby object: phones, screens, decorations.</summary>
public sealed class LobbyItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ILobbyItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Lobby, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.None),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Lists the stats that lobby items can raise. It is static, here and in the classes below,
    /// because it is evaluated among the base constructor's arguments, before the instance can be
    /// used.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.PhoneAmount, StatType.CallDuration, StatType.PhoneOperatorSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The nested IFactory adds no members; it gives the lobby factory a type of its own, so it
        /// can be asked for apart from the other rooms' factories.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new LobbyItemModel(persistence, fireStationModel, cityData.LobbyItemData, services, disposer);
    }
}

/// <summary>An equipment-room object: lockers where crews gear up, benches, decorations.</summary>
public sealed class EquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IEquipmentItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Equipment, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Locker slots set this room apart; the medical equipment room lists its own locker and
    /// duration stats, so the two don't share a boost.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.LockerSlotsAmount, StatType.EquipmentDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Needs the equipment table, not the medical equipment one: both rooms have lockers, but
        /// each table holds its own room's items.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new EquipmentRoomItemModel(persistence, fireStationModel, cityData.EquipmentItemData, services, disposer);
    }
}

/// <summary>A fire-garage object: truck bays with their boarding points, decorations.</summary>
public sealed class GarageItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IGarageItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Garage, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Besides trucks and crew slots this covers the duration and income of resolving, so garage
    /// items bear on the result of a call as well as on the station's capacity.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.FireTruckAmount, StatType.ResolutionDuration, StatType.ResolutionIncome, StatType.FirefighterSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Services and disposer are the factory's own and shared by its items; only the record and
        /// the station change from call to call.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new GarageItemModel(persistence, fireStationModel, cityData.GarageItemData, services, disposer);
    }
}

/// <summary>A kitchen object: tables where crews cool down, fridges, counters.</summary>
public sealed class KitchenItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IKitchenItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Kitchen, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Table slots and kitchen duration are separate stats, so an item can raise how many crew
    /// members fit, how long they stay, or both.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.KitchenTableSlotsAmount, StatType.KitchenDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The table is fetched from the city data at each call rather than kept, so an item gets
        /// the table the city data gives at that moment.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new KitchenItemModel(persistence, fireStationModel, cityData.KitchenItemData, services, disposer);
    }
}

/// <summary>A bathroom object: toilets where crews cool down, sinks, decorations.</summary>
public sealed class BathroomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IBathroomItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Bathroom, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Follows the kitchen's pattern of slots, duration and passive income, but with stats of its
    /// own: a toilet level doesn't touch kitchen times.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.ToiletSlotsAmount, StatType.BathroomDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The item is returned as IUpgradeableItem, so callers tell rooms apart by the item's
        /// AreaId and not by its class.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new BathroomItemModel(persistence, fireStationModel, cityData.BathroomItemData, services, disposer);
    }
}

/// <summary>A waiting-room object: chairs, a television, a dart board.</summary>
public sealed class WaitingRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IWaitingRoomItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Waiting, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.None),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Passive income is the one stat listed by every room here, and the only one for the waiting
    /// room. With no interactions declared either, its items have no slots or durations to raise.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Even without staff interactions the item gets the full services, as the base constructor
        /// takes the same arguments for every room.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new WaitingRoomItemModel(persistence, fireStationModel, cityData.WaitingRoomItemData, services, disposer);
    }
}

/// <summary>A medical equipment-room object: lockers where paramedics gear up, benches.</summary>
public sealed class MedicalEquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IMedicalEquipmentItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.MedicalEquipment, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// The medical counterpart of the equipment room's list. Passive income is the only entry the
    /// two have in common.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.MedicalLockerSlotsAmount, StatType.MedicalEquipmentDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Builds a new item on every call and doesn't remember it, so calling twice with one
        /// record gives two items over the same saved level.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new MedicalEquipmentRoomItemModel(persistence, fireStationModel, cityData.MedicalEquipmentItemData, services, disposer);
    }
}

/// <summary>A medical-garage object: ambulance bays with their boarding points, decorations.</summary>
public sealed class MedicalGarageItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IMedicalGarageItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.MedicalGarage, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Mirrors the fire garage entry by entry: vehicles, resolution duration, resolution income,
    /// crew slots, passive income. A new kind of garage stat probably needs a place in both lists.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.AmbulanceAmount, StatType.MedicalResolutionDuration, StatType.MedicalResolutionIncome, StatType.ParamedicSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The station passed in is the one the item belongs to; the factory holds none, so it can
        /// serve several stations.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new MedicalGarageItemModel(persistence, fireStationModel, cityData.MedicalGarageItemData, services, disposer);
    }
}

/// <summary>A water-station object: the tower that makes water, or a refill station, one lane for one truck.</summary>
public sealed class WaterStationItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IWaterStationItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.WaterStationPlatform, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.RefillLanes),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Covers both kinds of object in this room: production velocity for making water, fill
    /// velocity and fill slots for refilling trucks. All items share the list, whichever kind they
    /// are.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.WaterProductionVelocity, StatType.WaterTruckFillVelocity, StatType.ItemsPassiveIncome, StatType.WaterTruckFillSlotsAmount];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// These are the only items here declared with RefillLanes; the other rooms use interaction
        /// points or nothing. The lanes' pool arrives with the shared services, so the call looks
        /// like the others.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new WaterStationItemModel(persistence, fireStationModel, cityData.WaterStationItemData, services, disposer);
    }
}
