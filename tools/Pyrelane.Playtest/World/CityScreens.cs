using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Playtest.World;

/// <summary>
/// A city as the player first sees it: its three stations on their sites along the main street, the first one built
/// and running at <paramref name="level"/>, the city ground round them in the city's own theme.
/// </summary>
public sealed class CityScreen(CityId city, int level, float zoom = 11.5f) : WorldScreen
{
    public override string Name => $"City{city}Level{level}" + (zoom > 20 ? "Far" : "");

    public override int SettleFrames => 0;

    public override void Build(SceneTree tree)
    {
        var sites = CityPlans.For(city);
        var builder = new StationBuilder(tree);
        var layouts = sites.Stations.Select(site => builder.Build(Content(city, site.StationId), site.Plan, site.Origin)).ToList();
        StationPreview.Show(tree, layouts[0], level, level);
        foreach (var other in layouts.Skip(1))
            other.BuiltGroup.SetActive(false);

        var extraPlots = new List<RectangleF>();
        if (sites.WaterStation is { } waterAt)
        {
            var water = new WaterStationBuilder(tree).Build(waterAt, 1, [2, 3], layouts);
            water.LooksByOpenLanes[1].Clone(water.ExpansionLevelsParent);
            foreach (var item in water.Platform.Items)
                item.LevelTemplates[1].Clone(item.View);
            var b = water.Platform.FloorBounds;
            extraPlots.Add(new RectangleF(b.Min.X - 1, b.Min.Z - 1, b.Size.X + 2, b.Size.Z + 5));
        }

        var plots = layouts.Select(l => new RectangleF(l.Footprint.Min.X, l.Footprint.Min.Z - 0.5f, l.Footprint.Size.X, l.Footprint.Size.Z + 0.5f)).Concat(extraPlots).ToList();
        var roads = layouts.SelectMany(l => l.Roads).Select(r => new RectangleF(r.X, r.Z, r.Width, r.Depth)).ToList();
        var first = layouts[0].Footprint;
        var last = layouts[^1].Footprint;
        var area = new RectangleF(first.Min.X - 110, -130, last.Max.X - first.Min.X + 220, 260);
        CityGround.Build(tree, StationScreen.Theme(city), new CityGroundPlan(area, FloorPlan.FrontLaneZ - 3.5f, FloorPlan.StreetZ, plots, roads));
        var focus = layouts[0].Footprint.Center with { Y = 0 };
        if (sites.WaterStation is not null)
            focus += new Vector3(zoom > 15 ? 30 : 14, 0, 0);
        WorldCamera.Look(tree, focus + new Vector3(4, 0, -6), zoom, new Vector3(0.55f, 0.78f, 0.45f));
    }

    private static StationContent Content(CityId city, int station) => StationTables.Content(StationTables.Load(city), city, station);

    public static IEnumerable<CityScreen> All() =>
        [new(CityId.IdleCity, 2), new(CityId.CapitalCity, 3), new(CityId.DesertCity, 3), new(CityId.IdleCity, 1, 26), new(CityId.DesertCity, 2, 20)];
}
