using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Playtest.World;

/// <summary>Where a city still looks from: near the first station, or from a corner of the camera's reach.</summary>
public enum CityShot
{
    /// <summary>The first station at the zoom a player plays at.</summary>
    Station = 0,

    /// <summary>Fully zoomed out, the camera pushed into the corner of its bounds farthest up and left.</summary>
    FarCorner = 1,

    /// <summary>Fully zoomed out, pushed into the corner nearest the viewer and right.</summary>
    NearCorner = 2,

    /// <summary>An event town's own buildings beside its first station, at the zoom a player plays at.</summary>
    EventBuildings = 3,

    /// <summary>A fire boat out on a call on the lagoon town's water, a little farther out than a player plays at.</summary>
    Boat = 4,

    /// <summary>An event town's shop, at the zoom a player plays at.</summary>
    EventShop = 5,
}

/// <summary>
/// A city as the game builds its level scene: every station on its site, the first one built and furnished at
/// <paramref name="level"/>, the water station where the city has one, and the ground round them in the city's theme.
/// The corner shots show what a player sees at the very edge of the camera's reach, where no void may show.
/// </summary>
public sealed class CityScreen(
    FullCityId city, int level, CityShot shot = CityShot.Station, int width = 1280, int height = 800, string? name = null)
    : WorldScreen
{
    public override string Name =>
        name ?? $"City{Named(city)}Level{level}" + (shot == CityShot.Station ? "" : $"{shot}{width}x{height}");

    public override int Width => width;

    public override int Height => height;

    // The station shot lets the city's camera particles drift in; the corner shots show the bare edge.
    public override int SettleFrames => shot == CityShot.Station ? 150 : 0;

    public override void Build(SceneTree tree)
    {
        var built = CityScene.Build(tree.ActiveScene!, city, Data(city));
        // The ground is laid out on a worker; the level puts it in the tree as its last start-up step, and so does the still.
        _ = built.GroundLayout;
        var fire = VehicleLooksCatalogue.KindOf(StandardFireStationConfig.FireVehicleOf(city));
        StationPreview.Show(tree, built.Stations[0], level, level, fireVehicle: fire);
        if (fire == VehicleKind.Boat)
        {
            // One boat out on a call, half way up the side channel with its lights on and its wake behind it.
            var path = built.Stations[0].DrivingPaths.First(p => p.Key == RouteKey.DriveOut && p.Incident == Game.Operations.IncidentType.Fire);
            var (from, to) = (path.Points[1], path.Points[2]);
            var boat = Vehicle.Create(tree, VehicleKind.Boat, look: level);
            boat.Root.Position = Vector3.Lerp(from, to, 0.45f);
            boat.Root.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -Vector3.Normalize(to - from), Vector3.UnitY));
            boat.LightsOn = true;
            boat.Root.Children.Single(c => c.Name == VehicleAnimator.WakeName).SetActive(true);
            if (shot == CityShot.Boat)
            {
                var ground = CityScene.ThemeOf(city).Ground;
                WorldCamera.Look(tree, boat.Root.Position + new Vector3(0, 0, 4), new GameCameraConfig().DefaultZoom + 8,
                    new Vector3((ground >> 16 & 255) / 255f, (ground >> 8 & 255) / 255f, (ground & 255) / 255f));
                return;
            }
        }

        foreach (var other in built.Stations.Skip(1))
            other.BuiltGroup.SetActive(false);
        if (built.WaterStation is { } water)
        {
            water.LooksByOpenLanes[Math.Min(2, water.LooksByOpenLanes.Count - 1)].Clone(water.ExpansionLevelsParent);
            foreach (var item in water.Platform.Items)
                item.LevelTemplates[Math.Min(level, item.LevelTemplates.Count) - 1].Clone(item.View);
        }

        var theme = CityScene.ThemeOf(city);
        var clear = new Vector3((theme.Ground >> 16 & 255) / 255f, (theme.Ground >> 8 & 255) / 255f, (theme.Ground & 255) / 255f);
        if (shot == CityShot.EventShop && built.EventShop is { } shop)
        {
            WorldCamera.Look(tree, shop.Root.Position + new Vector3(0, 0, 1), new GameCameraConfig().DefaultZoom, clear);
            return;
        }

        if (shot == CityShot.EventBuildings && built.BadgeHall is { } hall)
        {
            WorldCamera.Look(tree, hall.Root.Position + new Vector3(-4, 0, 2), new GameCameraConfig().DefaultZoom, clear);
            return;
        }

        if (shot == CityShot.Station)
        {
            var focus = built.Stations[0].Footprint.Center with { Y = 0 };
            var tall = height > width;
            // The desert town is told by its water station: a wide window leans towards it from the station.
            var beside = built.WaterStation is { } waterStation && !tall;
            if (beside)
                focus = Vector3.Lerp(focus, built.WaterStation!.Platform.FloorBounds.Center with { Y = 0 }, 0.15f);
            // The zoom a city opens at; wider where the picture leans towards the water station.
            var opening = new GameCameraConfig().DefaultZoom;
            var near = beside ? opening + 4 : opening;
            var camera = WorldCamera.Look(tree, tall || beside ? focus : focus + new Vector3(4, 0, -6), near, clear);
            if (CameraParticlesConfig.Shipped().TryGetCameraParticleSettings(city, out var air))
            {
                var holder = tree.CreateObject("CameraParticles", camera.Owner);
                holder.LocalPosition = air.OffsetFromCamera;
                holder.AddComponent(new CameraParticleField(air.ParticleEmitter, 3));
            }

            return;
        }

        // The pivot as far into a corner as the camera's clamp lets it go at full zoom-out in this window.
        var config = new GameCameraConfig();
        var zoom = config.MaxZoom;
        var bounds = built.CameraBounds;
        var view = new Vector2(2 * zoom * width / height, 2 * zoom / MathF.Sin(float.DegreesToRadians(config.Pitch)));
        var (right, forward) = CityScene.CameraAxes();
        var sign = shot == CityShot.FarCorner ? -1 : 1;
        var pivot = new Vector3(bounds.Center.X, 0, bounds.Center.Y)
                    + (right * (sign * MathF.Max(0, bounds.SizeX - view.X) / 2))
                    - (forward * (sign * MathF.Max(0, bounds.SizeZ - view.Y) / 2));
        WorldCamera.Look(tree, pivot, zoom, new Vector3(1, 0, 1));
    }

    private static CityData Data(FullCityId city) => new(
        city.CityId == CityId.EventCity ? CityDataPool.PrefixOf(city.EventTheme) : CityDataPool.PrefixOf(city.CityId),
        new ImportEntityProvider(new FileTableSource(FindTables())), new SilentLog());

    // A regular city by its id, an event town by its theme.
    private static string Named(FullCityId city) => city.CityId == CityId.EventCity ? city.EventTheme.ToString() : city.CityId.ToString();

    /// <summary>The regular cities and the two event towns.</summary>
    private static readonly FullCityId[] _cities =
    [
        new(CityId.IdleCity), new(CityId.CapitalCity), new(CityId.DesertCity), new(EventTheme.TropicalCity), new(EventTheme.ArcticCity),
    ];

    private static string FindTables()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "content", "tables");
            if (Directory.Exists(tables))
                return tables;
        }

        throw new DirectoryNotFoundException("No content/tables folder above the program");
    }

    /// <summary>Each city near its first station, and at full zoom-out in the widest and the tallest window.</summary>
    public static IEnumerable<CityScreen> All() =>
    [
        new(new FullCityId(CityId.IdleCity), 2), new(new FullCityId(CityId.CapitalCity), 3), new(new FullCityId(CityId.DesertCity), 3),
        new(new FullCityId(EventTheme.TropicalCity), 2), new(new FullCityId(EventTheme.ArcticCity), 2),
        new(new FullCityId(EventTheme.TropicalCity), 2, CityShot.EventBuildings, name: "CityTropicalCityBuildings"),
        new(new FullCityId(EventTheme.ArcticCity), 2, CityShot.EventBuildings, name: "CityArcticCityBuildings"),
        new(new FullCityId(EventTheme.TropicalCity), 2, CityShot.Boat, name: "CityTropicalCityBoat"),
        new(new FullCityId(EventTheme.TropicalCity), 2, CityShot.EventShop, name: "CityTropicalCityShop"),
        new(new FullCityId(EventTheme.ArcticCity), 2, CityShot.EventShop, name: "CityArcticCityShop"),
        .. _cities.SelectMany(Edges),
    ];

    /// <summary>
    /// Each city as the gallery pictures it, in each of its windows, named as its interface pages are: a fair moment of
    /// a middle game, its rooms once expanded and what they allow bought and upgraded once, with crews at work.
    /// </summary>
    public static IEnumerable<CityScreen> Gallery(IEnumerable<(string Suffix, int Width, int Height)> windows) =>
        from city in _cities
        from window in windows
        select new CityScreen(city, 2, CityShot.Station, window.Width, window.Height, $"City{Named(city)}.{window.Suffix}");

    private static IEnumerable<CityScreen> Edges(FullCityId city) =>
    [
        new(city, 1, CityShot.FarCorner, 1680, 720), new(city, 1, CityShot.NearCorner, 1680, 720),
        new(city, 1, CityShot.FarCorner, 600, 1400), new(city, 1, CityShot.NearCorner, 600, 1400),
    ];
}
