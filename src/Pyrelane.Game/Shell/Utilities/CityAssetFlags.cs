/*
 * Gives each kind of scenery its own bit, so one value can combine several kinds: Window | Floor
 * is 4 + 8 = 12. CityAssetIdentifier holds such a value for its object.
 */
namespace Pyrelane.Game.Shell.Utilities;

/// <summary>What a piece of city scenery is, for the tools that swap scenery; the game itself never reads it.</summary>
[Flags]
public enum CityAssetFlags
{
    None = 0,
    OutsideWall = 1,
    OutsideWallCorner = 2,
    Window = 4,
    Floor = 8,
    RoomDoor = 16,
    StationEntrance = 32,
    GarageDoor = 64,
    FloorLobby = 128,
    FloorGarage = 256,
    FloorGarageDriveway = 512,
    FloorHallway = 1024,
    FloorKitchen = 2048,
    FloorWaitingRoom = 4096,
    FloorBathroom = 8192,
    FloorEquipmentRoom = 16384,
    WallBathroom = 32768,
    WallBathroomWindow = 65536,
    WallLobby = 131072,
    WallLobbyWindow = 262144,
    WallGarage = 524288,
    WallGarageWindow = 1048576,
    WallHallway = 2097152,
    WallHallwayWindow = 4194304,
    WallHallwayCorner = 8388608,
    WallKitchen = 16777216,
    WallKitchenWindow = 33554432,
    WallEquipment = 67108864,
    WallEquipmentWindow = 134217728,
    WallWaitingRoom = 268435456,
    ReplaceableCityAssetsContainer = 536870912,
    /// <summary>
    /// Bit 30, the highest that stays positive in the enum's int base; doubling it again gives
    /// 2147483648, which no longer fits.
    /// </summary>
    WallWaitingRoomWindow = 1073741824,
}
