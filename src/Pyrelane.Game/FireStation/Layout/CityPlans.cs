using System.Numerics;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The station sites of the three cities: each city its own order of floor plans, stations a long block apart.</summary>
public static class CityPlans
{
    /// <summary>From one station's origin to the next along the main street.</summary>
    public const float StationSpacing = 150;

    public static CitySites For(CityId city) => city switch
    {
        CityId.CapitalCity => Sites(city, [FloorPlans.Hall, FloorPlans.Wing, FloorPlans.Classic], water: false),
        CityId.DesertCity => Sites(city, [FloorPlans.Wing, FloorPlans.Classic, FloorPlans.Hall], water: true),
        _ => Sites(city, [FloorPlans.Classic, FloorPlans.Hall, FloorPlans.Wing], water: false),
    };

    private static CitySites Sites(CityId city, FloorPlan[] plans, bool water) => new(
        city,
        [.. plans.Select((plan, i) => new StationSite(i + 1, plan, new Vector3(i * StationSpacing, 0, 0)))],
        water ? new Vector3(60, 0, 0) : null);
}
