using System.Numerics;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>Where one station of a city stands and which floor plan it is built from.</summary>
public sealed record StationSite(int StationId, FloorPlan Plan, Vector3 Origin);

/// <summary>The stations of one city along its main street, and the water station's place where the city has one.</summary>
public sealed record CitySites(CityId City, IReadOnlyList<StationSite> Stations, Vector3? WaterStation)
{
    public StationSite Station(int stationId) => Stations.First(site => site.StationId == stationId);
}

/// <summary>The widest view of the city camera: fully zoomed out in the widest window the game allows.</summary>
public static class CityView
{
    /// <summary>Half the visible height, in world units, at full zoom-out.</summary>
    public const float FarthestZoom = 15;

    public const float WidestAspect = 21f / 9;

    public const float PitchDegrees = 30;

    /// <summary>
    /// The ground the widest view can show: across the screen, and along the ground away from the camera (the view's
    /// height stretched by the slant of the ground under a camera 30 degrees up).
    /// </summary>
    public static Vector2 VisibleGround =>
        new(2 * FarthestZoom * WidestAspect, 2 * FarthestZoom / MathF.Sin(float.DegreesToRadians(PitchDegrees)));
}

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
