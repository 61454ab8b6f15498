using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// The floor plans stations are built from. Each keeps a garage for fire trucks at one end and one for ambulances at
/// the other, the rooms round corridors between them; a station without medical rooms leaves their places as yard.
/// </summary>
public static class FloorPlans
{
    private const float Corridor = 8;
    private const float CorridorDepth = 2.5f;
    private const float Back = Corridor + CorridorDepth;

    /// <summary>Two rows of rooms along one corridor: lobby and waiting room at the front, the fire garage to the west.</summary>
    public static FloorPlan Classic { get; } = new(
        "Classic",
        [
            new(AreaType.Garage, 0, 0, 0, Mirror: true),
            new(AreaType.Lobby, 8, Corridor, 180), new(AreaType.Waiting, 15, Corridor, 180),
            new(AreaType.MedicalEquipment, 23, Corridor, 180),
            new(AreaType.Equipment, 0, Back, 0), new(AreaType.Kitchen, 8, Back, 0), new(AreaType.Bathroom, 16, Back, 0),
            new(AreaType.MedicalGarage, 23, 0, 0),
        ],
        [new(0, Corridor, 23, CorridorDepth)],
        new Vector2(11, Corridor + 1.25f),
        RearLaneZ: 21);

    /// <summary>The same corridor the other way round: the fire garage to the east, the crew rooms beside it.</summary>
    public static FloorPlan Hall { get; } = new(
        "Hall",
        [
            new(AreaType.MedicalGarage, 0, 0, 0, Mirror: true),
            new(AreaType.Waiting, 7, Corridor, 180), new(AreaType.Lobby, 15, Corridor, 180),
            new(AreaType.Equipment, 23, Corridor, 180),
            new(AreaType.MedicalEquipment, 0, Back, 0), new(AreaType.Bathroom, 8, Back, 0), new(AreaType.Kitchen, 14, Back, 0),
            new(AreaType.Garage, 23, 0, 0),
        ],
        [new(0, Corridor, 23, CorridorDepth)],
        new Vector2(12, Corridor + 1.25f),
        RearLaneZ: 21);

    /// <summary>A street-deep hall from front to back with rooms either side, their doors facing across it.</summary>
    public static FloorPlan Wing { get; } = new(
        "Wing",
        [
            new(AreaType.Garage, 0, 0, 0, Mirror: true),
            new(AreaType.Lobby, 8, 0, 270), new(AreaType.Equipment, 8, Back, 270),
            new(AreaType.MedicalEquipment, 8, Back + 8, 270),
            new(AreaType.Waiting, 10.5f, 7, 90), new(AreaType.Kitchen, 10.5f, Back + 8, 90),
            new(AreaType.Bathroom, 10.5f, Back + 14, 90),
            new(AreaType.MedicalGarage, 18.5f, 0, 0),
        ],
        [new(8, 0, CorridorDepth, Back + 16), new(0, Corridor, 8, CorridorDepth), new(10.5f, Corridor, 8, CorridorDepth)],
        new Vector2(9.25f, 2),
        RearLaneZ: 21);

    public static IReadOnlyList<FloorPlan> All { get; } = [Classic, Hall, Wing];
}
