namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>The kinds of emergency vehicle.</summary>
public enum EmergencyVehicleType
{
    FireTruck = 0,
    Ambulance = 1,
    Boat = 2,
    SnowTruck = 3,
}
