/*
 * Builds a still of the desert city's water station next to its first fire station, with constant
 * values driving the game's own views. Build needs the fire station first, because the water
 * station's builder takes it as input; it then sets gates, gauge, trucks and bubble, and runs the
 * tweens by hand so the gates have moved before the picture. The local function Truck places the
 * vehicles, Filling feeds the progress ring a fixed value, and Ground covers the land under both
 * sites. Labels and the bubble go to the overlay, which is painted over the rendered world.
 */
using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The desert town's water station through its own views, driven by hand-set values instead of the models: two lanes
/// open, a filled truck pulling out of lane 1 through its raised gate, a truck filling in lane 2 with its ring and green
/// sign, one waiting in front, the tower's gauge part full and the HUD bubble warning that water holds the city back.
/// </summary>
public sealed class WaterStationScreen : WorldScreen
{
    private readonly InterfaceRoot _overlay = new();

    public override string Name => "WaterStation";

    public override InterfaceRoot? Overlay => _overlay;

    public override void Build(SceneTree tree)
    {
        var log = new PlaytestLog();
        var owner = new Disposer(log, DisposerType.Level, "water station");
        var sites = CityPlans.For(CityId.DesertCity);
        // Needs a city whose plan has a water station; for another city without one, this throws.
        var origin = sites.WaterStation!.Value;
        var first = sites.Stations[0];
        var station = new StationBuilder(tree).Build(StationContent.FullyFurnished(1, medical: true), first.Plan, first.Origin);
        StationPreview.Show(tree, station, 2, 2, staff: false);
        var layout = new WaterStationBuilder(tree).Build(origin, 1, [2, 3], [station]);
        var tweens = new TweenRunner(log);
        var view = new WaterStationView(layout, tweens);
        var config = new StationViewsConfig();
        var bought = new ReactiveProperty<bool>(true);
        var level = new ReactiveProperty<int>(2);

        // The index is the number of open lanes, so 2 has to agree with the two gates and trucks
        // set up below. The zero offset puts the clone right on its parent.
        layout.LooksByOpenLanes[2].Clone(view.ExpansionLevelsParent).LocalPosition = Vector3.Zero;
        foreach (var item in view.PlatformView.UpgradeableItems)
            _ = new VisualProgressionController(item, bought, level, !item.HasLevel0Placeholder,
                new VisualProgressionItemConfig(item.Layout.LevelTemplates), config.PreviewMaterial, log, owner);

        var (leaving, filling) = (view.LaneGates[0], view.LaneGates[1]);
        leaving.IsLaneRefilling = false;
        leaving.ToggleGate(true);
        filling.IsLaneRefilling = true;
        filling.ToggleGate(false);
        _ = new ProgressIndicatorController(filling.ProgressIndicator, new Filling(0.6f), owner);
        // Steps the tweens through 40 frames of 1/30 s, about 1.33 s, after both gates were told
        // where to go. A gate movement longer than that would be caught halfway.
        for (var frame = 0; frame < 40; frame++)
            tweens.Update(new Engine.FrameTime(1f / 30, 1f / 30, frame / 30f, frame / 30f, frame));

        var gauge = view.FillProgressView;
        gauge.IsVisible = true;
        gauge.FillAmount = "1,240";
        // Goes 62% of the way from the lowest to the highest water level: with 1 and 6 it gives
        // 4.1. The amount above is plain text, so changing one does not move the other.
        gauge.FillHeight = gauge.MinWaterHeight + ((gauge.MaxWaterHeight - gauge.MinWaterHeight) * 0.62f);
        // If the item has no view in place, the gauge stays where it was.
        view.PlatformView.GetItemView(1)!.VisualProgressionView.Value.IfPresent(tower => gauge.AlignTo(tower.Center));

        // Path 0 ends at the waiting spot and paths 1 and 2 in the lanes, so gate 0 belongs to
        // path 1 and gate 1 to path 2. At least three paths are needed.
        var lanes = layout.DrivingPaths.Where(p => p.StationId == 0).ToList();
        var looks = new VehicleLooksCatalogue(SceneMarkers.VehicleLooks(tree)).For(Game.Operations.Vehicles.EmergencyVehicleType.FireTruck);
        var vehicles = tree.CreateObject("Vehicles");
        Truck(lanes[1].Points[^1] + new Vector3(0, 0, 5), Vector3.UnitZ, lights: true);
        Truck(lanes[2].Points[^1], Vector3.UnitZ, lights: true);
        Truck(lanes[0].Points[^1], Vector3.UnitX, lights: true);

        var bubble = new WaterStationBubbleView("Water") { ShowBottleneckNotification = true };
        // Half the bubble's size is added so that 40 and 240 measure to its left and top edges,
        // whatever its size.
        _overlay.Layer(UiLayer.Hud).Add(bubble.At(Anchors.TopLeft, 40 + (bubble.Width / 2), 240 + (bubble.Height / 2)));
        foreach (var label in view.WorldLabels)
            _overlay.Layer(UiLayer.WorldUi).Add(label);

        Ground(tree, station, layout);
        WorldCamera.Look(tree, layout.Platform.FloorBounds.Center with { Y = 0 } + new Vector3(-4, 0, -4), 15);

        void Truck(Vector3 at, Vector3 facing, bool lights)
        {
            var truck = new EmergencyVehicleView(tree.CreateObject("Truck", vehicles));
            _ = new VehicleVisualProgressionController(truck, bought, level, looks.Config, config.PreviewMaterial, log, owner);
            truck.Position = at;
            // Turns a ground direction into a yaw: UnitZ gives 0 and UnitX gives 90 degrees. The
            // length of facing does not matter and its Y is ignored.
            truck.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
            truck.EmergencyLightsEnabled = lights;
        }
    }

    private static void Ground(SceneTree tree, StationLayout station, WaterStationLayout water)
    {
        var f = station.Footprint;
        var b = water.Platform.FloorBounds;
        // RectangleF's Y holds world Z here. The first plot grows by 0.5 at its low-Z edge only;
        // the second by 1 on three sides and by 4 at high Z.
        var plots = new List<RectangleF>
        {
            new(f.Min.X, f.Min.Z - 0.5f, f.Size.X, f.Size.Z + 0.5f),
            new(b.Min.X - 1, b.Min.Z - 1, b.Size.X + 2, b.Size.Z + 5),
        };
        var roads = station.Roads.Select(r => new RectangleF(r.X, r.Z, r.Width, r.Depth)).ToList();
        // Reaches 60 past the fire station's low X and 60 past the platform's high X, which relies
        // on the platform lying on the high side: from -10 and 40 it runs from -70 to 100.
        var area = new RectangleF(f.Min.X - 60, -100, b.Max.X - f.Min.X + 120, 200);
        CityGround.Build(tree, CityTheme.DesertTown, new CityGroundPlan(area, FloorPlan.FrontLaneZ - 3.5f, FloorPlan.StreetZ, plots, roads));
    }

    private sealed class Filling(float progress) : IProgressIndicatorStateProvider
    {
        public IReadOnlyReactiveProperty<bool> IsRunning { get; } = new ReactiveProperty<bool>(true);

        public IReadOnlyReactiveProperty<float> Progress { get; } = new ReactiveProperty<float>(progress);
    }
}
