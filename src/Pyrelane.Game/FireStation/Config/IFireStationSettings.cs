namespace Pyrelane.Game.FireStation.Config;

/// <summary>The design-time settings of one station.</summary>
public interface IFireStationSettings
{
    int FireStationId { get; }

    IComplexesConfig ComplexesConfig { get; }

    /// <summary>Which vehicle type serves which incident type; the first mapping of a type decides.</summary>
    IReadOnlyList<FireStationVehicleMapping> VehicleMappings { get; }
}
