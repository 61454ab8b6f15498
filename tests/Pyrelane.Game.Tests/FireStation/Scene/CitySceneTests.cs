using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.FireStation.Scene;

public sealed class CitySceneTests
{
    public static TheoryData<CityId> Cities() => [CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity];

    [Theory]
    [MemberData(nameof(Cities))]
    public void Every_shipped_city_builds_its_stations_and_the_camera_reaches_each_of_them_and_no_further_than_its_ground(CityId city)
    {
        var logger = new RecordingLogger();
        var tree = new SceneTree(logger);
        var scene = tree.AddScene(0, "Level");
        tree.SetActiveScene(scene);
        var data = new CityData(CityDataPool.PrefixOf(city), new ImportEntityProvider(new FileTableSource(ContentTests.Root)), logger);

        var built = CityScene.Build(scene, city, data);

        Assert.Equal(data.FireStationData.GetFireStationIds(), built.Stations.Select(s => s.StationId));
        Assert.Equal(city == CityId.DesertCity, built.WaterStation is not null);
        Assert.Equal(city == CityId.IdleCity ? 3 : 0, built.Waypoints.Count);
        var bounds = built.CameraBounds;
        Assert.True(bounds.SizeX >= CityView.VisibleGround.X && bounds.SizeZ >= CityView.VisibleGround.Y, "full zoom-out does not fit");
        var (right, forward) = CityScene.CameraAxes();
        var centre = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        foreach (var station in built.Stations)
            foreach (var point in new[] { station.SpawnPoint.Position, station.Footprint.Min, station.Footprint.Max })
            {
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
    public void Wherever_the_camera_can_look_there_is_city_ground_and_no_bare_patch(CityId city)
    {
        var built = Build(city);
        var ground = built.GroundLayout;
        var bounds = built.CameraBounds;
        var (right, forward) = CityScene.CameraAxes();
        var centre = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        var bare = new List<Vector3>();
        for (var across = -bounds.SizeX / 2; across <= bounds.SizeX / 2; across += 1.5f)
            for (var up = -bounds.SizeZ / 2; up <= bounds.SizeZ / 2; up += 1.5f)
            {
                var point = centre + (right * across) + (forward * up);
                Assert.True(ground.Area.Contains(point.X, point.Z), $"{point} lies past the edge of the ground");
                if (!ground.Placed.Any(r => Distance(r, point) <= MostBare))
                    bare.Add(point);
            }

        Assert.True(bare.Count == 0, $"{bare.Count} bare points, such as {string.Join(", ", bare.Take(5))}");
    }

    [Theory]
    [MemberData(nameof(Cities))]
    public void No_building_stands_tall_enough_to_hide_a_station_from_the_camera(CityId city)
    {
        var built = Build(city);
        var (_, forward) = CityScene.CameraAxes();
        var look = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var stations = built.Stations.Select(s => s.Footprint)
            .Select(f => new System.Drawing.RectangleF(f.Min.X, f.Min.Z, f.Size.X, f.Size.Z))
            .ToList();
        Assert.NotEmpty(built.GroundLayout.Buildings);
        foreach (var (lot, height) in built.GroundLayout.Buildings)
        {
            // The strip of ground behind a building that it hides from a camera looking down at 30 degrees.
            var reach = height / MathF.Tan(float.DegreesToRadians(30));
            for (var t = 0f; t <= reach; t += 0.5f)
            {
                var hidden = lot with { X = lot.X + (look.X * t), Y = lot.Y + (look.Y * t) };
                Assert.False(stations.Any(s => s.IntersectsWith(hidden)), $"a building {height} high on {lot} hides a station");
            }
        }
    }

    private static float Distance(System.Drawing.RectangleF r, Vector3 p)
    {
        var dx = MathF.Max(0, MathF.Max(r.Left - p.X, p.X - r.Right));
        var dz = MathF.Max(0, MathF.Max(r.Top - p.Z, p.Z - r.Bottom));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private static CityScene Build(CityId city)
    {
        var logger = new RecordingLogger();
        var tree = new SceneTree(logger);
        var scene = tree.AddScene(0, "Level");
        tree.SetActiveScene(scene);
        var data = new CityData(CityDataPool.PrefixOf(city), new ImportEntityProvider(new FileTableSource(ContentTests.Root)), logger);
        return CityScene.Build(scene, city, data);
    }
}
