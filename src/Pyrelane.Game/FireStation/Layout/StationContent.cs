/*
 * Builds the list of rooms and furniture of one fire station, which can come from two sources.
 * From reads it from a city's tables, while FullyFurnished derives it from the room designs alone,
 * by taking each bay and spot and working out the lowest area level whose floor holds it. Both
 * return the same record, so a caller can treat a real station and a full one alike.
 * HasInteractionPoints decides for both which rooms may have slots, and KindOf turns a room and
 * item type into the furniture model whose footprint FullyFurnished measures.
 */
using Pyrelane.Art.Furniture;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>What the tables say one station holds: its areas, its items, and whether it has the ambulance complex.</summary>
public sealed record StationContent(int StationId, IReadOnlyList<AreaType> Areas, IReadOnlyList<StationItem> Items, bool HasComplex)
{
    /// <summary>The rooms that carry interaction points; the lobby's slot column counts phones, so it carries none.</summary>
    public static bool HasInteractionPoints(AreaType area) =>
        area is AreaType.Equipment or AreaType.Garage or AreaType.Kitchen or AreaType.Bathroom
            or AreaType.MedicalEquipment or AreaType.MedicalGarage;

    /// <summary>Reads station <paramref name="stationId"/> from a city's tables.</summary>
    public static StationContent From(ICityData city, int stationId)
    {
        // The water station platform is dropped before any item is read, so neither the area nor
        // its items reach the record, although KindOf knows its furniture. ToList runs the query
        // once, as the result is both looped over here and kept in the record.
        var areas = city.AreaData.GetAvailableAreas(stationId).Where(area => area != AreaType.WaterStationPlatform).ToList();
        var items = new List<StationItem>();
        foreach (var area in areas)
        {
            var data = city.GetItemData(area);
            // Sorting by id within each area makes the item order independent of the order in
            // which the tables return the ids.
            foreach (var id in data.GetItemIds(stationId).Order())
            {
                var maxLevel = data.GetItemMaxLevel(id);
                // The slots are asked for at the item's highest level, so the number is what the
                // item offers when fully upgraded, not when first placed. For other rooms the slot
                // table is not consulted.
                var slots = HasInteractionPoints(area) ? data.GetInteractionSlotsAmount(id, maxLevel) : 0;
                items.Add(new StationItem(area, id, data.GetItemTypeId(id), data.GetAreaLevelRequirement(id), slots, maxLevel));
            }
        }

        // One available complex is enough to set the flag. It is read separately from the areas,
        // so it does not depend on the medical rooms being among them.
        var complex = city.AreaComplexData.GetAvailableComplexes(stationId).Any();
        // Record equality compares these two lists by reference, so two reads of the same station
        // are not equal even when their contents match.
        return new StationContent(stationId, areas, items, complex);
    }

    /// <summary>
    /// A station with every place of every room of a plan taken, at the lowest area level each fits: what a plan must
    /// hold at most, for previews and for checking the plans themselves.
    /// </summary>
    public static StationContent FullyFurnished(int stationId, bool medical)
    {
        // The order here is the order of the rooms and of their items in the result. The medical
        // plan is the plain one with two rooms added at the end.
        AreaType[] areas = medical
            ? [AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Waiting,
                AreaType.MedicalEquipment, AreaType.MedicalGarage]
            : [AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Waiting];
        var items = new List<StationItem>();
        foreach (var area in areas)
        {
            var design = RoomDesigns.For(area);
            // Bays and spots share this counter, which restarts at 1 in each room, so ids stay
            // distinct within a room. For station 3 and an area of value 2, the first id is 3000 +
            // 200 + 1 = 3201. A room with 100 or more places would run into the id range of the
            // next area value.
            var next = 1;
            foreach (var (bay, i) in design.Bays.Select((bay, i) => (bay, i)))
            {
                // Levels count from 1 but the list from 0, hence l - 1. The bay's Y is the floor's
                // Z. First throws if no level contains the bay, so a plan with a misplaced bay
                // fails here.
                var level = Enumerable.Range(1, design.Levels.Count).First(l => design.Levels[l - 1].Contains(new(bay.X, 0, bay.Y), 1.5f));
                items.Add(new StationItem(area, (stationId * 1000) + ((int)area * 100) + next++, 1, level, design.Crew));
            }

            foreach (var spot in design.Spots)
            {
                // KindOf throws when the spot's item type does not belong to this room, which
                // stops a faulty plan before it is measured.
                var kind = KindOf(area, spot.ItemType);
                var footprint = StationBuilder.Footprint(kind, new(spot.X, 0, spot.Z), spot.Turn);
                // The whole turned footprint must fit, not just its centre. A piece that crosses
                // the edge of level 1 but lies inside level 2 gets level 2, and one that fits no
                // level makes First throw.
                var level = Enumerable.Range(1, design.Levels.Count).First(l => Fits(design.Levels[l - 1], footprint));
                // The or-chain is a single pattern, so the room check applies to all four kinds.
                // These get a fixed 4 slots, without any table, and other furniture gets 0.
                var slots = HasInteractionPoints(area) && kind is FurnitureKind.Locker or FurnitureKind.MedicalLocker
                    or FurnitureKind.DiningTable or FurnitureKind.Toilet ? 4 : 0;
                items.Add(new StationItem(area, (stationId * 1000) + ((int)area * 100) + next++, spot.ItemType, level, slots));
            }
        }

        return new StationContent(stationId, areas, items, medical);
    }

