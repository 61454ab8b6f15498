using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.Tests.FireStation.Layout;

/// <summary>Each expansion of every room of every floor plan shows in its shell: what a level adds stays at the next.</summary>
public sealed class RoomDressingTests
{
    [Fact]
    public void Every_rooms_shell_gains_paints_with_each_level_and_keeps_those_of_the_level_before()
    {
        foreach (var plan in FloorPlans.All)
        {
            var tree = new SceneTree(new RecordingLogger());
            tree.SetActiveScene(tree.AddScene(0, "Level"));
            var layout = new StationBuilder(tree).Build(StationContent.FullyFurnished(1, medical: true), plan, Vector3.Zero);
            foreach (var room in layout.Rooms)
            {
                var paints = room.Templates.Select(level => Paints(level.Template)).ToList();
                Assert.Equal(3, paints.Count);
                for (var level = 1; level < paints.Count; level++)
                {
                    Assert.True(paints[level - 1].IsProperSubsetOf(paints[level]), $"{plan.Name} {room.Area} level {level + 1} adds nothing");
                }

                // The largest size has its rail under the wall caps.
                Assert.Contains(MeshBuilder.Colour(Paint.Yellow), paints[2]);
                Assert.DoesNotContain(MeshBuilder.Colour(Paint.Lamp), paints[0]);
            }
        }
    }

    private static HashSet<Vector3> Paints(SceneObject template) =>
        [.. template.Children.Single(child => child.Name == "Shell").GetComponent<MeshRenderer>()!.Mesh.Parts
            .SelectMany(part => part).Select(vertex => vertex.Colour)];
}
