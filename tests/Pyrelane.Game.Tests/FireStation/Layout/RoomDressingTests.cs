/*
 * Builds each floor plan fully furnished and checks the dressing in two ways: the vertex colours
 * of a room's shell must grow with its level, and standing pieces must keep clear of walls, item
 * places and queues. The second test gets its places in the design's coordinates and moves them
 * into the station with StationBuilder.RoomPoint before comparing them with the built layout.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;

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
                    // A proper subset asks for two things at once: no colour of the level before
                    // is lost, and at least one is new. A piece painted only in colours the shell
                    // already has would not count as an addition.
                    Assert.True(paints[level - 1].IsProperSubsetOf(paints[level]), $"{plan.Name} {room.Area} level {level + 1} adds nothing");
                }

                // The largest size has its rail under the wall caps.
                Assert.Contains(MeshBuilder.Colour(Paint.Yellow), paints[2]);
                Assert.DoesNotContain(MeshBuilder.Colour(Paint.Lamp), paints[0]);
            }
        }
    }

    [Fact]
    public void Standing_dressing_keeps_off_every_item_place_and_line_and_the_walkable_floor_goes_round_it()
    {
        foreach (var plan in FloorPlans.All)
        {
            var tree = new SceneTree(new RecordingLogger());
            tree.SetActiveScene(tree.AddScene(0, "Level"));
            var layout = new StationBuilder(tree).Build(StationContent.FullyFurnished(1, medical: true), plan, Vector3.Zero);
            foreach (var room in layout.Rooms.Where(room => !RoomDesigns.For(room.Area).IsGarage))
            {
                var design = RoomDesigns.For(room.Area);
                var counts = new List<int>();
                for (var level = 1; level <= 3; level++)
                {
                    var places = RoomDressing.StandingPlaces(design, level);
                    counts.Add(places.Count);
                    // The place is a flat point whose Y is the floor's z. Growing by a negative
                    // amount pulls the level's edges in by 0.2, so a piece may not stand right at
                    // a wall.
                    Assert.All(places, place => Assert.True(design.Levels[level - 1].Grow(-0.2f).Contains(new(place.At.X, 0, place.At.Y)),
                        $"{plan.Name} {room.Area} level {level}: dressing at {place.At} stands outside the room"));
                }

                // The count may stay the same from one level to the next but not fall, and the
                // largest size needs a piece: 0, 0, 1 passes, while 2, 1, 3 fails.
                Assert.True(counts[2] >= 1 && counts[0] <= counts[1] && counts[1] <= counts[2], $"{plan.Name} {room.Area} dressing by level: {string.Join(", ", counts)}");
                // Queues are sampled at eleven points, from i / 10 = 0 at the first corner to 1 at
                // the last, because a piece could block the line between its ends.
                var taken = room.Items.SelectMany(item => item.InteractionPoints.Append(item.StaffPose).Select(p => p.Position))
                    .Concat(room.Queues.SelectMany(q => Enumerable.Range(0, 11).Select(i => Vector3.Lerp(q.Corners[0], q.Corners[^1], i / 10f))))
                    .ToList();
                var placement = plan.Rooms.Single(p => p.Area == room.Area);
                foreach (var at in RoomDressing.AllStandingPlaces(design).Select(place => StationBuilder.RoomPoint(placement, Vector3.Zero, place.At)))
                {
                    Assert.False(layout.Walkable.IsWalkable(at), $"{plan.Name} {room.Area}: figures walk through the dressing at {at}");
                    Assert.All(taken, point => Assert.True(Vector3.Distance(point with { Y = 0 }, at) > 0.5f,
                        $"{plan.Name} {room.Area}: dressing at {at} stands on a place or line at {point}"));
                }
            }
        }
    }

    /// <summary>
    /// Gathers the distinct vertex colours over the parts of the shell's mesh. Single makes a
    /// template fail if it has no direct child named Shell, or two of them.
    /// </summary>
    private static HashSet<Vector3> Paints(SceneObject template) =>
        [.. template.Children.Single(child => child.Name == "Shell").GetComponent<MeshRenderer>()!.Mesh.Parts
            .SelectMany(part => part).Select(vertex => vertex.Colour)];
}
