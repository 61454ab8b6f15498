namespace Pyrelane.Art.Vehicles;

/// <summary>The kinds of vehicle the city draws.</summary>
public enum VehicleKind
{
    FireTruck = 0,
    Ambulance = 1,
    Car = 2,
    Boat = 3,
    SnowTruck = 4,
}
