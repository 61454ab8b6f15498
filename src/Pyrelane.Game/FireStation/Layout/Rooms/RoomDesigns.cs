using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// How each kind of room is furnished, in its own space, at its three expansion levels. Rooms grow away from their
/// door, so the corridor and every place reached at level 1 stay where they were.
/// </summary>
public static class RoomDesigns
{
    private static readonly FloorRect[] _standard = [new(0, 0, 8, 5), new(0, 0, 8, 6.5f), new(0, 0, 8, 8)];

    /// <summary>A garage is as deep as the whole station: vehicles drive in at the back and out at the front.</summary>
    public const float GarageDepth = 18.5f;

    /// <summary>Where a garage's staff door opens onto the corridor, along its inner wall.</summary>
    public const float GarageDoorZ = 8;

    public static RoomDesign For(AreaType area) => area switch
    {
        AreaType.Lobby => Lobby,
        AreaType.Waiting => Waiting,
        AreaType.Equipment => Equipment,
        AreaType.MedicalEquipment => MedicalEquipment,
        AreaType.Kitchen => Kitchen,
        AreaType.Bathroom => Bathroom,
        AreaType.Garage => Garage,
        AreaType.MedicalGarage => MedicalGarage,
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "This area is not a room of a station"),
    };

    private static FloorRect[] Width(float width, float first = 5, float second = 6.5f, float third = 8) =>
        [new(0, 0, width, first), new(0, 0, width, second), new(0, 0, width, third)];

    public static RoomDesign Lobby { get; } = new(
        AreaType.Lobby, _standard, new FloorRect(3, 0, 2, 0),
        [
            Spot(LobbyItemType.Phone, 1.6f, 2.8f, 180), Spot(LobbyItemType.Phone, 6.4f, 2.8f, 180),
            Spot(LobbyItemType.Phone, 4, 2.8f, 180),
            // The first screen comes with the second size, on a side wall, which stays put as the room grows; the
            // second stands against the back wall of the largest.
            Spot(LobbyItemType.Screen, 0.45f, 5.1f, 90), Spot(LobbyItemType.Screen, 4, 7.55f, 180),
            Spot(LobbyItemType.Decoration, 7.4f, 0.6f, 0), Spot(LobbyItemType.Decoration, 0.6f, 0.6f, 0),
            Spot(LobbyItemType.Premium, 7.4f, 4.4f, 180), Spot(LobbyItemType.Premium, 0.6f, 7.4f, 90),
        ],
        [], 0xF4C9A0, 0xE8B488);

    public static RoomDesign Waiting { get; } = new(
        AreaType.Waiting, Width(7), new FloorRect(2.5f, 0, 2, 0),
        [
            Spot(WaitingRoomItemType.Chairs, 2, 2.2f, 0), Spot(WaitingRoomItemType.Chairs, 5.3f, 2.2f, 0),
            Spot(WaitingRoomItemType.Television, 3.5f, 4.45f, 180),
            Spot(WaitingRoomItemType.DartBoard, 1.6f, 5.7f, 180),
            Spot(WaitingRoomItemType.Decorations, 6.4f, 0.6f, 270), Spot(WaitingRoomItemType.Decorations, 0.6f, 0.6f, 90),
            Spot(WaitingRoomItemType.Premium, 5.6f, 5.8f, 180), Spot(WaitingRoomItemType.Premium, 3.5f, 7.4f, 180),
        ],
        [], 0xC9E4F2, 0xB2D6EA);

    public static RoomDesign Equipment { get; } = EquipmentRoom(AreaType.Equipment,
        QueueKind.EquipmentRoomEquip, QueueKind.EquipmentRoomCooldown, 0xDDE3EA, 0xC9D2DC);

    public static RoomDesign MedicalEquipment { get; } = EquipmentRoom(AreaType.MedicalEquipment,
        QueueKind.MedicalEquipmentRoomEquip, QueueKind.MedicalEquipmentRoomCooldown, 0xD2F0EA, 0xBCE6DC);

    // Lockers stand in aisles, back to back, so that each expansion adds an aisle; both queues share their places.
    private static RoomDesign EquipmentRoom(AreaType area, QueueKind equip, QueueKind cooldown, uint light, uint dark) => new(
        area, _standard, new FloorRect(3, 0, 2, 0),
        [
            Spot(EquipmentRoomItemType.Locker, 4, 4.55f, 180), Spot(EquipmentRoomItemType.Locker, 4, 6.1f, 180),
            Spot(EquipmentRoomItemType.Locker, 4, 7.65f, 180),
            Spot(EquipmentRoomItemType.Bench, 1.2f, 2.2f, 90),
            Spot(EquipmentRoomItemType.Decoration, 7.4f, 0.6f, 270), Spot(EquipmentRoomItemType.Decoration, 0.6f, 6.3f, 90),
            Spot(EquipmentRoomItemType.Premium, 6.9f, 2.2f, 270), Spot(EquipmentRoomItemType.Premium, 7.4f, 6.3f, 270),
        ],
        [
            new(equip, new Vector2(3.5f, 2.6f), new Vector2(3.5f, -1.6f), new Vector2(3.5f, 3.2f)),
            new(cooldown, new Vector2(4.5f, 2.6f), new Vector2(4.5f, -1.6f), new Vector2(4.5f, 3.2f)),
        ],
        light, dark);

    public static RoomDesign Kitchen { get; } = new(
        AreaType.Kitchen, _standard, new FloorRect(3, 0, 2, 0),
        [
            Spot(KitchenItemType.Table, 2.1f, 2.9f, 0), Spot(KitchenItemType.Table, 5.9f, 2.9f, 0),
            Spot(KitchenItemType.Table, 2.1f, 5.6f, 0), Spot(KitchenItemType.Table, 5.9f, 5.6f, 0),
            Spot(KitchenItemType.Fridge, 0.5f, 5.6f, 90), Spot(KitchenItemType.Storage, 7.6f, 5.6f, 270),
            Spot(KitchenItemType.Counter, 4, 7.55f, 180),
            Spot(KitchenItemType.Decoration, 7.4f, 0.6f, 0), Spot(KitchenItemType.Premium, 0.6f, 0.6f, 0),
        ],
        [new(QueueKind.Kitchen, new Vector2(4, 1.4f), new Vector2(4, -1.6f), new Vector2(4, 2))],
        0xF7E0A8, 0xEFCF86);

    // Both rows of stalls face each other along the side walls, so a new station opens with two.
    public static RoomDesign Bathroom { get; } = new(
        AreaType.Bathroom, Width(6), new FloorRect(2, 0, 2, 0),
        [
            Spot(BathroomItemType.Toilet, 0.85f, 2.6f, 90), Spot(BathroomItemType.Toilet, 5.15f, 2.6f, 270),
            Spot(BathroomItemType.Sink, 0.45f, 5.65f, 90), Spot(BathroomItemType.Sink, 5.55f, 5.65f, 270),
            Spot(BathroomItemType.Decoration, 0.6f, 7.4f, 90), Spot(BathroomItemType.Premium, 3, 6.9f, 180),
        ],
        [new(QueueKind.Bathroom, new Vector2(2.5f, 2.4f), new Vector2(2.5f, -1.6f), new Vector2(3.1f, 2.8f))],
        0xCDEFF5, 0xA9E0EC);

    public static RoomDesign Garage { get; } = GarageRoom(AreaType.Garage, [5.5f, 9.1f, 12.7f],
        [new(3, 4.2f), new(6.6f, 4.2f), new(10.2f, 4.2f)], crew: 4, QueueKind.Garage);

    public static RoomDesign MedicalGarage { get; } = GarageRoom(AreaType.MedicalGarage, [5.2f, 8.8f, 12.4f],
        [new(3, 4.2f), new(6.6f, 4.2f), new(10.2f, 4.2f)], crew: 3, QueueKind.MedicalGarage);

    private static RoomDesign GarageRoom(AreaType area, float[] widths, Vector2[] bays, int crew, QueueKind queue) => new(
        area, [.. widths.Select(w => new FloorRect(0, 0, w, GarageDepth))], new FloorRect(0, GarageDoorZ, 0, 2.5f),
        [
            // The first tool wall hangs on the side wall a little way in, not at the open front by the street.
            Spot(GarageItemType.Decoration, 0.6f, 2.4f, 90), Spot(GarageItemType.Decoration, 0.6f, 15.5f, 90),
            Spot(GarageItemType.Premium, 0.6f, 14, 90), Spot(GarageItemType.Premium, 0.6f, 17.6f, 90),
        ],
        [new(queue, new Vector2(0.8f, 7.2f), new Vector2(0.8f, 12.4f), new Vector2(1.2f, 6.6f))],
        0xB9C1CC, 0xAEB6C2)
    {
        Bays = bays,
        Crew = crew,
    };

    /// <summary>Where the crew of a vehicle parked at <paramref name="bay"/> (facing -z) get in, one place each.</summary>
    public static IReadOnlyList<Vector2> BoardingPlaces(Vector2 bay, int crew)
    {
        Vector2[] places =
        [
            bay + new Vector2(-1.25f, -0.9f), bay + new Vector2(1.25f, -0.9f),
            bay + new Vector2(-1.25f, 0.8f), bay + new Vector2(1.25f, 0.8f),
            bay + new Vector2(0, 3.2f), bay + new Vector2(-1.25f, 2.2f),
        ];
        return crew == 3 ? [places[0], places[1], places[4]] : places[..Math.Clamp(crew, 0, places.Length)];
    }

    private static ItemSpot Spot<T>(T type, float x, float z, float turn)
        where T : struct, Enum => new(Convert.ToInt32(type, System.Globalization.CultureInfo.InvariantCulture), x, z, turn);

    /// <summary>Floor paints of the corridors and the yard round the rooms.</summary>
    public const uint CorridorLight = Paint.Pavement;

    public const uint CorridorDark = 0xCFCAC0;
}
