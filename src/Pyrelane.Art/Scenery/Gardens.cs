using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// Low planting for the open ground of a station's plot, between its rooms and lanes: beds, bushes and planters in the
/// city's own style, none taller than <see cref="MostHeight"/>, so nothing on the plot ever hides a room or a figure.
/// </summary>
public static class Gardens
{
    /// <summary>The tallest a garden piece stands, in metres.</summary>
    public const float MostHeight = 1.1f;

    /// <summary>The side of the square each piece takes on the ground.</summary>
    public const float PieceSize = 1.5f;

    /// <summary>The side of the square a small piece (a tuft, a stone, a bollard) takes, for strips too narrow for a bed.</summary>
    public const float SmallPieceSize = 0.7f;

    private const float Spacing = 1.9f;

    // Small pieces are tried on a fine grid, so they find strips narrower than a bed between a wall and a lane; the
    // gap kept between pieces spaces them out again.
    private const float SmallSpacing = 0.35f;

    /// <summary>
    /// Plants the open ground of <paramref name="area"/> that keeps <paramref name="clearance"/> from every rectangle of
    /// <paramref name="taken"/>; <paramref name="offset"/> is subtracted from world places, as the builder draws round
    /// its own origin. Returns the squares the pieces take, in world space.
    /// </summary>
    public static List<RectangleF> Lay(
        MeshBuilder m, CityTheme theme, RectangleF area, IReadOnlyList<RectangleF> taken, Vector2 offset, float clearance = 0.3f)
    {
        var placed = new List<RectangleF>();
        var blocked = taken.Select(t => RectangleF.Inflate(t, clearance, clearance)).ToList();
        // Beds first; then small pieces in the strips and corners the beds left, so no sliver stays bare either.
        foreach (var (size, spacing) in new[] { (PieceSize, Spacing), (SmallPieceSize, SmallSpacing) })
            foreach (var x in Across(area.Left, area.Right, size, spacing))
                foreach (var z in Across(area.Top, area.Bottom, size, spacing))
                {
                    var seed = Hash(x, z);
                    // A small scatter off the grid, kept inside the area, so rows of beds do not read as a chessboard.
                    var px = Math.Clamp(x + (((seed % 7) - 3) * 0.06f), area.Left + (size / 2), area.Right - (size / 2));
                    var pz = Math.Clamp(z + (((seed / 7 % 7) - 3) * 0.06f), area.Top + (size / 2), area.Bottom - (size / 2));
                    var spot = new RectangleF(px - (size / 2), pz - (size / 2), size, size);
                    if (blocked.Any(b => b.IntersectsWith(spot)) || placed.Any(p => RectangleF.Inflate(p, 0.15f, 0.15f).IntersectsWith(spot)))
                        continue;
                    placed.Add(spot);
                    var turn = theme.Planting == Planting.StreetTrees ? seed % 4 * 90 : seed % 360;
                    var small = size < PieceSize;
                    m.At(px - offset.X, pz - offset.Y, turn, () =>
                    {
                        if (small)
                            SmallPiece(m, theme, seed);
                        else
                            Piece(m, theme, seed);
                    });
                }

        return placed;
    }

    // Places from one edge to the other no further apart than the spacing, the first and last flush with the edges.
    private static IEnumerable<float> Across(float from, float to, float size, float spacing)
    {
        var length = to - from - size;
        if (length < 0)
            yield break;
        var steps = (int)MathF.Ceiling(length / spacing);
        for (var i = 0; i <= steps; i++)
            yield return from + (size / 2) + (steps == 0 ? length / 2 : length * i / steps);
    }

