using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>The settings of one station.</summary>
public sealed record FireStationSettings(
    int FireStationId, IComplexesConfig ComplexesConfig, IReadOnlyList<FireStationVehicleMapping> VehicleMappings)
    : IFireStationSettings
{
    /// <summary>
    /// The settings every station of our cities shares: <paramref name="fireVehicle"/> (a truck unless said otherwise)
    /// for fires, ambulances in the ambulance complex.
    /// </summary>
    public static FireStationSettings Standard(int fireStationId, EmergencyVehicleType fireVehicle = EmergencyVehicleType.FireTruck) => new(
        fireStationId,
        new ComplexesConfig([AreaComplexSettings.Ambulance]),
        [
            new FireStationVehicleMapping(IncidentType.Fire, fireVehicle),
            new FireStationVehicleMapping(IncidentType.Medical, EmergencyVehicleType.Ambulance),
        ]);
}
