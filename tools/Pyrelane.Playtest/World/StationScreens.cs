using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Playtest.World;

/// <summary>One floor plan, fully furnished, at one expansion level with its items at the matching look.</summary>
public sealed class FloorPlanScreen(FloorPlan plan, int level) : WorldScreen
{
    public override string Name => $"FloorPlan{plan.Name}Level{level}";

    public override int SettleFrames => 0;

    public override void Build(SceneTree tree)
    {
        var builder = new StationBuilder(tree);
        var layout = builder.Build(StationContent.FullyFurnished(1, medical: true), plan, Vector3.Zero);
        StationPreview.Show(tree, layout, level, level);
        var ground = new MeshBuilder();
        var f = layout.Footprint;
        ground.Box(f.Center.X, -0.2f, f.Center.Z, f.Size.X + 30, 0.1f, f.Size.Z + 30, Paint.Grass);
        foreach (var road in layout.Roads)
            ground.Box(road.Centre.X, -0.1f, road.Centre.Z, road.Width, 0.09f, road.Depth, Paint.Road);
        var floor = tree.CreateObject("Ground");
        floor.IsStatic = true;
        floor.AddComponent(new MeshRenderer(ground.Build("ground")));
        WorldCamera.Look(tree, f.Center with { Y = 0 }, 16);
    }

    public static IEnumerable<FloorPlanScreen> All() =>
        FloorPlans.All.SelectMany(plan => new[] { new FloorPlanScreen(plan, 1), new FloorPlanScreen(plan, 3) });
}
