/*
 * Checks the room designs as data, without building a station: toilets against the bathroom's side
 * walls, and lobby screens against a wall to stand at. Both tests pick spots by furniture kind
 * through StationContent.KindOf and compare extents with the level rectangles in the design's own
 * coordinates.
 */
using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.Tests.FireStation.Layout;

public sealed class RoomDesignTests
{
    /// <summary>Walls stand on the room's edges; this much of each reaches into the room.</summary>
    private const float WallReach = 0.1f;

    [Fact]
    public void The_bathrooms_stalls_stand_clear_of_its_side_walls_tanks_and_cubicles_included_at_every_look()
    {
        var bathroom = RoomDesigns.Bathroom;
        var toilets = bathroom.Spots.Where(s => StationContent.KindOf(bathroom.Area, s.ItemType) == FurnitureKind.Toilet).ToList();
        Assert.NotEmpty(toilets);
        foreach (var spot in toilets)
        {
            var turn = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(spot.Turn)));
            for (var look = 1; look <= Furniture.Looks; look++)
            {
                var bounds = Furniture.Model(FurnitureKind.Toilet, look).Bounds;
                // Turns the four floor corners of the model's bounds and keeps their x alone.
                // After a quarter turn the model's depth becomes its reach along x, so the
                // unturned width would not do.
                var xs = new[] { bounds.Min, bounds.Max }
                    .SelectMany(a => new[] { new Vector3(a.X, 0, bounds.Min.Z), new Vector3(a.X, 0, bounds.Max.Z) })
                    .Select(corner => spot.X + Vector3.Transform(corner, turn).X).ToList();
                foreach (var level in bathroom.Levels)
                {
                    Assert.True(xs.Min() >= level.X + WallReach && xs.Max() <= level.MaxX - WallReach,
                        $"the stalls at x {spot.X}, look {look}, reach {xs.Min():F2} to {xs.Max():F2} in a room from {level.X} to {level.MaxX}");
                }
            }
        }
    }
    /// <summary>How near a wall a piece must come to count as standing against it.</summary>
    private const float AgainstWall = 0.25f;

    [Fact]
    public void A_lobby_screen_stands_against_a_wall_from_the_size_it_comes_with_to_the_largest()
    {
        var design = RoomDesigns.Lobby;
        var screens = design.Spots.Where(spot => StationContent.KindOf(design.Area, spot.ItemType) == FurnitureKind.Screen)
            .Select(spot => StationBuilder.Footprint(FurnitureKind.Screen, new Vector3(spot.X, 0, spot.Z), spot.Turn)).ToList();
        Assert.Equal(2, screens.Count);
        var adrift = screens.Where(screen =>
        {
            // The first level whose rectangle holds the whole screen is the size it comes with.
            // The 0.01 slack absorbs rounding, and First throws when no level holds the screen.
            var first = design.Levels.First(level => screen.X >= level.X - 0.01f && screen.MaxX <= level.MaxX + 0.01f
                && screen.Z >= level.Z - 0.01f && screen.MaxZ <= level.MaxZ + 0.01f);
            return !AgainstAWall(screen, first) || !AgainstAWall(screen, design.Largest);
        });
        Assert.Empty(adrift);
    }

    /// <summary>
    /// The side at the room's lowest z is not counted, so a piece standing only there is adrift.
    /// The differences are signed, so a piece that overlaps a wall still counts as against it.
    /// </summary>
    private static bool AgainstAWall(FloorRect piece, FloorRect room) =>
        piece.X - room.X < AgainstWall || room.MaxX - piece.MaxX < AgainstWall || room.MaxZ - piece.MaxZ < AgainstWall;
}
