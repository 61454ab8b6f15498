/*
 * Checks the garden pieces and their planting through the geometry and rectangles they return. One
 * test builds 120 seeds of each piece size for each listed theme and measures the corners; the
 * other lays beds around fixed obstacles and inspects the spots handed back. The seeds are fixed,
 * so a failure can be run again from the theme and seed in its message.
 */
using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;

namespace Pyrelane.Engine.Tests.Art;

public sealed class GardensTests
{
    public static TheoryData<string> Themes() => [CityTheme.LeafyTown.Name, CityTheme.Capital.Name, CityTheme.DesertTown.Name];

    /// <summary>
    /// Single throws when no theme or more than one bears the name, so the three names must stay
    /// distinct.
    /// </summary>
    private static CityTheme Theme(string name) =>
        new[] { CityTheme.LeafyTown, CityTheme.Capital, CityTheme.DesertTown }.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_piece_stays_low_and_within_its_square_whatever_its_seed(string name)
    {
        var theme = Theme(name);
        foreach (var (small, size) in new[] { (false, Gardens.PieceSize), (true, Gardens.SmallPieceSize) })
            for (var seed = 0; seed < 120; seed++)
            {
                var m = new MeshBuilder();
                if (small)
                    Gardens.SmallPiece(m, theme, seed);
                else
                    Gardens.Piece(m, theme, seed);
                var corners = m.Build("piece").Parts.SelectMany(part => part).Select(v => v.Position).ToList();
                Assert.NotEmpty(corners);
                // Turned any way round, a piece must keep inside the square it was given.
                var reach = corners.Max(p => new Vector2(p.X, p.Z).Length());
                Assert.True(corners.Max(p => p.Y) <= Gardens.MostHeight, $"{name} piece {seed} stands {corners.Max(p => p.Y)} high");
                // Reach is a radius, with 5% to spare: a corner out at the square's own corner
                // would reach about 0.71 of its size, well past the 0.525 allowed.
                Assert.True(reach <= size / 2 * 1.05f, $"{name} {(small ? "small " : "")}piece {seed} reaches {reach} from its middle");
            }
    }

    [Fact]
    public void Planting_fills_the_open_ground_and_keeps_its_distance_from_what_stands_there()
    {
        var area = new RectangleF(0, 0, 20, 12);
        // A room, and a lane beside it leaving a strip too narrow for a bed.
        RectangleF[] taken = [new(2, 2, 8, 6), new(11.5f, 0, 3, 12)];

        var spots = Gardens.Lay(new MeshBuilder(), CityTheme.LeafyTown, area, taken, Vector2.Zero);

        Assert.All(spots, spot => Assert.True(area.Contains(spot), $"{spot} leaves the area"));
        // Growing each obstacle by 0.29 demands that much clearance on every side; of the 1.5 wide
        // strip between room and lane, 0.92 is left to plant.
        Assert.DoesNotContain(spots, spot => taken.Any(t => RectangleF.Inflate(t, 0.29f, 0.29f).IntersectsWith(spot)));
        Assert.DoesNotContain(spots, spot => spots.Any(other => other != spot && other.IntersectsWith(spot)));
        Assert.Contains(spots, spot => spot.Left >= 10 && spot.Right <= 11.5f);
        Assert.Contains(spots, spot => spot.Left >= 14.5f);
    }
}
