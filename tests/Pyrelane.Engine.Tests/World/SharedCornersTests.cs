using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.Tests.World;

public sealed class SharedCornersTests
{
    // At most this many corners: a flat face needs one corner of its own, its other corners are shared with its
    // neighbours (a box's 36 corners drawn plainly, a ball's 228).
    public static TheoryData<string, int> Solids => new()
    {
        { "box", 12 },
        { "bevelled box", 36 },
        { "ball", 60 },
        { "post", 24 },
        { "two tiles of two paints side by side", 6 },
    };

    private static Mesh Built(string solid)
    {
        var builder = new MeshBuilder();
        _ = solid switch
        {
            "box" => builder.Box(0, 0, 0, 2, 1, 2, 0xFF0000),
            "bevelled box" => builder.Box(0, 0, 0, 2, 1, 2, 0xFF0000, bevel: 0.2f),
            "ball" => builder.Ball(0, 0, 0, 1, 0x00FF00),
            "post" => builder.Lathe(0, 0, 0, 0x0000FF, 6, (0, 1), (1, 0.5f), (1.2f, 0)),
            _ => builder.Tile(0, 0, 0, 1, 1, 0xFF0000).Tile(1, 0, 0, 1, 1, 0x00FF00),
        };
        return builder.Build(solid);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_is_drawn_where_it_was_with_its_winding_and_its_own_look_while_corners_are_shared(string solid, int atMost)
    {
        var triangles = Built(solid).PackedParts[0];

        var (corners, indices) = (new List<PackedVertex>(), new List<uint>());
        // Shared twice through the same lists, as meshes met one after another are: nothing of the first stays.
        var sharing = new SharedCorners();
        sharing.Share(Built("ball").PackedParts[0], corners, indices);
        sharing.Share(triangles, corners, indices);

        Assert.Equal(triangles.Length, indices.Count);
        Assert.Equal(corners.Count, sharing.Count);
        Assert.InRange(corners.Count, 1, atMost);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var drawn = new[] { corners[(int)indices[t]], corners[(int)indices[t + 1]], corners[(int)indices[t + 2]] };
            // The same three places in the same turning order, so the face still looks the same way.
            var turn = Array.FindIndex([0, 1, 2], i => drawn[0].Position == triangles[t + i].Position
                && drawn[1].Position == triangles[t + ((i + 1) % 3)].Position
                && drawn[2].Position == triangles[t + ((i + 2) % 3)].Position);
            Assert.True(turn >= 0, $"triangle {t / 3} of the {solid} is drawn at other places or turned over");
            // Shading comes from the last corner alone: it carries the face's own direction and paint.
            Assert.Equal((triangles[t + 2].Normal, triangles[t + 2].Colour), (drawn[2].Normal, drawn[2].Colour));
        }
    }

    [Theory]
    [InlineData("bevelled box")]
    [InlineData("ball")]
    public void Faces_split_between_two_sets_are_drawn_as_one_set_draws_them_when_each_takes_its_turn(string solid)
    {
        var triangles = Built(solid).PackedParts[0];
        var together = new SharedCorners();
        var (lower, upper) = (new SharedCorners(), new SharedCorners());
        var (lowerCorners, upperCorners) = (new List<PackedVertex>(), new List<PackedVertex>());
        Span<int> one = stackalloc int[3];
        Span<int> split = stackalloc int[3];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var turn = together.Add(a, b, c, one);
            var down = PackedVertex.UnpackNormal(c.Normal).Y < 0;
            var (set, corners) = down ? (lower, lowerCorners) : (upper, upperCorners);

            Assert.Equal(turn, set.Add(a, b, c, turn, split));
            for (var i = 0; i < 3; i++)
            {
                if (split[i] == corners.Count)
                    corners.Add(SharedCorners.Corner(a, b, c, turn, i));
                Assert.Equal(SharedCorners.Corner(a, b, c, turn, i).Position, corners[split[i]].Position);
            }

            Assert.Equal((c.Normal, c.Colour), (corners[split[2]].Normal, corners[split[2]].Colour));
        }

        Assert.True(lower.Count > 0 && upper.Count > 0, $"the {solid} has faces on both sides");
        Assert.Equal((lower.Count, upper.Count), (lowerCorners.Count, upperCorners.Count));
    }
}
