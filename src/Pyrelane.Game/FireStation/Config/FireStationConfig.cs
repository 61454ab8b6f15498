using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>The design-time settings of every station of a city scene.</summary>
public interface IFireStationConfig
{
    /// <exception cref="KeyNotFoundException">The scene has no station of that id.</exception>
    IFireStationSettings GetSettings(int fireStationId);
}

/// <summary>The design-time settings of one station.</summary>
public interface IFireStationSettings
{
    int FireStationId { get; }

    IComplexesConfig ComplexesConfig { get; }

    /// <summary>Which vehicle type serves which incident type; the first mapping of a type decides.</summary>
    IReadOnlyList<FireStationVehicleMapping> VehicleMappings { get; }
}

/// <summary>The vehicle type a station sends to one incident type.</summary>
public sealed record FireStationVehicleMapping(IncidentType IncidentType, EmergencyVehicleType EmergencyVehicleType);

/// <summary>Which areas of a station form which complex.</summary>
public interface IComplexesConfig
{
    IReadOnlyList<AreaComplexSettings> AreaComplexesSettings { get; }

    /// <exception cref="KeyNotFoundException">No settings of that type.</exception>
    AreaComplexSettings GetAreaComplexSettings(AreaComplexType complexType);
}

/// <summary>One complex and the areas that belong to it.</summary>
public sealed record AreaComplexSettings(AreaComplexType Type, IReadOnlyList<AreaType> Areas);
