/*
 * Keeps the per-room facts as data: each entry pairs an area with the stats its items raise and
 * the way staff use them. The room item classes and their factories take their entry by name,
 * while UpgradeableItemFactory reaches one through Of when no factory is bound for an area.
 * Entries are created once and shared by all items of the room.
 */
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>Every room that has items, and what its items do: a new room is one more entry here and its table.</summary>
public static class RoomKinds
{
    public static RoomKind Lobby { get; } = new(
        AreaType.Lobby,
        [StatType.PhoneAmount, StatType.CallDuration, StatType.PhoneOperatorSlotsAmount, StatType.ItemsPassiveIncome],
        ItemInteractions.None);

    public static RoomKind Equipment { get; } = new(
        AreaType.Equipment,
        [StatType.LockerSlotsAmount, StatType.EquipmentDuration, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    public static RoomKind Garage { get; } = new(
        AreaType.Garage,
        [StatType.FireTruckAmount, StatType.ResolutionDuration, StatType.ResolutionIncome, StatType.FirefighterSlotsAmount, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    public static RoomKind Kitchen { get; } = new(
        AreaType.Kitchen,
        [StatType.KitchenTableSlotsAmount, StatType.KitchenDuration, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    public static RoomKind Bathroom { get; } = new(
        AreaType.Bathroom,
        [StatType.ToiletSlotsAmount, StatType.BathroomDuration, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    /// <summary>
    /// Raises passive income alone and offers no interactions, so these items affect no slot,
    /// amount or duration stat.
    /// </summary>
    public static RoomKind Waiting { get; } = new(AreaType.Waiting, [StatType.ItemsPassiveIncome], ItemInteractions.None);

    public static RoomKind MedicalEquipment { get; } = new(
        AreaType.MedicalEquipment,
        [StatType.MedicalLockerSlotsAmount, StatType.MedicalEquipmentDuration, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    public static RoomKind MedicalGarage { get; } = new(
        AreaType.MedicalGarage,
        [StatType.AmbulanceAmount, StatType.MedicalResolutionDuration, StatType.MedicalResolutionIncome, StatType.ParamedicSlotsAmount, StatType.ItemsPassiveIncome],
        ItemInteractions.Points);

    /// <summary>
    /// Listed under the area WaterStationPlatform, so that is the value Of matches. It is the one
    /// kind that uses refill lanes.
    /// </summary>
    public static RoomKind WaterStation { get; } = new(
        AreaType.WaterStationPlatform,
        [StatType.WaterProductionVelocity, StatType.WaterTruckFillVelocity, StatType.ItemsPassiveIncome, StatType.WaterTruckFillSlotsAmount],
        ItemInteractions.RefillLanes);

    /// <summary>
    /// Must stay below the entries, because static initializers run in textual order and an entry
    /// declared further down would still be null here. Of searches this list, so a kind left out
    /// makes it throw for that area, and of two kinds with one area only the first is found.
    /// </summary>
    public static IReadOnlyList<RoomKind> All { get; } =
        [Lobby, Equipment, Garage, Kitchen, Bathroom, Waiting, MedicalEquipment, MedicalGarage, WaterStation];

    /// <exception cref="ArgumentOutOfRangeException">No room of that area has items.</exception>
    public static RoomKind Of(AreaType areaType) =>
        All.FirstOrDefault(k => k.AreaType == areaType)
        ?? throw new ArgumentOutOfRangeException(nameof(areaType), areaType, "No item class for this area");
}
