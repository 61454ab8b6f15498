using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The houses and plants of the two event towns: thatched stilt houses, palms and beach planting by a lagoon; timber
/// houses under snow, snow-laden conifers and drifts by a frozen harbour. Each stands on the origin facing +Z.
/// </summary>
public static class ThemedBuildings
{
    private const uint Thatch = 0xC9A25E;
    private const uint ThatchDark = 0xA9834A;
    private const uint Post = 0x8B5E3C;
    private const uint Snow = 0xF4F8FB;
    private const uint SnowShade = 0xDCE6EE;
    private const uint Needles = 0x2F6B4F;
    private const uint NeedlesDark = 0x24573F;

    /// <summary>How far a stilt house's floor stands above the sand.</summary>
    public const float StiltHeight = 0.9f;

    /// <summary>The height of a themed building's highest point.</summary>
    public static float Height(BuildingStyle style, float width, float depth, int floors) => style switch
    {
        BuildingStyle.Stilt => StiltHeight + (floors * 1.6f) + (Math.Min(width, depth) * 0.55f),
        _ => (floors * 1.6f) + (Math.Min(width, depth) * 0.42f) + 0.5f,
    };

    // A house on posts: a deck round its walls, a steep thatched roof with a deep overhang, steps down to the sand.
    public static void StiltHouse(MeshBuilder m, float w, float d, int floors, uint facade, uint roof, int seed)
    {
        var floor = StiltHeight;
        var height = floors * 1.6f;
        foreach (var x in new[] { (-w / 2) + 0.2f, 0f, (w / 2) - 0.2f })
            foreach (var z in new[] { (-d / 2) + 0.2f, (d / 2) - 0.2f })
                m.Box(x, 0, z, 0.18f, floor, 0.18f, Post);
        m.Box(0, floor - 0.12f, 0, w, 0.14f, d, Paint.Wood, 0.02f);
        var (iw, id) = (w - 0.9f, d - 0.9f);
        m.Box(0, floor, 0, iw, height, id, facade, 0.04f);
        // Bamboo corners and a band under the eaves.
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                m.Box(sx * iw / 2, floor, sz * id / 2, 0.14f, height, 0.14f, Post);
        for (var x = (-iw / 2) + 0.8f; x < (iw / 2) - 0.4f; x += 1.4f)
        {
            m.Box(x, floor + 0.6f, 0, 0.7f, 0.6f, id + 0.06f, Post);
            m.Box(x, floor + 0.65f, 0, 0.56f, 0.5f, id + 0.1f, 0x2B3F4A);
        }

        m.Box(iw * 0.2f, floor, (id / 2) + 0.02f, 0.7f, 1.2f, 0.06f, Post);
        // Steps from the deck down to the sand in front.
        for (var i = 0; i < 3; i++)
            m.Box(iw * 0.2f, floor - 0.3f - (i * 0.3f), (d / 2) + 0.2f + (i * 0.3f), 0.8f, 0.08f, 0.3f, Paint.Wood);
        // A rail round the deck.
        m.Box(0, floor + 0.45f, (-d / 2) + 0.05f, w, 0.06f, 0.06f, Post);
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * ((w / 2) - 0.05f), floor + 0.45f, 0, 0.06f, 0.06f, d, Post);
        var rise = Math.Min(w, d) * 0.55f;
        var top = floor + height;
        m.With(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale((w + 0.6f) / MathF.Sqrt(2), 1, (d + 0.6f) / MathF.Sqrt(2))
            * Matrix4x4.CreateTranslation(0, top - 0.1f, 0), () => m.Lathe(0, 0, 0, seed % 2 == 0 ? roof : Thatch, 4, (0, 1), (0.1f, 1), (rise, 0.05f)));
        // A darker fringe where the thatch ends.
        m.Box(0, top - 0.2f, 0, w + 0.5f, 0.12f, d + 0.5f, ThatchDark);
    }

    // A timber house: boards up its walls, white-framed windows, a steep gabled roof deep in snow and a chimney.
    public static void TimberHouse(MeshBuilder m, float w, float d, int floors, uint facade, uint roof, int seed)
    {
        var height = floors * 1.6f;
        m.Box(0, 0, 0, w, height, d, facade, 0.03f);
        m.Box(0, 0, 0, w + 0.1f, 0.3f, d + 0.1f, 0x6E6A66);
        var boards = Darker(facade);
        for (var x = (-w / 2) + 0.5f; x < w / 2; x += 0.5f)
            m.Box(x, 0.3f, 0, 0.05f, height - 0.3f, d + 0.03f, boards);
        for (var f = 0; f < floors; f++)
            for (var x = (-w / 2) + 0.9f; x < (w / 2) - 0.5f; x += 1.5f)
            {
                m.Box(x, (f * 1.6f) + 0.5f, 0, 0.8f, 0.85f, d + 0.05f, Paint.White);
                m.Box(x, (f * 1.6f) + 0.58f, 0, 0.62f, 0.68f, d + 0.09f, 0xFFE6A8);
            }

        m.Box(w * 0.25f, 0, (d / 2) + 0.02f, 0.8f, 1.25f, 0.06f, 0x5A3B26);
        // Two roof planes meeting at the ridge along the house, each under a thick coat of snow.
        var slope = 0.75f;
        var half = (w / 2) + 0.35f;
        var plane = half / MathF.Cos(slope);
        foreach (var side in new[] { -1f, 1f })
            m.With(Matrix4x4.CreateTranslation(side * plane / 2, 0, 0) * Matrix4x4.CreateRotationZ(-side * slope)
                * Matrix4x4.CreateTranslation(0, height + (half * MathF.Tan(slope)), 0), () =>
            {
                m.Box(0, -0.18f, 0, plane, 0.14f, d + 0.6f, roof);
                m.Box(0, -0.05f, 0, plane, 0.2f, d + 0.6f, Snow, 0.06f);
            });
        // The gable ends under the roof, in the walls' own paint.
        var ridge = half * MathF.Tan(slope);
        foreach (var z in new[] { -d / 2, d / 2 })
            for (var i = 0; i < 3; i++)
            {
                // Each step as wide as the roof is at its top, so no corner pokes through the snow.
                var y = height + (ridge * i / 4);
                var span = w * (1 - ((i + 1) / 4f));
                m.Box(0, y, z * 0.98f, span, ridge / 4, 0.06f, facade);
            }

        if (seed % 2 == 0)
        {
            m.Box(-w * 0.22f, height + (ridge * 0.4f), -d * 0.2f, 0.45f, ridge * 0.9f, 0.45f, Paint.Brick);
            m.Box(-w * 0.22f, height + (ridge * 1.3f), -d * 0.2f, 0.55f, 0.14f, 0.55f, Snow);
        }

        // Snow banked against the front wall.
        m.With(Matrix4x4.CreateScale(w * 0.45f, 0.3f, 0.5f) * Matrix4x4.CreateTranslation(-w * 0.15f, 0, (d / 2) + 0.2f),
            () => m.Ball(0, 0, 0, 1, SnowShade, 6));
    }

    /// <summary>A plant of the lagoon town: palms, flowering shrubs, beach grass, a rock or a shell-strewn mound.</summary>
    public static void TropicalPlant(MeshBuilder m, int seed, float size)
    {
        switch (seed % 6)
        {
            case 0:
            case 1:
            case 2:
                Palm(m, size, seed);
                break;
            case 3:
                Shrub(m, seed, size);
                break;
            case 4:
                m.With(Matrix4x4.CreateScale(size * 0.55f, size * 0.35f, size * 0.45f), () => m.Ball(0, 0, 0, 1, 0xA89A86, 5));
                break;
            default:
                BeachGrass(m, size);
                break;
        }
    }

    /// <summary>A plant of the arctic harbour: conifers under snow, a drift, an ice block or a bare birch.</summary>
    public static void ArcticPlant(MeshBuilder m, int seed, float size)
    {
        switch (seed % 6)
        {
            case 0:
            case 1:
            case 2:
                Conifer(m, size * (0.85f + (seed % 3 * 0.15f)));
                break;
            case 3:
                Drift(m, size);
                break;
            case 4:
                m.Box(0, 0, 0, 0.9f * size, 0.6f * size, 0.7f * size, 0xBFE0EE, 0.08f);
                m.Box(0.5f * size, 0, 0.3f * size, 0.5f * size, 0.4f * size, 0.5f * size, 0xD3ECF5, 0.06f);
                break;
            default:
                Conifer(m, size * 0.6f);
                m.At(0.9f * size, 0.4f * size, 0, () => Drift(m, size * 0.5f));
                break;
        }
    }

    /// <summary>A low piece of the lagoon town's planting for a station's plot, at most <see cref="Gardens.MostHeight"/> tall.</summary>
    public static void TropicalGardenPiece(MeshBuilder m, int seed, bool small)
    {
        if (small)
        {
            if (seed / 3 % 2 == 0)
                BeachGrass(m, 0.4f);
            else
                m.With(Matrix4x4.CreateScale(0.26f, 0.14f, 0.22f), () => m.Ball(0, 0, 0, 1, 0xF3E4D0, 5));
            return;
        }

        switch (seed / 3 % 3)
        {
            case 0:
                Shrub(m, seed, 0.8f);
                break;
            case 1:
                BeachGrass(m, 0.7f);
                m.With(Matrix4x4.CreateScale(0.3f, 0.2f, 0.25f) * Matrix4x4.CreateTranslation(0.4f, 0, 0.3f), () => m.Ball(0, 0, 0, 1, 0xA89A86, 5));
                break;
            default:
                // A young palm, no taller than the garden's limit.
                m.Lathe(0, 0, 0, 0xA47448, 6, (0, 0.12f), (0.7f, 0.09f));
                for (var f = 0; f < 5; f++)
                    m.With(Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateRotationY(f * MathF.Tau / 5) * Matrix4x4.CreateTranslation(0, 0.7f, 0),
                        () => m.Box(0, 0, 0.3f, 0.2f, 0.05f, 0.65f, f % 2 == 0 ? 0x4FAE5Au : 0x3E9B62u));
                break;
        }
    }

    /// <summary>A low piece of the arctic harbour's planting for a station's plot.</summary>
    public static void ArcticGardenPiece(MeshBuilder m, int seed, bool small)
    {
        if (small)
        {
            if (seed / 3 % 2 == 0)
                Drift(m, 0.35f);
            else
                m.Lathe(0, 0, 0, NeedlesDark, 6, (0, 0.22f), (0.55f, 0));
            return;
        }

        switch (seed / 3 % 3)
        {
            case 0:
                Drift(m, 0.7f);
                break;
            case 1:
                // A small fir, snow on its shoulders.
                m.Lathe(0, 0, 0, NeedlesDark, 7, (0, 0.45f), (1.0f, 0));
                m.Lathe(0, 0.55f, 0, Snow, 7, (0, 0.2f), (0.45f, 0));
                break;
            default:
                m.Box(0, 0, 0, 0.8f, 0.45f, 0.6f, 0xBFE0EE, 0.06f);
                m.With(Matrix4x4.CreateScale(0.5f, 0.2f, 0.4f) * Matrix4x4.CreateTranslation(0.3f, 0, 0.35f), () => m.Ball(0, 0, 0, 1, Snow, 5));
                break;
        }
    }

    private static void Palm(MeshBuilder m, float size, int seed)
    {
        var lean = ((seed % 5) - 2) * 0.08f;
        var top = new Vector3(lean * 3, 3.4f * size, lean * 2);
        for (var i = 0; i < 6; i++)
        {
            var t = i / 6f;
            m.Lathe(top.X * t, top.Y * t, top.Z * t, i % 2 == 0 ? 0xA47448u : 0x8E6340u, 6, (0, 0.2f * size), (top.Y / 6, 0.17f * size));
        }

        for (var f = 0; f < 8; f++)
            m.With(Matrix4x4.CreateRotationX(0.55f) * Matrix4x4.CreateRotationY(f * MathF.Tau / 8) * Matrix4x4.CreateTranslation(top),
                () => m.Box(0, 0, 0.8f * size, 0.38f * size, 0.06f, 1.7f * size, f % 2 == 0 ? 0x3FBF6Au : 0x2E9E5Au));
        foreach (var (x, z) in new[] { (0.15f, 0.1f), (-0.12f, 0.12f), (0, -0.15f) })
            m.Ball(top.X + (x * size), top.Y - 0.2f, top.Z + (z * size), 0.14f * size, 0x6B4A2E, 5);
    }

    private static void Shrub(MeshBuilder m, int seed, float size)
    {
        uint[] blooms = [0xFF5E7A, 0xFFB23F, 0xF7F9FB, 0xE04E9A];
        m.Ball(0, 0, 0, 0.5f * size, 0x2E9E5A, 6);
        m.Ball(0.35f * size, 0, 0.2f * size, 0.35f * size, 0x3FBF6A, 6);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.Tau / 4;
            m.Ball(MathF.Cos(a) * 0.35f * size, 0.45f * size, MathF.Sin(a) * 0.35f * size, 0.1f * size, blooms[(seed + i) % blooms.Length], 5);
        }
    }

    private static void BeachGrass(MeshBuilder m, float size)
    {
        for (var i = 0; i < 6; i++)
            m.With(Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 6),
                () => m.Box(0, 0, 0.05f, 0.06f * size, 0.9f * size, 0.04f, i % 2 == 0 ? 0x9CBF5Au : 0x7FA64A));
    }

    private static void Conifer(MeshBuilder m, float size)
    {
        m.Lathe(0, 0, 0, Post, 6, (0, 0.18f * size), (0.6f * size, 0.15f * size));
        for (var tier = 0; tier < 3; tier++)
        {
            var y = (0.5f + (tier * 0.85f)) * size;
            var r = (1.2f - (tier * 0.3f)) * size;
            m.Lathe(0, y, 0, tier % 2 == 0 ? Needles : NeedlesDark, 8, (0, r), (1.3f * size, 0));
            // Snow lying on each tier's upper half.
            m.Lathe(0, y + (0.65f * size), 0, Snow, 8, (0, r * 0.5f), (0.65f * size, 0));
        }
    }

    private static void Drift(MeshBuilder m, float size) =>
        m.With(Matrix4x4.CreateScale(size, size * 0.35f, size * 0.75f), () => m.Ball(0, 0, 0, 1, SnowShade, 6));

    private static uint Darker(uint paint) =>
        (((paint >> 16 & 255) * 4 / 5) << 16) | (((paint >> 8 & 255) * 4 / 5) << 8) | ((paint & 255) * 4 / 5);
}