    /// <summary>
    /// The margin of 0.01 on each side lets furniture stand flush with a wall despite float
    /// rounding. With an outer MaxX of 10, an inner MaxX of 10.005 passes and 10.02 does not.
    /// </summary>
    private static bool Fits(FloorRect outer, FloorRect inner) =>
        inner.X >= outer.X - 0.01f && inner.Z >= outer.Z - 0.01f && inner.MaxX <= outer.MaxX + 0.01f && inner.MaxZ <= outer.MaxZ + 0.01f;

    /// <summary>The model kind of an item type of a room.</summary>
    public static FurnitureKind KindOf(AreaType area, int itemType) => (area, itemType) switch
    {
        (AreaType.Lobby, (int)LobbyItemType.Phone) => FurnitureKind.Phone,
        (AreaType.Lobby, (int)LobbyItemType.Screen) => FurnitureKind.Screen,
        (AreaType.Lobby, (int)LobbyItemType.Decoration) => FurnitureKind.LobbyDecoration,
        (AreaType.Lobby, (int)LobbyItemType.Premium) => FurnitureKind.LobbyPremium,
        (AreaType.Waiting, (int)WaitingRoomItemType.Chairs) => FurnitureKind.Chairs,
        (AreaType.Waiting, (int)WaitingRoomItemType.Television) => FurnitureKind.Television,
        (AreaType.Waiting, (int)WaitingRoomItemType.DartBoard) => FurnitureKind.DartBoard,
        (AreaType.Waiting, (int)WaitingRoomItemType.Decorations) => FurnitureKind.WaitingDecorations,
        (AreaType.Waiting, (int)WaitingRoomItemType.Premium) => FurnitureKind.WaitingPremium,
        (AreaType.Equipment, (int)EquipmentRoomItemType.Locker) => FurnitureKind.Locker,
        (AreaType.Equipment, (int)EquipmentRoomItemType.Bench) => FurnitureKind.EquipmentBench,
        (AreaType.Equipment, (int)EquipmentRoomItemType.Decoration) => FurnitureKind.EquipmentDecoration,
        (AreaType.Equipment, (int)EquipmentRoomItemType.Premium) => FurnitureKind.EquipmentPremium,
        (AreaType.Garage, (int)GarageItemType.FireTruck) => FurnitureKind.FireTruckBay,
        (AreaType.Garage, (int)GarageItemType.Decoration) => FurnitureKind.GarageDecoration,
        (AreaType.Garage, (int)GarageItemType.Premium) => FurnitureKind.GaragePremium,
        (AreaType.Kitchen, (int)KitchenItemType.Table) => FurnitureKind.DiningTable,
        (AreaType.Kitchen, (int)KitchenItemType.Fridge) => FurnitureKind.Fridge,
        (AreaType.Kitchen, (int)KitchenItemType.Storage) => FurnitureKind.Storage,
        (AreaType.Kitchen, (int)KitchenItemType.Counter) => FurnitureKind.KitchenCounter,
        (AreaType.Kitchen, (int)KitchenItemType.Decoration) => FurnitureKind.KitchenDecoration,
        (AreaType.Kitchen, (int)KitchenItemType.Premium) => FurnitureKind.KitchenPremium,
        (AreaType.Bathroom, (int)BathroomItemType.Toilet) => FurnitureKind.Toilet,
        (AreaType.Bathroom, (int)BathroomItemType.Sink) => FurnitureKind.Sink,
        (AreaType.Bathroom, (int)BathroomItemType.Decoration) => FurnitureKind.BathroomDecoration,
        (AreaType.Bathroom, (int)BathroomItemType.Premium) => FurnitureKind.BathroomPremium,
        (AreaType.MedicalEquipment, (int)MedicalEquipmentRoomItemType.Locker) => FurnitureKind.MedicalLocker,
        (AreaType.MedicalEquipment, (int)MedicalEquipmentRoomItemType.Bench) => FurnitureKind.MedicalBench,
        (AreaType.MedicalEquipment, (int)MedicalEquipmentRoomItemType.Decoration) => FurnitureKind.MedicalDecoration,
        (AreaType.MedicalEquipment, (int)MedicalEquipmentRoomItemType.Premium) => FurnitureKind.MedicalPremium,
        (AreaType.MedicalGarage, (int)MedicalGarageItemType.Ambulance) => FurnitureKind.AmbulanceBay,
        (AreaType.MedicalGarage, (int)MedicalGarageItemType.Decoration) => FurnitureKind.MedicalGarageDecoration,
        (AreaType.MedicalGarage, (int)MedicalGarageItemType.Premium) => FurnitureKind.MedicalGaragePremium,
        (AreaType.WaterStationPlatform, (int)WaterStationItemType.WaterTower) => FurnitureKind.WaterTower,
        (AreaType.WaterStationPlatform, (int)WaterStationItemType.RefillStation) => FurnitureKind.RefillStation,
        _ => throw new ArgumentOutOfRangeException(nameof(itemType), itemType, $"No furniture for item type {itemType} of {area}"),
    };

    /// <summary>Whether items of this type are vehicles parked on a bay.</summary>
    public static bool IsVehicle(AreaType area, int itemType) =>
        (area == AreaType.Garage && itemType == (int)GarageItemType.FireTruck)
        || (area == AreaType.MedicalGarage && itemType == (int)MedicalGarageItemType.Ambulance);
}