    /// <summary>A small piece of the theme's planting, within <see cref="SmallPieceSize"/>.</summary>
    public static void SmallPiece(MeshBuilder m, CityTheme theme, int seed)
    {
        switch (theme.Planting, seed / 3 % 3)
        {
            case (Planting.Beach, _):
                ThemedBuildings.TropicalGardenPiece(m, seed, small: true);
                break;
            case (Planting.SnowyConifers, _):
                ThemedBuildings.ArcticGardenPiece(m, seed, small: true);
                break;
            case (Planting.PalmsAndCacti, 0):
                m.Lathe(0, 0, 0, 0x5A9E4B, 8, (0, 0.12f), (0.5f, 0.12f), (0.58f, 0.06f));
                break;
            case (Planting.PalmsAndCacti, _):
                m.With(Matrix4x4.CreateScale(0.3f, 0.18f, 0.24f), () => m.Ball(0, 0, 0, 1, seed % 2 == 0 ? 0xB79E7Fu : 0xA58D70u, 5));
                break;
            case (Planting.StreetTrees, 0) when seed % 4 == 0:
                m.Lathe(0, 0, 0, Paint.Ink, 6, (0, 0.08f), (0.7f, 0.07f), (0.75f, 0.04f));
                break;
            case (Planting.StreetTrees, 0):
                m.Lathe(0, 0, 0, 0xC9C2B6, 8, (0, 0.26f), (0.3f, 0.3f));
                FlowerTuft(m, seed, 0.3f);
                break;
            case (Planting.StreetTrees, _):
                m.Box(0, 0, 0, 0.5f, 0.3f, 0.5f, Paint.Kerb, 0.04f);
                m.Ball(0, 0.3f, 0, 0.2f, Paint.Crowns[seed % 3], 5);
                break;
            case (_, 0):
                FlowerTuft(m, seed, 0);
                break;
            default:
                m.Ball(0, 0, 0, 0.28f, Paint.Crowns[seed % 3], 6);
                break;
        }
    }

    /// <summary>One garden piece of the theme's planting, standing on the origin within <see cref="PieceSize"/>.</summary>
    public static void Piece(MeshBuilder m, CityTheme theme, int seed)
    {
        switch (theme.Planting)
        {
            case Planting.PalmsAndCacti:
                DesertPiece(m, theme, seed);
                break;
            case Planting.Beach:
                ThemedBuildings.TropicalGardenPiece(m, seed, small: false);
                break;
            case Planting.SnowyConifers:
                ThemedBuildings.ArcticGardenPiece(m, seed, small: false);
                break;
            case Planting.StreetTrees:
                PlazaPiece(m, seed);
                break;
            default:
                GardenPiece(m, seed);
                break;
        }
    }

    private static readonly uint[] _blooms = [Paint.Coral, Paint.Yellow, Paint.White, 0xE889C0, 0xB48CE8];

    // Lawn with bushes, flower beds, clipped hedges and young trees.
    private static void GardenPiece(MeshBuilder m, int seed)
    {
        switch (seed / 3 % 5)
        {
            case 0:
                m.Ball(-0.2f, 0, 0, 0.42f, Paint.Crowns[seed % 3], 6);
                m.Ball(0.3f, 0, 0.2f, 0.3f, Paint.Crowns[(seed + 1) % 3], 6);
                break;
            case 1:
                FlowerBed(m, seed, 0x7A5236);
                break;
            case 2:
                StreetProps.Hedge(m, 0, 0, 1.3f, 0.55f);
                break;
            case 3:
                Props.Tree(m, Paint.Crowns[seed % 9 == 0 ? Paint.Crowns.Length - 1 : seed % 3], 0.45f);
                break;
            default:
                m.Ball(0, 0, 0, 0.3f, Paint.Crowns[(seed / 5) % 3], 6);
                break;
        }
    }

