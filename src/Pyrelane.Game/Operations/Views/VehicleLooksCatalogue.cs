using Pyrelane.Art.Vehicles;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The level looks of every vehicle kind of the scene.</summary>
public sealed class VehicleLooksCatalogue(IReadOnlyDictionary<VehicleKind, IReadOnlyList<VehicleLookLayout>> looks)
{
    /// <exception cref="KeyNotFoundException">The scene has no looks of that kind.</exception>
    public VehicleLooks For(EmergencyVehicleType type)
    {
        var kind = KindOf(type);
        return new VehicleLooks(kind, looks[kind]);
    }

    /// <summary>The model a vehicle type is drawn with.</summary>
    public static VehicleKind KindOf(EmergencyVehicleType type) => type switch
    {
        EmergencyVehicleType.FireTruck => VehicleKind.FireTruck,
        EmergencyVehicleType.Ambulance => VehicleKind.Ambulance,
        EmergencyVehicleType.Boat => VehicleKind.Boat,
        EmergencyVehicleType.SnowTruck => VehicleKind.SnowTruck,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such vehicle"),
    };
}
