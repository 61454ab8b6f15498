using System.Numerics;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The station sites of the cities and the event themes: each city its own order of floor plans, stations a long block apart.</summary>
public static class CityPlans
{
    /// <summary>From one station's origin to the next along the main street.</summary>
    public const float StationSpacing = 150;

    public static CitySites For(CityId city) => For(new FullCityId(city));

    /// <summary>The sites of a city; each event theme lays its three stations out in its own order.</summary>
    public static CitySites For(FullCityId city) => (city.CityId, city.EventTheme) switch
    {
        (CityId.CapitalCity, _) => Sites(city.CityId, [FloorPlans.Hall, FloorPlans.Wing, FloorPlans.Classic], water: false),
        (CityId.DesertCity, _) => Sites(city.CityId, [FloorPlans.Wing, FloorPlans.Classic, FloorPlans.Hall], water: true),
        (CityId.EventCity, EventTheme.TropicalCity) => Sites(city.CityId, [FloorPlans.Wing, FloorPlans.Hall, FloorPlans.Classic], water: false),
        (CityId.EventCity, EventTheme.ArcticCity) => Sites(city.CityId, [FloorPlans.Hall, FloorPlans.Classic, FloorPlans.Wing], water: false),
        _ => Sites(city.CityId, [FloorPlans.Classic, FloorPlans.Hall, FloorPlans.Wing], water: false),
    };

    private static CitySites Sites(CityId city, FloorPlan[] plans, bool water) => new(
        city,
        [.. plans.Select((plan, i) => new StationSite(i + 1, plan, new Vector3(i * StationSpacing, 0, 0)))],
        water ? new Vector3(60, 0, 0) : null);
}
