using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>
/// What a city's level scene is built of: every station of its tables on its site, the water station where the city
/// has one, the introduction's waypoints, the vehicles' level looks, the ground round them and the holder of the
/// figures. Built once, when the level's scope is made.
/// </summary>
public sealed record CityScene(
    CityId City,
    IReadOnlyList<StationLayout> Stations,
    WaterStationLayout? WaterStation,
    IReadOnlyList<WaypointLayout> Waypoints,
    IReadOnlyDictionary<VehicleKind, IReadOnlyList<VehicleLookLayout>> VehicleLooks,
    PendingCityGround PendingGround,
    SceneObject Figures,
    CameraBoundaries CameraBounds)
{
    /// <summary>The event town's hall of badges beside its first station; none in the regular cities.</summary>
    public OpenBadgeCollectionBuildingView? BadgeHall { get; init; }

    /// <summary>The event town's shop beyond its hall of badges; none in the regular cities.</summary>
    public EventCities.Buildings.EventShopBuildingView? EventShop { get; init; }

    /// <summary>The root of the city ground's scenery.</summary>
    public SceneObject Ground => PendingGround.Root;

    /// <summary>
    /// The city ground as laid out, its scenery in the tree: the ground is built on a worker while the level's scope
    /// starts, and asking for it waits for it (see <see cref="CityGroundPlacer"/>).
    /// </summary>
    public CityGroundLayout GroundLayout => PendingGround.Placed();

    /// <summary>
    /// Where a vehicle may be seen: the city's roads, and each station's rooms, corridors and the paved forecourt
    /// between them and the street.
    /// </summary>
    public IReadOnlyList<RectangleF> DrivableGround =>
    [
        .. GroundLayout.Roads,
        .. Stations.SelectMany(station => station.Rooms.Select(room => room.FloorBounds)
            .Select(b => new RectangleF(b.Min.X, b.Min.Z, b.Size.X, b.Size.Z))
            .Concat(station.Plan.Corridors.Select(c => new RectangleF(
                c.X + station.Root.Position.X, c.Z + station.Root.Position.Z, c.Width, c.Depth)))
            .Append(new RectangleF(station.Footprint.Min.X, station.Root.Position.Z + FloorPlan.StreetZ,
                station.Footprint.Size.X, -FloorPlan.StreetZ))),
    ];

    /// <summary>Where a boat may be seen: the canal behind the plots and the boat garages' basins and channels.</summary>
    public IReadOnlyList<RectangleF> Water => GroundLayout.Water;

    /// <summary>How far past the stations' ground the camera may look.</summary>
    public const float CameraMargin = 12;

    /// <summary>How far the ground reaches past what the camera can show.</summary>
    public const float GroundMargin = 24;

    /// <summary>Builds the city's scene under one root object of <paramref name="scene"/>.</summary>
    public static CityScene Build(Engine.World.Scene scene, FullCityId city, ICityData data)
    {
        var tree = scene.Tree;
        var root = scene.CreateObject("City");
        var sites = CityPlans.For(city);
        var builder = new StationBuilder(tree, ThemeOf(city), boats: StandardFireStationConfig.FireVehicleOf(city) == EmergencyVehicleType.Boat);
        var stations = data.FireStationData.GetFireStationIds()
            .Select(id => builder.Build(StationContent.From(data, id), sites.Station(id).Plan, sites.Station(id).Origin, root))
            .ToList();
        // One canal behind all the plots carries every station's boats.
        if (stations.Select(s => s.CanalSouth).OfType<float>().DefaultIfEmpty().Max() is var canal and > 0)
            stations = [.. stations.Select(s => StationBuilder.OntoCanal(s, canal))];
        var water = sites.WaterStation is { } waterAt && WaterItems(data) is ({ } tower, { Count: > 0 } lanes)
            ? new WaterStationBuilder(tree).Build(waterAt, tower, lanes, stations, root)
            : null;
        // The water station's platform is a room of the first station, which owns its tower and refill stations.
        if (water is not null && stations.FindIndex(s => s.StationId == FirstStation) is var first and >= 0)
            stations[first] = stations[first] with { Rooms = [.. stations[first].Rooms, water.Platform] };
        var (_, waypoints) = SceneMarkers.Waypoints(tree, city.CityId, stations[0], root);
        var looks = SceneMarkers.VehicleLooks(tree, root);
        var start = stations[0].FocusPoint.Position;
        var bounds = CameraBoundsAround(stations, water) with { Start = new Vector2(start.X, start.Z) };
        var hall = city.CityId == CityId.EventCity ? OpenBadgeCollectionBuildingView.Build(tree, ThemeOf(city), BadgeHallAt(stations[0]), root) : null;
        var shop = hall is null
            ? null
            : EventCities.Buildings.EventShopBuildingView.Build(tree, ThemeOf(city), EventShopAt(hall), root);
        var plan = GroundPlan(stations, water, bounds);
        // The hall and the shop share one plot, so the town's streets and houses go round the pair as round one building.
        if (hall is not null && shop is not null)
            plan = plan with { Plots = [.. plan.Plots, RectangleF.Union(hall.Plot, shop.Plot)] };
        var ground = CityGround.Begin(tree, ThemeOf(city), plan, root);
        var figures = tree.CreateObject("Figures", root);
        return new CityScene(city.CityId, stations, water, waypoints, looks, ground, figures, bounds) { BadgeHall = hall, EventShop = shop };
    }

    private const int FirstStation = 1;

    /// <summary>On the first station's far side from its neighbour, its door at the forecourt's street edge.</summary>
    private static Vector3 BadgeHallAt(StationLayout first)
    {
        var size = EventBuildings.BadgeHallSize;
        return new Vector3(first.Footprint.Max.X + 1.5f + (size.X / 2), 0, first.Root.Position.Z + FloorPlan.StreetZ + 0.3f + (size.Y / 2));
    }

    /// <summary>Beyond the hall of badges along the same street edge.</summary>
    private static Vector3 EventShopAt(OpenBadgeCollectionBuildingView hall)
    {
        var gap = 1f + ((EventBuildings.BadgeHallSize.X + EventBuildings.ShopSize.X) / 2);
        return hall.Root.Position with { X = hall.Root.Position.X + gap, Z = hall.Root.Position.Z + ((EventBuildings.ShopSize.Y - EventBuildings.BadgeHallSize.Y) / 2) };
    }

    /// <summary>The look of each city's streets and buildings; the event city's follows its theme.</summary>
    public static CityTheme ThemeOf(FullCityId city) => (city.CityId, city.EventTheme) switch
    {
        (CityId.CapitalCity, _) => CityTheme.Capital,
        (CityId.DesertCity, _) => CityTheme.DesertTown,
        (CityId.EventCity, EventTheme.TropicalCity) => CityTheme.LagoonTown,
        (CityId.EventCity, EventTheme.ArcticCity) => CityTheme.ArcticHarbour,
        _ => CityTheme.LeafyTown,
    };

    /// <summary>The first station's water tower and its refill stations, in table order, which is lane order.</summary>
    private static (int? Tower, List<int> Lanes) WaterItems(ICityData data)
    {
        var items = data.WaterStationItemData;
        var ids = items.GetItemIds(FirstStation).Order().ToList();
        var towers = ids.Where(id => items.GetItemType(id) == WaterStationItemType.WaterTower).ToList();
        return (towers.Count > 0 ? towers[0] : null,
            [.. ids.Where(id => items.GetItemType(id) == WaterStationItemType.RefillStation)]);
    }

    /// <summary>
    /// The camera's rectangle, along its own ground axes, round every station's ground and the water station with a
    /// margin; never smaller than the ground a fully zoomed-out camera shows in the widest window.
    /// </summary>
    public static CameraBoundaries CameraBoundsAround(IReadOnlyList<StationLayout> stations, WaterStationLayout? water)
    {
        var (right, forward) = CameraAxes();
        var corners = stations.Select(s => s.Footprint)
            .Concat(water is null ? [] : [water.Platform.FloorBounds])
            .SelectMany(Corners)
            .ToList();
        var across = corners.Select(c => Vector3.Dot(c, right)).ToList();
        var up = corners.Select(c => Vector3.Dot(c, forward)).ToList();
        var widest = CityView.VisibleGround;
        var sizeX = MathF.Max(across.Max() - across.Min() + (2 * CameraMargin), widest.X + 1);
        var sizeZ = MathF.Max(up.Max() - up.Min() + (2 * CameraMargin), widest.Y + 1);
        var centre = (right * ((across.Max() + across.Min()) / 2)) + (forward * ((up.Max() + up.Min()) / 2));
        return new CameraBoundaries(new Vector2(centre.X, centre.Z), sizeX, sizeZ);
    }

    /// <summary>The camera's axes on the ground: across the screen and up it.</summary>
    public static (Vector3 Right, Vector3 Forward) CameraAxes()
    {
        var turn = WorldMath.Euler(0, new GameCameraConfig().Yaw, 0);
        return (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitZ, turn));
    }

    private static CityGroundPlan GroundPlan(IReadOnlyList<StationLayout> stations, WaterStationLayout? water, CameraBoundaries bounds)
    {
        var (right, forward) = CameraAxes();
        var centre = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        var halfX = right * (bounds.SizeX / 2);
        var halfZ = forward * (bounds.SizeZ / 2);
        Vector3[] corners = [centre + halfX + halfZ, centre + halfX - halfZ, centre - halfX + halfZ, centre - halfX - halfZ];
        var minX = corners.Min(c => c.X) - GroundMargin;
        var minZ = corners.Min(c => c.Z) - GroundMargin;
        var area = new RectangleF(minX, minZ, corners.Max(c => c.X) + GroundMargin - minX, corners.Max(c => c.Z) + GroundMargin - minZ);
        var plots = stations
            .Select(l => new RectangleF(l.Footprint.Min.X, l.Footprint.Min.Z - 0.5f, l.Footprint.Size.X, l.Footprint.Size.Z + 0.5f))
            .ToList();
        if (water is not null)
        {
            var b = water.Platform.FloorBounds;
            plots.Add(new RectangleF(b.Min.X - 1, b.Min.Z - 1, b.Size.X + 2, b.Size.Z + 5));
        }

        var roads = stations.SelectMany(l => l.Roads).Concat(water?.Roads ?? [])
            .Select(r => new RectangleF(r.X, r.Z, r.Width, r.Depth)).ToList();
        var canals = stations.Select(l => l.CanalSouth).OfType<float>().ToList();
        return new CityGroundPlan(area, FloorPlan.FrontLaneZ - 3.5f, FloorPlan.StreetZ, plots, roads)
        {
            Waterways = [.. stations.SelectMany(l => l.Water).Select(r => new RectangleF(r.X, r.Z, r.Width, r.Depth))],
            CanalSouth = canals.Count == 0 ? null : canals.Max(),
            LookAlong = Vector2.Normalize(new Vector2(forward.X, forward.Z)),
            LookDownDegrees = new GameCameraConfig().Pitch,
        };
    }

    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
    [
        new(bounds.Min.X, 0, bounds.Min.Z), new(bounds.Min.X, 0, bounds.Max.Z),
        new(bounds.Max.X, 0, bounds.Min.Z), new(bounds.Max.X, 0, bounds.Max.Z),
    ];
}
