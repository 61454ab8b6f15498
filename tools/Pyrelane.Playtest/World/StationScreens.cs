using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Playtest.World;

/// <summary>
/// One of the nine stations on its site in its city: new (only what it opens with, every room at its first size) or
/// fully upgraded (every room at its largest, every item at its finest look), with the city round it.
/// </summary>
public class StationScreen(CityId city, int station, bool full) : WorldScreen
{
    public override string Name => $"Station{city}{station}" + (full ? "Full" : "New");

    public override int SettleFrames => 0;

    protected CityId City => city;

    protected int StationId => station;

    /// <summary>Half the visible height around the station.</summary>
    protected virtual float Zoom => 13.5f;

    protected virtual CityTheme GroundTheme => Theme(city);

    public override void Build(SceneTree tree)
    {
        var sites = CityPlans.For(city);
        var builder = new StationBuilder(tree, GroundTheme);
        var tables = StationTables.Load(city);
        var layouts = sites.Stations.Select(site => builder.Build(StationTables.Content(tables, city, site.StationId), site.Plan, site.Origin))
            .ToList();
        var layout = layouts.Single(l => l.StationId == station);
        if (full)
            StationPreview.Show(tree, layout, 3, 3);
        else
            StationPreview.Show(tree, layout, 1, 1, shown: (room, item) => tables is null || StationTables.IsFree(tables, room.Area, item.ItemId));
        foreach (var other in layouts.Where(other => other != layout))
            other.BuiltGroup.SetActive(false);

        var plots = layouts.Select(l => new RectangleF(l.Footprint.Min.X, l.Footprint.Min.Z - 0.5f, l.Footprint.Size.X, l.Footprint.Size.Z + 0.5f))
            .ToList();
        if (sites.WaterStation is { } waterAt)
        {
            // The water station stands beside the first station; its plot keeps the city's buildings off it.
            var water = new WaterStationBuilder(tree).Build(waterAt, 1, [2, 3], layouts);
            water.LooksByOpenLanes[1].Clone(water.ExpansionLevelsParent);
            foreach (var item in water.Platform.Items)
                item.LevelTemplates[1].Clone(item.View);
            var b = water.Platform.FloorBounds;
            plots.Add(new RectangleF(b.Min.X - 1, b.Min.Z - 1, b.Size.X + 2, b.Size.Z + 5));
        }

        var roads = layouts.SelectMany(l => l.Roads).Select(r => new RectangleF(r.X, r.Z, r.Width, r.Depth)).ToList();
        var first = layouts[0].Footprint;
        var last = layouts[^1].Footprint;
        var area = new RectangleF(first.Min.X - 110, -130, last.Max.X - first.Min.X + 220, 260);
        CityGround.Build(tree, GroundTheme, new CityGroundPlan(area, FloorPlan.FrontLaneZ - 3.5f, FloorPlan.StreetZ, plots, roads));
        WorldCamera.Look(tree, layout.Footprint.Center with { Y = 0 }, Zoom, new Vector3(0.55f, 0.78f, 0.45f));
    }

    public static CityTheme Theme(CityId city) => city switch
    {
        CityId.CapitalCity => CityTheme.Capital,
        CityId.DesertCity => CityTheme.DesertTown,
        _ => CityTheme.LeafyTown,
    };

    public static IReadOnlyList<CityId> Cities { get; } = [CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity];

    /// <summary>Every station of every city, new and then fully upgraded, and the pictures the game shows of them.</summary>
    public static IEnumerable<WorldScreen> All() =>
    [
        .. Cities.SelectMany(city => CityPlans.For(city).Stations.SelectMany(site =>
            new[] { new StationScreen(city, site.StationId, false), new StationScreen(city, site.StationId, true) })),
        .. Cities.SelectMany(city => CityPlans.For(city).Stations.Select(site => new StationPictureScreen(city, site.StationId))),
        new RoomLevelsScreen(1), new RoomLevelsScreen(2), new RoomLevelsScreen(3),
    ];
}

/// <summary>
/// The picture of a station the game shows where it offers the station (its unlock panel): the station fully built,
/// what the player is working towards, framed close. The gallery writes it under the file name the game embeds it by;
/// copied into the content's pictures, it ships with the program.
/// </summary>
public sealed class StationPictureScreen(CityId city, int station) : StationScreen(city, station, full: true)
{
    public override string Name => StationPictures.FileName(City, StationId);

    public override int Width => StationPictures.Width;

    public override int Height => StationPictures.Height;

    protected override float Zoom => 12;

    // The capital's tall blocks across the street would stand in front of the station in so small a picture.
    protected override CityTheme GroundTheme => Theme(City) with { MaxFloors = Math.Min(Theme(City).MaxFloors, 2), MinFloors = 1 };
}

/// <summary>Reads the cities' tables from the repository's content, for stills that show stations as the game builds them.</summary>
internal static class StationTables
{
    public static CityData? Load(CityId city)
    {
        var root = FindTables();
        var prefix = CityDataPool.PrefixOf(city);
        return root is null || !Directory.Exists(Path.Combine(root, prefix))
            ? null
            : new CityData(prefix, new ImportEntityProvider(new FileTableSource(root)), new SilentLog());
    }

    // Cities whose tables are not yet written are shown fully furnished.
    public static StationContent Content(CityData? tables, CityId city, int station) =>
        tables is null ? StationContent.FullyFurnished(station, medical: city != CityId.IdleCity) : StationContent.From(tables, station);

    /// <summary>Whether the station is given the item for nothing when it opens.</summary>
    public static bool IsFree(CityData tables, Game.FireStation.AreaType area, int itemId) =>
        tables.GetItemData(area).GetUpgradeCost(itemId, 0) <= 0;

    private static string? FindTables()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "content", "tables");
            if (Directory.Exists(tables))
                return tables;
        }

        return null;
    }
}

/// <summary>
/// The rooms of one floor plan close up at one expansion level, every place furnished at the matching look: the three
/// levels side by side in the gallery show what each expansion adds to a room.
/// </summary>
public sealed class RoomLevelsScreen(int level) : WorldScreen
{
    public override string Name => $"StationRoomsLevel{level}";

    public override int SettleFrames => 0;

    public override void Build(SceneTree tree)
    {
        var layout = new StationBuilder(tree).Build(StationContent.FullyFurnished(1, medical: true), FloorPlans.Classic, Vector3.Zero);
        StationPreview.Show(tree, layout, level, level);
        var ground = new Art.Meshes.MeshBuilder();
        var f = layout.Footprint;
        ground.Box(f.Center.X, -0.2f, f.Center.Z, f.Size.X + 30, 0.1f, f.Size.Z + 30, Art.Meshes.Paint.Grass);
        foreach (var road in layout.Roads)
            ground.Box(road.Centre.X, -0.1f, road.Centre.Z, road.Width, 0.09f, road.Depth, Art.Meshes.Paint.Road);
        var floor = tree.CreateObject("Ground");
        floor.IsStatic = true;
        floor.AddComponent(new MeshRenderer(ground.Build("ground")));
        // The fire garage and the crew rooms behind the corridor.
        WorldCamera.Look(tree, new Vector3(3, 0, 10), 9, new Vector3(0.55f, 0.78f, 0.45f));
    }
}
