using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>Settings per station, looked up by id; a station the scene does not list is an authoring error.</summary>
public sealed class FireStationConfig(IEnumerable<IFireStationSettings> settings) : IFireStationConfig
{
    private readonly Dictionary<int, IFireStationSettings> _byId = settings.ToDictionary(static s => s.FireStationId);

    public IFireStationSettings GetSettings(int fireStationId) =>
        _byId.TryGetValue(fireStationId, out var found)
            ? found
            : throw new KeyNotFoundException($"The fire station configuration has no station {fireStationId}");

    /// <summary>True when every entry is present and no station id is given twice.</summary>
    public static bool IdsAreUnique(IReadOnlyList<IFireStationSettings?>? settings) =>
        settings is not null
        && settings.Where(static s => s is not null).Select(static s => s!.FireStationId).Distinct().Count() == settings.Count;
}

/// <summary>The settings of one station.</summary>
public sealed record FireStationSettings(
    int FireStationId, IComplexesConfig ComplexesConfig, IReadOnlyList<FireStationVehicleMapping> VehicleMappings)
    : IFireStationSettings
{
    /// <summary>The settings every station of our cities shares: trucks for fires, ambulances in the ambulance complex.</summary>
    public static FireStationSettings Standard(int fireStationId) => new(
        fireStationId,
        new ComplexesConfig([AreaComplexSettings.Ambulance]),
        [
            new FireStationVehicleMapping(IncidentType.Fire, EmergencyVehicleType.FireTruck),
            new FireStationVehicleMapping(IncidentType.Medical, EmergencyVehicleType.Ambulance),
        ]);
}

/// <summary>A station's complexes; a type is looked up by its first entry.</summary>
public sealed class ComplexesConfig(IReadOnlyList<AreaComplexSettings> settings) : IComplexesConfig
{
    public IReadOnlyList<AreaComplexSettings> AreaComplexesSettings { get; } = settings;

    public AreaComplexSettings GetAreaComplexSettings(AreaComplexType complexType) =>
        AreaComplexesSettings.FirstOrDefault(s => s.Type == complexType)
        ?? throw new KeyNotFoundException($"The complexes configuration has no {complexType}");
}

/// <summary>The standard settings for every station id, for city scenes that author none of their own.</summary>
public sealed class StandardFireStationConfig : IFireStationConfig
{
    private readonly Dictionary<int, IFireStationSettings> _byId = [];

    public IFireStationSettings GetSettings(int fireStationId)
    {
        if (!_byId.TryGetValue(fireStationId, out var settings))
            _byId[fireStationId] = settings = FireStationSettings.Standard(fireStationId);
        return settings;
    }
}
