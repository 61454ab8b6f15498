using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Engine.Tests.Art;

public sealed class MeshBuilderTests
{
    [Fact]
    public void A_part_of_many_thousand_corners_keeps_every_corner_in_the_order_drawn_and_parts_stay_apart()
    {
        var builder = new MeshBuilder();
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
            Assert.Equal(new Vector3(i - 0.5f, 0, -0.5f), floor[i * 6].Position);
            Assert.Equal(new Vector3(i + 0.5f, 0, -0.5f), floor[(i * 6) + 5].Position);
        }

        Assert.All(floor, v => Assert.Equal(new Vector3(1, 0, 0), v.Colour));
        Assert.All(mesh.Parts[1], v => Assert.Equal(2, v.Position.Y));
    }
}
