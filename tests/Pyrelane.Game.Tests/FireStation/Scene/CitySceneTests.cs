/*
 * Builds cities from the shipped tables and checks their geometry: what the camera reaches, what
 * covers the ground, what hides a station and where vehicles drive. A case name becomes a city id,
 * the id a table prefix, and the data read under that prefix goes into the scene builder. Most
 * checks work on the ground plane, with rectangles whose Y holds the world's z. They sample areas
 * or paths at fixed steps and compare each sample through Distance or an intersection. Several
 * gather their misses first, so that the failure message can give a count and examples.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.FireStation.Scene;

/// <summary>
/// Each case builds its own scene tree, so nothing built for one city can affect another.
/// </summary>
public sealed class CitySceneTests
{
    /// <summary>The regular cities by their ids, the event towns by their themes.</summary>
    public static TheoryData<string> Cities() =>
        [nameof(CityId.IdleCity), nameof(CityId.CapitalCity), nameof(CityId.DesertCity), nameof(EventTheme.TropicalCity), nameof(EventTheme.ArcticCity)];

    /// <summary>
    /// Tries the event themes first: "TropicalCity" is a theme and gives an event town, while
    /// "IdleCity" is not and is parsed as a city id. A name that is neither makes Enum.Parse throw.
    /// </summary>
    private static FullCityId Full(string name) =>
        Enum.TryParse<EventTheme>(name, out var theme) ? new FullCityId(theme) : new FullCityId(Enum.Parse<CityId>(name));

    /// <summary>
    /// Event towns share the one id EventCity, so only their theme can tell their tables apart.
    /// </summary>
    private static string PrefixOf(FullCityId city) =>
        city.CityId == CityId.EventCity ? CityDataPool.PrefixOf(city.EventTheme) : CityDataPool.PrefixOf(city.CityId);

    [Theory]
    [MemberData(nameof(Cities))]
    public void Every_shipped_city_builds_its_stations_and_the_camera_reaches_each_of_them_and_no_further_than_its_ground(string name)
    {
        var city = Full(name);
        var logger = new RecordingLogger();
        var tree = new SceneTree(logger);
        var scene = tree.AddScene(0, "Level");
        tree.SetActiveScene(scene);
        var data = new CityData(PrefixOf(city), new ImportEntityProvider(new FileTableSource(ContentTests.Root)), logger);

        var built = CityScene.Build(scene, city, data);

        // Compares the sequences in order, so a station that is missing, doubled or out of order
        // fails.
        Assert.Equal(data.FireStationData.GetFireStationIds(), built.Stations.Select(s => s.StationId));
        // Only the desert city has a water station, and only the idle city has waypoints.
        Assert.Equal(city.CityId == CityId.DesertCity, built.WaterStation is not null);
        Assert.Equal(city.CityId == CityId.IdleCity ? 3 : 0, built.Waypoints.Count);
        var bounds = built.CameraBounds;
        // The bounds have to be at least as large as the ground visible at full zoom-out, or the
        // view could not fit inside them.
        Assert.True(bounds.SizeX >= CityView.VisibleGround.X && bounds.SizeZ >= CityView.VisibleGround.Y, "full zoom-out does not fit");
        // The bounds are measured along the camera's own right and forward directions, not the
        // world's axes, so positions are projected onto these two before they are compared.
        var (right, forward) = CityScene.CameraAxes();
        // The centre is a flat point whose Y is the world's z.
        var centre = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        foreach (var station in built.Stations)
            foreach (var point in new[] { station.SpawnPoint.Position, station.Footprint.Min, station.Footprint.Max })
            {
                // The height is dropped, so only the position on the ground counts. The point is
                // within reach when its share along each axis is at most half the size.
                var offset = point with { Y = 0 } - centre;
                Assert.InRange(MathF.Abs(Vector3.Dot(offset, right)), 0, bounds.SizeX / 2);
                Assert.InRange(MathF.Abs(Vector3.Dot(offset, forward)), 0, bounds.SizeZ / 2);
            }

        Assert.Empty(logger.Errors);
    }

    /// <summary>How far from anything that stands on it a point of ground may lie before it reads as a bare patch.</summary>
    private const float MostBare = 4;

    [Theory]
    [MemberData(nameof(Cities))]
    public void Wherever_the_camera_can_look_there_is_city_ground_and_no_bare_patch(string name)
    {
        var city = Full(name);
        var built = Build(city);
        var ground = built.GroundLayout;
        var bounds = built.CameraBounds;
        var (right, forward) = CityScene.CameraAxes();
        var centre = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        var bare = new List<Vector3>();
        for (var across = -bounds.SizeX / 2; across <= bounds.SizeX / 2; across += 1.5f)
            for (var up = -bounds.SizeZ / 2; up <= bounds.SizeZ / 2; up += 1.5f)
            {
                // Walks a grid along the camera's axes from the centre, so the samples cover the
                // turned rectangle the camera can move in. The step of 1.5 is well below the bare
                // distance of 4.
                var point = centre + (right * across) + (forward * up);
                Assert.True(ground.Area.Contains(point.X, point.Z), $"{point} lies past the edge of the ground");
                // Distance is zero for a point on a placed rectangle, so standing on something
                // counts as covered.
                if (!ground.Placed.Any(r => Distance(r, point) <= MostBare))
                    bare.Add(point);
            }

        Assert.True(bare.Count == 0, $"{bare.Count} bare points, such as {string.Join(", ", bare.Take(5))}");
    }

    [Theory]
    [MemberData(nameof(Cities))]
    public void A_built_station_stands_on_rooms_lanes_and_planting_to_its_plots_edge_and_nothing_planted_is_in_the_way(string name)
    {
        var city = Full(name);
        var built = Build(city);
        foreach (var station in built.Stations)
        {
            var garden = station.Garden.Select(Flat).ToList();
            // Gathers all that is not planting: room floors, corridors, roads, water and the strip
            // towards the street. Corridors come in the plan's own coordinates and need the root's
            // position added; the floor bounds are used as they are. The strip begins at StreetZ
            // from the root and is -StreetZ deep, so with a negative StreetZ it ends at the root's
            // line.
            var used = station.Rooms.Select(room => Flat(room.FloorBounds))
                .Concat(station.Plan.Corridors.Select(c => new System.Drawing.RectangleF(
                    c.X + station.Root.Position.X, c.Z + station.Root.Position.Z, c.Width, c.Depth)))
                .Concat(station.Roads.Select(Flat))
                .Concat(station.Water.Select(Flat))
                .Append(new System.Drawing.RectangleF(station.Footprint.Min.X, station.Root.Position.Z + FloorPlan.StreetZ,
                    station.Footprint.Size.X, -FloorPlan.StreetZ))
                .ToList();
            // With no planting at all the next check would pass without testing anything.
            Assert.NotEmpty(garden);
            // Planting keeps off every floor and lane, so no figure or vehicle ever passes through a bush.
            Assert.DoesNotContain(garden, spot => used.Any(u => u.IntersectsWith(spot)));
            var bare = new List<Vector3>();
            var plot = station.Footprint;
            for (var x = plot.Min.X; x <= plot.Max.X; x += 0.5f)
                for (var z = plot.Min.Z; z <= plot.Max.Z; z += 0.5f)
                {
                    var point = new Vector3(x, 0, z);
                    // Here planting counts as cover too, so a point is bare only when neither the
                    // used ground nor the garden is near it.
                    if (!used.Concat(garden).Any(r => Distance(r, point) <= MostBareOnPlot))
                        bare.Add(point);
                }

            Assert.True(bare.Count == 0, $"station {station.StationId}: {bare.Count} bare points, such as {string.Join(", ", bare.Take(5))}");
        }
    }

    /// <summary>How far from anything a point on a station's own plot may lie; it is seen close up, so less than elsewhere.</summary>
    private const float MostBareOnPlot = 1.5f;

    [Theory]
    [MemberData(nameof(Cities))]
    public void No_building_stands_tall_enough_to_hide_a_station_from_the_camera(string name)
    {
        var city = Full(name);
        var built = Build(city);
        var (_, forward) = CityScene.CameraAxes();
        // Flattened onto the ground and brought to length 1, so that the distance t below is in
        // world units.
        var look = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var stations = built.Stations.Select(s => s.Footprint)
            .Select(f => new System.Drawing.RectangleF(f.Min.X, f.Min.Z, f.Size.X, f.Size.Z))
            .ToList();
        // Makes sure that the loop below has something to check.
        Assert.NotEmpty(built.GroundLayout.Buildings);
        foreach (var (lot, height) in built.GroundLayout.Buildings)
        {
            // The strip of ground behind a building that it hides from a camera looking down at 30 degrees.
            var reach = height / MathF.Tan(float.DegreesToRadians(30));
            // The reach is height / tan 30°, about 1.73 times the height, so a building 10 high
            // hides some 17.3 units behind it. The lot is moved over that stretch in steps of 0.5.
            for (var t = 0f; t <= reach; t += 0.5f)
            {
                // Moves the whole lot along the look direction; the rectangle's Y takes the z part
                // of the move.
                var hidden = lot with { X = lot.X + (look.X * t), Y = lot.Y + (look.Y * t) };
                Assert.False(stations.Any(s => s.IntersectsWith(hidden)), $"a building {height} high on {lot} hides a station");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cities))]
    public void Every_driving_path_runs_on_road_or_on_the_stations_own_ground_and_every_boat_on_water_or_in_its_bay(string name)
    {
        var city = Full(name);
        var built = Build(city);
        var boats = StandardFireStationConfig.FireVehicleOf(city) == EmergencyVehicleType.Boat;
        // Cities without a water station add an empty list here, so the same check serves them
        // all.
        var paths = built.Stations.SelectMany(s => s.DrivingPaths).Concat(built.WaterStation?.DrivingPaths ?? []).ToList();
        Assert.NotEmpty(paths);
        // A city has water exactly when its fire vehicle is a boat.
        Assert.Equal(boats, built.Water.Count > 0);
        var off = new List<string>();
        foreach (var path in paths)
        {
            // In a boat city only fire calls go by water; the other incidents there still have to
            // stay on drivable ground.
            var boat = boats && path.Incident == IncidentType.Fire;
            // A boat may also be on the garage floor of the station its path belongs to, but not
            // on that of another station. Single throws when the path names a station that was not
            // built.
            IReadOnlyList<System.Drawing.RectangleF> ground = boat
                ? [.. built.Water, Flat(built.Stations.Single(s => s.StationId == path.StationId).Room(AreaType.Garage)!.FloorBounds)]
                : built.DrivableGround;
            // Pairs each point with the next and samples the segment about every 0.5 units: a
            // length of 5 gives steps of 0.1. Segments shorter than 0.5 use a step of 1, which
            // tests both ends and avoids a division by zero for two equal points.
            foreach (var (a, b) in path.Points.Zip(path.Points.Skip(1)))
                for (var t = 0f; t <= 1; t += 0.5f / MathF.Max(0.5f, Vector3.Distance(a, b)))
                {
                    var point = Vector3.Lerp(a, b, t);
                    // The tolerance of 0.05 allows for rounding where a path runs along the edge
                    // of a rectangle.
                    if (!ground.Any(r => Distance(r, point) <= 0.05f))
                        off.Add($"{path.StationId} {path.Incident} {path.Key} at {point:F1}{(boat ? " off the water" : "")}");
                }
        }

        Assert.True(off.Count == 0, $"{off.Count} points off the road, such as {string.Join("; ", off.Distinct().Take(6))}");
    }

    [Fact]
    public void No_building_nor_planting_stands_on_the_lagoon_towns_water()
    {
        var built = Build(new FullCityId(EventTheme.TropicalCity));
        // Each water rectangle is drawn in by 0.05 on every side, so a lot or a bush that only
        // borders the shore does not count as standing in the water.
        var water = built.Water.Select(w => System.Drawing.RectangleF.Inflate(w, -0.05f, -0.05f)).ToList();

        Assert.DoesNotContain(built.GroundLayout.Buildings, b => water.Any(w => w.IntersectsWith(b.Lot)));
        Assert.DoesNotContain(built.Stations.SelectMany(s => s.Garden).Select(Flat), spot => water.Any(w => w.IntersectsWith(spot)));
    }

    /// <summary>
    /// Looks straight down: X and Width stay, the world's z and depth become Y and Height, and the
    /// height above ground is lost. World and plan rectangles can then be compared with the same
    /// methods.
    /// </summary>
    private static System.Drawing.RectangleF Flat(Bounds b) => new(b.Min.X, b.Min.Z, b.Size.X, b.Size.Z);

    private static System.Drawing.RectangleF Flat(FloorRect r) => new(r.X, r.Z, r.Width, r.Depth);

    [Theory]
    [MemberData(nameof(Cities))]
    public void No_cloud_nor_its_shadow_passes_over_a_station_anywhere_along_its_drift(string name)
    {
        var city = Full(name);
        var built = Build(city);
        // The clouds get a scene tree of their own and know the city only by its plots, so only
        // this small tree has to be updated.
        var sky = new SceneTree(new RecordingLogger());
        var layer = new global::Pyrelane.Game.Presentation.Effects.CloudLayer(sky.AddScene(5, "Clouds"), built.GroundLayout.Plots);
        layer.Initialize();
        // One frame, so that the shadows have been thrown aside.
        sky.Update(new Engine.FrameTime(0, 0, 0, 0, 1));
        // The water station's platform counts as a station where there is one.
        var stations = built.Stations.Select(s => Flat(s.Footprint))
            .Concat(built.WaterStation is { } water ? [Flat(water.Platform.FloorBounds)] : [])
            .ToList();
        var (_, forward) = CityScene.CameraAxes();
        // The shift on the ground for each unit of height, about 1.73 along the camera's flat
        // look. A cloud point 20 up hides ground some 34.6 units beyond it.
        var look = Vector3.Normalize(forward with { Y = 0 }) / MathF.Tan(float.DegreesToRadians(30));
        // Fixes the number of clouds, so that the loop cannot pass by having nothing to check.
        Assert.Equal(4, layer.Clouds.Count);
        foreach (var cloud in layer.Clouds)
        {
            var drift = cloud.GetComponent<global::Pyrelane.Game.Presentation.Effects.CloudPositionUpdater>()!;
            var shadow = cloud.Children.Single();
            var cloudPoints = Vertices(cloud);
            var shadowPoints = Vertices(shadow);
            // Covers the whole drift from its nearest to its farthest z in steps of 2, without
            // running the animation.
            for (var z = drift.MinDistance; z <= drift.MaxDistance; z += 2)
            {
                // The vertices were taken at the cloud's present place, so the move is relative to
                // it: a cloud at z 10 tested at z 16 shifts by 6.
                var along = new Vector3(0, 0, z - cloud.Position.Z);
                // A point up in the air hides the ground that lies beyond it along the camera's look by its height's reach.
                var hidden = cloudPoints.Select(p => p + along + (look * p.Y));
                // The shadow's points move with the cloud but get no shift for height, as they are
                // compared where they fall.
                var shaded = shadowPoints.Select(p => p + along);
                foreach (var point in hidden.Concat(shaded))
                    Assert.False(stations.Any(s => s.Contains(point.X, point.Z)), $"a cloud at x {cloud.Position.X} covers a station at {point}");
            }
        }
    }

    /// <summary>
    /// Mesh vertices are relative to their object, so each one goes through the object's transform
    /// to reach world coordinates.
    /// </summary>
    private static List<Vector3> Vertices(SceneObject owner) =>
        [.. owner.GetComponent<MeshRenderer>()!.Mesh.Parts.SelectMany(part => part).Select(v => owner.TransformPoint(v.Position))];

    /// <summary>
    /// The shortest distance on the ground from a point to a rectangle, zero inside it or on its
    /// edge; the point's height is ignored. Top is the smaller z. For a rectangle from 0 to 4 in x
    /// and 0 to 2 in z, the point (7, 6) is 3 and 4 away, which gives 5.
    /// </summary>
    private static float Distance(System.Drawing.RectangleF r, Vector3 p)
    {
        var dx = MathF.Max(0, MathF.Max(r.Left - p.X, p.X - r.Right));
        var dz = MathF.Max(0, MathF.Max(r.Top - p.Z, p.Z - r.Bottom));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>
    /// The short way to a built city for tests that look only at geometry. Its logger stays inside
    /// the method, so the test that checks for logged errors does these steps itself.
    /// </summary>
    private static CityScene Build(FullCityId city)
    {
        var logger = new RecordingLogger();
        var tree = new SceneTree(logger);
        var scene = tree.AddScene(0, "Level");
        tree.SetActiveScene(scene);
        var data = new CityData(PrefixOf(city), new ImportEntityProvider(new FileTableSource(ContentTests.Root)), logger);
        return CityScene.Build(scene, city, data);
    }
}