    // Paved ground with stone planters of shrubs and flowers, bollards now and then.
    private static void PlazaPiece(MeshBuilder m, int seed)
    {
        switch (seed / 3 % 4)
        {
            case 0:
                m.Box(0, 0, 0, 1, 0.4f, 1, Paint.Kerb, 0.05f);
                m.Box(0, 0.4f, 0, 0.86f, 0.04f, 0.86f, 0x6B4A2E);
                m.Ball(0, 0.4f, 0, 0.34f, Paint.Crowns[seed % 3], 6);
                break;
            case 1:
                m.Box(0, 0, 0, 1.3f, 0.35f, 0.7f, 0xB7B0A4, 0.05f);
                FlowerBed(m, seed, 0x6B4A2E, y: 0.35f, width: 1.1f, depth: 0.5f);
                break;
            case 2:
                m.Lathe(0, 0, 0, 0xC9C2B6, 10, (0, 0.45f), (0.45f, 0.55f));
                m.Ball(0, 0.42f, 0, 0.32f, Paint.Crowns[(seed + 1) % 3], 6);
                break;
            default:
                // A low stone seat between two shrubs, as plazas have them.
                m.Box(0, 0, 0, 1.1f, 0.38f, 0.45f, 0xC9C2B6, 0.04f);
                m.Box(0, 0.38f, 0, 1.1f, 0.06f, 0.45f, Paint.Wood, 0.02f);
                break;
        }
    }

    // Sand with small cacti, agaves, stones and gravel beds.
    private static void DesertPiece(MeshBuilder m, CityTheme theme, int seed)
    {
        const uint green = 0x5A9E4B;
        switch (seed / 3 % 5)
        {
            case 0:
                m.Lathe(0, 0, 0, green, 8, (0, 0.16f), (0.8f, 0.16f), (0.9f, 0.08f));
                m.Box(0.2f, 0.4f, 0, 0.3f, 0.1f, 0.12f, green);
                m.Lathe(0.32f, 0.4f, 0, green, 6, (0, 0.09f), (0.3f, 0.09f), (0.36f, 0.04f));
                break;
            case 1:
                for (var leaf = 0; leaf < 7; leaf++)
                {
                    var angle = leaf * MathF.Tau / 7;
                    m.With(Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateRotationY(angle),
                        () => m.Box(0, 0, 0.22f, 0.14f, 0.05f, 0.5f, leaf % 2 == 0 ? 0x6FA88Au : 0x5E9A7Au));
                }

                break;
            case 2:
                m.With(Matrix4x4.CreateScale(0.5f, 0.3f, 0.4f), () => m.Ball(0, 0, 0, 1, 0xB79E7F, 5));
                m.With(Matrix4x4.CreateScale(0.25f, 0.2f, 0.2f) * Matrix4x4.CreateTranslation(0.35f, 0, 0.2f),
                    () => m.Ball(0, 0, 0, 1, 0xA58D70, 5));
                break;
            case 3:
                m.Lathe(0, 0, 0, Buildings.Sand(theme.Ground), 10, (0, 0.65f), (0.06f, 0.6f));
                m.Ball(0, 0.05f, 0, 0.22f, green, 6);
                m.Ball(0.4f, 0.05f, 0.35f, 0.14f, green, 5);
                m.Ball(-0.35f, 0.05f, -0.3f, 0.16f, 0xB79E7F, 5);
                break;
            default:
                StreetProps.Dune(m, 0.3f, Buildings.Sand(theme.Ground));
                break;
        }
    }

    private static void FlowerTuft(MeshBuilder m, int seed, float y)
    {
        m.Ball(0, y, 0, 0.14f, Paint.Leaf, 5);
        m.Ball(0, y + 0.22f, 0, 0.09f, _blooms[seed % _blooms.Length], 5);
    }

    private static void FlowerBed(MeshBuilder m, int seed, uint soil, float y = 0, float width = 1.2f, float depth = 0.8f)
    {
        m.Box(0, y, 0, width, 0.12f, depth, soil, 0.03f);
        for (var i = 0; i < 6; i++)
        {
            var (bx, bz) = (((i % 3) - 1) * width * 0.3f, ((i / 3) - 0.5f) * depth * 0.5f);
            m.Ball(bx, y + 0.12f, bz, 0.13f, Paint.Leaf, 5);
            m.Ball(bx, y + 0.3f, bz, 0.08f, _blooms[(seed + i) % _blooms.Length], 5);
        }
    }

    // A repeatable scatter from a place, so the same plot always grows the same.
    private static int Hash(float x, float z)
    {
        unchecked
        {
            var h = ((int)MathF.Round(x * 10) * 83492791) ^ ((int)MathF.Round(z * 10) * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return h & 0x7FFFFFFF;
        }
    }
}
