/*
 * Checks the meshes a MeshBuilder produces, corner by corner. Most tests build the same shape
 * twice, once plainly and once with an option switched on, and compare the two corner lists in
 * order, so a change in drawing order fails them as surely as a change of shape. Parts gives
 * unpacked corners with position, normal and colour; PackedParts gives packed ones that also carry
 * the Sight, telling whether a corner belongs to the near view, the far view or both.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.Tests.Art;

public sealed class MeshBuilderTests
{
    [Fact]
    public void A_part_of_many_thousand_corners_keeps_every_corner_in_the_order_drawn_and_parts_stay_apart()
    {
        var builder = new MeshBuilder();
        // Each tile gives two triangles of three separate corners, so 1500 tiles make 9000 corners
        // in the first part and, with the one tile of the second part, 3002 triangles in all.
        const int tiles = 1500;
        for (var i = 0; i < tiles; i++)
            builder.Tile(i, 0, 0, 1, 1, 0xFF0000);
        builder.NextPart().Tile(0, 2, 0, 1, 1, 0x00FF00);

        var mesh = builder.Build("floor");

        Assert.Equal((tiles * 2) + 2, mesh.TriangleCount);
        var floor = mesh.Parts[0];
        Assert.Equal(tiles * 6, floor.Length);
        for (var i = 0; i < tiles; i++)
        {
            // Tile i is centred on x = i and one wide, so its first corner lies at i - 0.5 and its
            // sixth at i + 0.5; a lost or swapped corner anywhere shifts all those after it.
            Assert.Equal(new Vector3(i - 0.5f, 0, -0.5f), floor[i * 6].Position);
            Assert.Equal(new Vector3(i + 0.5f, 0, -0.5f), floor[(i * 6) + 5].Position);
        }

        Assert.All(floor, v => Assert.Equal(new Vector3(1, 0, 0), v.Colour));
        Assert.All(mesh.Parts[1], v => Assert.Equal(2, v.Position.Y));
    }

    [Fact]
    public void Scenery_seen_from_above_leaves_out_only_the_faces_that_look_down_once_placed()
    {
        // Draws a box and a six-sided post under the given turn; only the flag differs between the
        // two meshes compared below.
        static Mesh Built(bool leavesOut, Matrix4x4 turn)
        {
            var builder = new MeshBuilder { LeavesOutUndersides = leavesOut };
            builder.With(turn, () => builder.Box(0, 0, 0, 2, 1, 2, 0xFF0000).Lathe(3, 0, 0, 0x00FF00, 6, (0, 1), (1, 0.5f)));
            return builder.Build("box and post");
        }

        static IEnumerable<(Vector3, Vector3)> Corners(IEnumerable<MeshVertex> part) => part.Select(v => (v.Position, v.Normal));

        // The quarter turn about Z shows that the normal is judged after the transform: a side of
        // the box then looks down and goes, while its bottom looks along +X and stays.
        foreach (var turn in new[] { Matrix4x4.Identity, Matrix4x4.CreateRotationZ(MathF.PI / 2) })
        {
            var whole = Built(false, turn).Parts[0];
            var fromAbove = Built(true, turn).Parts[0];
            Assert.Equal(Corners(whole.Where(v => v.Normal.Y >= -0.9f)), Corners(fromAbove));
        }

        // Upright: the box's two bottom triangles and the post's four; on its side the box's bottom is a wall and stays.
        Assert.Equal(Built(false, Matrix4x4.Identity).TriangleCount - 6, Built(true, Matrix4x4.Identity).TriangleCount);
        // The box's bottom lay at y = 0, which the turn carries to x = 0, so a corner there facing
        // +X proves that the bottom was kept.
        Assert.Contains(Built(true, Matrix4x4.CreateRotationZ(MathF.PI / 2)).Parts[0], v => v.Normal.X > 0.9f && MathF.Abs(v.Position.X) < 0.01f);
    }

    [Fact]
    public void A_small_ball_of_scenery_that_tells_near_from_far_comes_in_full_for_a_close_view_and_coarser_for_a_wide_one()
    {
        // The scale is applied through the transform and not through the radius, so the two ways
        // of making a ball large can be tried apart.
        static PackedVertex[] Ball(bool tells, float radius, float scale = 1)
        {
            var builder = new MeshBuilder { TellsNearFromFar = tells };
            builder.With(Matrix4x4.CreateScale(scale), () => builder.Ball(0, 0, 0, radius, 0x4FAE5A, 6));
            return builder.Build("ball").PackedParts[0];
        }

        var plain = Ball(false, 0.1f);
        Assert.All(plain, v => Assert.Equal(Sight.Always, v.Sight));

        var told = Ball(true, 0.1f);
        var near = told.Where(v => v.Sight == Sight.Near).ToArray();
        var far = told.Where(v => v.Sight == Sight.Far).ToArray();
        Assert.Equal(told.Length, near.Length + far.Length);
        // Only the low 24 bits of the colour are compared, since the top byte is not the same in a
        // near corner as in one seen at every zoom.
        Assert.Equal(plain.Select(v => (v.Position, v.Normal, v.Colour & 0xFFFFFF)), near.Select(v => (v.Position, v.Normal, v.Colour & 0xFFFFFF)));
        // The coarse ball must exist and have at most three fifths of the near one's corners, or
        // it would save too little.
        Assert.InRange(far.Length, 1, (near.Length * 3) / 5);
        Assert.All(far, v => Assert.Equal(plain[0].Colour & 0xFFFFFF, v.Colour & 0xFFFFFF));
        // The coarse twin keeps the ball's outline: as wide and as tall.
        static (float Width, float Height) Extent(PackedVertex[] corners) =>
            (corners.Max(v => v.Position.X) - corners.Min(v => v.Position.X), corners.Max(v => v.Position.Y) - corners.Min(v => v.Position.Y));
        Assert.Equal(Extent(near).Width, Extent(far).Width, 0.01f);
        Assert.Equal(Extent(near).Height, Extent(far).Height, 0.001f);

        // A ball large in the world, by its radius or by the transform it is drawn under, is drawn once at every zoom.
        Assert.All(Ball(true, 0.5f), v => Assert.Equal(Sight.Always, v.Sight));
        Assert.All(Ball(true, 0.1f, scale: 4), v => Assert.Equal(Sight.Always, v.Sight));
    }

    /// <summary>
    /// Only the first case earns a far twin. The last has a bevel of 0.02 * 1.3 = 0.026, thinner
    /// than the 0.03 that passes, so it is the height of 0.65 that rules it out.
    /// </summary>
    [Theory]
    [InlineData(true, 0.03f, 1f, true)]
    [InlineData(false, 0.03f, 1f, false)]
    [InlineData(true, 0.08f, 1f, false)]
    [InlineData(true, 0.03f, 2f, false)]
    [InlineData(true, 0.02f, 1.3f, false)]
    public void A_small_box_of_narrow_bevel_in_a_mesh_that_tells_near_from_far_is_plain_for_a_wide_view(bool tells, float bevel,
        float scale, bool twinned)
    {
        // Half a metre tall: scaled by 1.3 it is too long for even a thin bevel to go unseen, by 2 the bevel is too wide.
        static PackedVertex[] Box(bool tells, float bevel, float scale)
        {
            var builder = new MeshBuilder { TellsNearFromFar = tells };
            builder.With(Matrix4x4.CreateScale(scale), () => builder.Box(1, 0, 2, 0.3f, 0.5f, 0.2f, 0xE8B83A, bevel));
            return builder.Build("box").PackedParts[0];
        }

        static IEnumerable<(Vector3, uint, uint)> Looks(IEnumerable<PackedVertex> corners) =>
            corners.Select(v => (v.Position, v.Normal, v.Colour & 0xFFFFFF));

        var told = Box(tells, bevel, scale);
        var bevelled = Box(false, bevel, scale);
        if (!twinned)
        {
            // Without a twin the packed corners must match in full, Sight and top colour byte
            // included, so the option leaves no trace on such a box.
            Assert.Equal(bevelled, told);
            return;
        }

        // Up close the bevelled box as it always was; from afar the plain box of the same outline, a quarter of it.
        Assert.Equal(told.Length, told.Count(v => v.Sight is Sight.Near or Sight.Far));
        Assert.Equal(Looks(bevelled), Looks(told.Where(v => v.Sight == Sight.Near)));
        // A bevel of zero gives the plain box the far view should show, built without the option
        // so that it can serve as the measure.
        var plain = Box(false, 0, scale);
        Assert.Equal(Looks(plain), Looks(told.Where(v => v.Sight == Sight.Far)));
        Assert.True(plain.Length * 3 < bevelled.Length, $"{plain.Length} corners against {bevelled.Length}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_through_a_solid_is_drawn_whole_up_close_and_as_its_two_outward_ends_from_afar(bool alongX)
    {
        // The long side of 4.08 goes along the tested axis, so both directions check the same
        // shape turned a quarter.
        var (width, depth) = alongX ? (4.08f, 0.8f) : (0.8f, 4.08f);
        var whole = new MeshBuilder().Box(1, 2, 3, width, 0.7f, depth, 0x8FD6F2).Build("plain").PackedParts[0];
        var told = new MeshBuilder { TellsNearFromFar = true }.Through(1, 2, 3, width, 0.7f, depth, 0x8FD6F2, alongX)
            .Build("window").PackedParts[0];

        // Setting the top colour byte to 0xFF turns a near corner back into one of the plain box,
        // so everything else about it, and the order, must already agree.
        Assert.Equal(whole, told.Where(v => v.Sight == Sight.Near).Select(v => v with { Colour = v.Colour | 0xFF000000 }));
        var far = told.Where(v => v.Sight == Sight.Far).Select(v => v.Unpacked).ToArray();
        // Two ends of two triangles each make 12 corners; the four long sides are left out of the
        // far view.
        Assert.Equal(12, far.Length);
        // Each end lies on the box's own end face and faces away from its middle, so it is not culled from outside.
        var middle = new Vector3(1, 2.35f, 3);
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var reach = (alongX ? width : depth) / 2;
        Assert.All(far, v =>
        {
            Assert.Equal(reach, MathF.Abs(Vector3.Dot(v.Position - middle, along)), 0.001f);
            // Multiplying by the axis keeps only the offset along it, 2.04 either way, so the
            // product comes near +2.04 for a normal facing outward and -2.04 for one facing in.
            // The 1% leaves room for the rounding of packed values.
            Assert.True(Vector3.Dot(v.Normal, (v.Position - middle) * along) > 0.99f * reach, $"{v.Normal} at {v.Position}");
        });
        Assert.Equal(6, far.Count(v => Vector3.Dot(v.Position - middle, along) > 0));

        // Scenery that does not tell near from far keeps the plain box.
        Assert.Equal(whole, new MeshBuilder().Through(1, 2, 3, width, 0.7f, depth, 0x8FD6F2, alongX).Build("plain window").PackedParts[0]);
    }
}
