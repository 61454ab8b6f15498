namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of lobby item.</summary>
public enum LobbyItemType
{
    Phone = 1,
    Screen = 2,
    Decoration = 3,
    Premium = 4,
}

/// <summary>Kinds of equipment-room item.</summary>
public enum EquipmentRoomItemType
{
    Locker = 1,
    Bench = 2,
    Decoration = 3,
    Premium = 4,
}

/// <summary>Kinds of garage item.</summary>
public enum GarageItemType
{
    FireTruck = 1,
    Decoration = 2,
    Premium = 3,
}

/// <summary>Kinds of kitchen item.</summary>
public enum KitchenItemType
{
    Table = 1,
    Fridge = 2,
    Storage = 3,
    Counter = 4,
    Decoration = 5,
    Premium = 6,
}

/// <summary>Kinds of bathroom item.</summary>
public enum BathroomItemType
{
    Toilet = 1,
    Sink = 2,
    Decoration = 3,
    Premium = 4,
}

/// <summary>Kinds of waiting-room item.</summary>
public enum WaitingRoomItemType
{
    Chairs = 1,
    Television = 2,
    DartBoard = 3,
    Decorations = 4,
    Premium = 5,
}

/// <summary>Kinds of medical equipment-room item.</summary>
public enum MedicalEquipmentRoomItemType
{
    Locker = 1,
    Bench = 2,
    Decoration = 3,
    Premium = 4,
}

/// <summary>Kinds of medical garage item.</summary>
public enum MedicalGarageItemType
{
    Ambulance = 1,
    Decoration = 2,
    Premium = 3,
}

/// <summary>Kinds of water-station item.</summary>
public enum WaterStationItemType
{
    WaterTower = 1,
    RefillStation = 2,
}
