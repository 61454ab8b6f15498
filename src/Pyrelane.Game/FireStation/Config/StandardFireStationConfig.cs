using Pyrelane.Game.Cities;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>
/// The standard settings for every station id, for city scenes that author none of their own. Fire calls go out by
/// fire truck, in the lagoon town by fire boat and in the arctic harbour by snow truck.
/// </summary>
public sealed class StandardFireStationConfig(IProgressModel? progress = null) : IFireStationConfig
{
    private readonly Dictionary<int, IFireStationSettings> _byId = [];

    public IFireStationSettings GetSettings(int fireStationId)
    {
        if (!_byId.TryGetValue(fireStationId, out var settings))
            _byId[fireStationId] = settings = FireStationSettings.Standard(fireStationId, FireVehicle());
        return settings;
    }

    private EmergencyVehicleType FireVehicle() => progress is null ? EmergencyVehicleType.FireTruck : FireVehicleOf(progress.CurrentFullCityId.Value);

    /// <summary>What a city's stations send to fires, which decides whether their fire garages open onto roads or water.</summary>
    public static EmergencyVehicleType FireVehicleOf(FullCityId city) => city.EventTheme switch
    {
        EventTheme.TropicalCity => EmergencyVehicleType.Boat,
        EventTheme.ArcticCity => EmergencyVehicleType.SnowTruck,
        _ => EmergencyVehicleType.FireTruck,
    };
}
