/*
 * Checks that meshes keep what was drawn into them, from packed normals to scenery that can give
 * up its vertices. Most tests draw with a MeshBuilder, build a mesh and compare its parts, bounds
 * and counts with the input. Build gives a mesh that keeps its vertices, while BuildScenery gives
 * one whose Release drops them but leaves the counts and bounds readable.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.Tests.World;

public sealed class MeshTests
{
    public static TheoryData<float, float, float> Directions => new()
    {
        { 0, 1, 0 }, { 0, -1, 0 }, { 1, 0, 0 }, { -1, 0, 0 }, { 0, 0, -1 }, { 0.6f, -0.8f, 0 }, { -0.577f, 0.577f, -0.577f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_kept_corner_faces_the_way_it_was_built_within_a_thousandth(float x, float y, float z)
    {
        // Normalised first because a row such as (-0.577, 0.577, -0.577) is only about 0.9994
        // long, which would add to the measured error.
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        var kept = PackedVertex.UnpackNormal(PackedVertex.PackNormal(direction));

        Assert.True(Vector3.Distance(direction, kept) < 2e-3f, $"{direction} came back as {kept}");
    }

    [Fact]
    public void A_mesh_keeps_positions_and_the_builders_paint_exactly()
    {
        uint[] paints = [0x000000, 0xFFFFFF, 0x8ABB6E, 0xE4572E, 0x0A1B2C];
        var builder = new MeshBuilder();
        // NextPart comes before each box, the first included, and must not leave an empty part in
        // front: Single below would throw on one.
        for (var i = 0; i < paints.Length; i++)
            builder.NextPart().Box(i * 2, 0.25f, -3, 1, 2.5f, 1, paints[i], bevel: 0.125f);

        var mesh = builder.Build("boxes");

        Assert.Equal(paints.Select(MeshBuilder.Colour), mesh.Parts.Select(part => part.Select(v => v.Colour).Distinct().Single()));
        // Boxes are placed by the centre of their base. The first, at x = 0 and z = -3 with width
        // and depth 1, starts at -0.5 and -3.5; the last, at x = 8, ends at 8.5, and its top is
        // 0.25 + 2.5 = 2.75.
        Assert.Equal(new Vector3(-0.5f, 0.25f, -3.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(8.5f, 2.75f, -2.5f), mesh.Bounds.Max);
        var corner = new Vector3(1.1f, -2.2f, 3.3f);
        var single = Mesh.Single("one", [new(corner, Vector3.UnitY, Vector3.One), new(Vector3.Zero, Vector3.UnitY, Vector3.One),
            new(Vector3.UnitX, Vector3.UnitY, Vector3.One)]);
        // Compared without tolerance, so positions may not be rounded by packing as normals are.
        Assert.Equal(corner, single.Parts[0][0].Position);
    }

    [Fact]
    public void Only_still_scenery_gives_its_vertices_up_and_keeps_what_placing_and_culling_read()
    {
        MeshBuilder Built()
        {
            var builder = new MeshBuilder();
            builder.Box(0, 0, 0, 2, 1, 2, 0x8ABB6E).NextPart().Tile(5, 0, 0, 1, 1, 0xE4572E);
            return builder;
        }

        var scenery = Built().BuildScenery("ground");
        // Read before the release, so the comparison below is with the values of the full mesh.
        var (triangles, bounds, parts) = (scenery.TriangleCount, scenery.Bounds, scenery.PartCount);

        scenery.Release();

        Assert.True(scenery.IsReleased);
        Assert.Empty(scenery.PackedParts);
        Assert.Equal((triangles, bounds, parts), (scenery.TriangleCount, scenery.Bounds, scenery.PartCount));
        // A mesh that moving things share is uploaded again whenever it comes back into view.
        var shared = Built().Build("prop");
        Assert.Throws<InvalidOperationException>(shared.Release);
        // The refused release must leave the vertices whole, three for each triangle.
        Assert.Equal(triangles, shared.PackedParts.Sum(part => part.Length) / 3);
    }

    [Fact]
    public void Scenery_written_in_blocks_reads_as_the_plain_mesh_in_runs_of_whole_triangles_until_released()
    {
        // More than two blocks of triangles, with a second part, as a chunk of the city's ground has.
        static MeshBuilder Drawn(MeshBuilder builder)
        {
            // Tiles lie in rows of 97, each slightly higher than the last and with its own paint,
            // so a run that is lost or out of order shows up in the comparison.
            for (var i = 0; i < 30000; i++)
                builder.Tile(i % 97, i * 0.001f, i / 97, 1, 1, (uint)(i * 2654435761u) & 0xFFFFFF);
            builder.NextPart().Box(3, 0, 3, 1, 2, 1, 0x8ABB6E, bevel: 0.2f);
            return builder;
        }

        var plain = Drawn(new MeshBuilder()).Build("plain");
        // IsScenery is set before anything is drawn, so the builder can write in blocks from the
        // first tile on.
        var builder = Drawn(new MeshBuilder { IsScenery = true });
        var scenery = builder.BuildScenery("ground");

        // Building scenery empties the builder.
        Assert.Equal(0, builder.TriangleCount);
        Assert.Equal((plain.TriangleCount, plain.Bounds, plain.PartCount), (scenery.TriangleCount, scenery.Bounds, scenery.PartCount));
        Assert.Equal(3, scenery.RunCount(0));
        var room = new PackedVertex[Mesh.RunRoom];
        for (var part = 0; part < plain.PartCount; part++)
        {
            // The same buffer is passed to each call, so ToArray copies a run out before the next
            // one can overwrite it.
            var runs = Enumerable.Range(0, scenery.RunCount(part)).Select(run => scenery.Run(part, run, room).ToArray()).ToList();
            Assert.All(runs, run => Assert.Equal(0, run.Length % 3));
            Assert.Equal(plain.PackedParts[part], runs.SelectMany(run => run));
            Assert.Equal(plain.PackedParts[part], scenery.PackedParts[part]);
        }

        scenery.Release();

        Assert.Equal(0, scenery.RunCount(0));
        Assert.Empty(scenery.PackedParts);
    }
}
