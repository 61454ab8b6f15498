using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>The small things that make the city ground lived in: parked cars, hedges, dunes, zebra crossings.</summary>
public static class StreetProps
{
    /// <summary>Body colours of parked cars: sunny, never the red of the fire trucks.</summary>
    public static readonly uint[] CarPaints = [0x3B82E0, 0xFFC933, 0xF7F9FB, 0x2FB5A8, 0x9AA6B8, 0xF08A3C];

    /// <summary>A parked car, about 1.6 wide and 3.2 long, its bonnet towards +Z.</summary>
    public static void Car(MeshBuilder m, int seed)
    {
        var body = CarPaints[seed % CarPaints.Length];
        foreach (var (x, z) in new[] { (-0.7f, 1f), (0.7f, 1f), (-0.7f, -1f), (0.7f, -1f) })
            m.With(System.Numerics.Matrix4x4.CreateRotationZ(MathF.PI / 2) * System.Numerics.Matrix4x4.CreateTranslation(x + 0.1f * MathF.Sign(x), 0.32f, z),
                () => m.Lathe(0, -0.12f, 0, Paint.Ink, 8, (0, 0.32f), (0.24f, 0.32f)));
        m.Box(0, 0.22f, 0, 1.6f, 0.55f, 3.2f, body, 0.12f);
        m.Box(0, 0.77f, -0.25f, 1.4f, 0.5f, 1.7f, body, 0.1f);
        m.Box(0, 0.82f, -0.25f, 1.44f, 0.36f, 1.5f, Paint.Glass);
        m.Box(0, 0.82f, -0.25f, 1.3f, 0.36f, 1.74f, Paint.Glass);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            m.Box(x, 0.45f, 1.6f, 0.3f, 0.14f, 0.04f, Paint.Lamp);
            m.Box(x, 0.45f, -1.6f, 0.3f, 0.14f, 0.04f, Paint.Red);
        }
    }

    /// <summary>A clipped garden hedge <paramref name="length"/> long along X.</summary>
    public static void Hedge(MeshBuilder m, float x, float z, float length, float depth) =>
        m.Box(x, 0, z, length, 0.55f, depth, 0x4E9A45, 0.12f);

    /// <summary>A low wind-shaped sand dune, its long side along X.</summary>
    public static void Dune(MeshBuilder m, float size, uint sand) =>
        m.With(System.Numerics.Matrix4x4.CreateScale(2.4f * size, 0.55f * size, 1.2f * size),
            () => m.Lathe(0, -0.1f, 0, sand, 10, (0, 1), (0.35f, 0.85f), (0.75f, 0.45f), (1, 0.05f)));

    /// <summary>
    /// A zebra crossing over a road <paramref name="width"/> wide, its stripes running with the traffic; the road runs
    /// along Z here.
    /// </summary>
    public static void Crossing(MeshBuilder m, float x, float z, float width)
    {
        for (var at = (-width / 2) + 0.6f; at < (width / 2) - 0.3f; at += 0.9f)
            m.Box(x + at, -0.02f, z, 0.5f, 0.013f, 2, Paint.White);
    }

    /// <summary>A green litter bin on a post, as the pavements have them between the lamps.</summary>
    public static void LitterBin(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.1f, 0.5f, 0.1f, Paint.Ink);
        m.Lathe(0, 0.3f, 0.12f, 0x3E9B62, 8, (0, 0.2f), (0.5f, 0.23f), (0.55f, 0.2f));
    }
}
