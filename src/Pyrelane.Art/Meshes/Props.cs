/*
 * Builds each prop from a few coloured boxes, lathes and balls added to the caller's builder,
 * holding no state of its own between calls. A box is given by its middle in x and z but its
 * underside in y, so a part resting on another starts at the sum of the heights below it. A lathe
 * takes pairs of height above its base and radius, from the bottom up. House finishes with Awning
 * and Locker can call Helmet; the other props use the builder alone.
 */
namespace Pyrelane.Art.Meshes;

/// <summary>
/// The low-poly furniture of the city and the stations, drawn into a builder at its current placement so that still
/// scenery can share one mesh. Each prop stands on the origin and faces +Z.
/// </summary>
public static class Props
{
    /// <summary>
    /// Every length scales with size while the facet counts stay fixed, so at 1.2 the trunk is 1.2
    /// high and costs no more triangles. The smaller second ball sits off the axis to make the
    /// crown lopsided.
    /// </summary>
    public static void Tree(MeshBuilder m, uint crown, float size = 1)
    {
        m.Lathe(0, 0, 0, Paint.Bark, 6, (0, 0.17f * size), (size, 0.11f * size));
        m.Ball(0, 0.8f * size, 0, 0.8f * size, crown, 7);
        m.Ball(0.45f * size, 0.7f * size, 0.3f * size, 0.5f * size, crown, 6);
    }

    public static void House(MeshBuilder m, uint facade, int floors)
    {
        // Two floors give 3.3: 1.5 for each, and 0.3 of wall left over for the roof slab to rest
        // on.
        var height = (floors * 1.5f) + 0.3f;
        m.Box(0, 0, 0, 4.4f, height, 4, facade);
        m.Box(0, height, 0, 4.7f, 0.25f, 4.3f, Paint.Cream, 0.06f);
        m.Box(0, height + 0.25f, 0, 4.1f, 0.02f, 3.7f, Paint.Kerb);
        m.Box(0.9f, height + 0.25f, -0.4f, 1, 0.5f, 0.8f, Paint.Steel, 0.06f);
        for (var floor = 0; floor < floors; floor++)
            for (var i = -1; i <= 1; i++)
            {
                var y = 0.55f + (floor * 1.5f);
                // Each window box runs right through the house, so one box shows on two opposite
                // walls. The frame stands 0.03 proud of the wall and the glass 0.05, which keeps
                // the glass in front of the frame.
                m.Box(i * 1.3f, y - 0.06f, 0, 0.9f, 0.97f, 4.06f, Paint.White);
                m.Box(i * 1.3f, y, 0, 0.76f, 0.85f, 4.1f, Paint.Glass);
                m.Box(0, y - 0.06f, i * 1.2f, 4.46f, 0.97f, 0.86f, Paint.White);
                m.Box(0, y, i * 1.2f, 4.5f, 0.85f, 0.72f, Paint.Glass);
            }

        // Eight stripes span 4 of the 4.4 front. At 1.5 the awning clears the ground-floor frames,
        // which end at 1.46, and its back edge sinks 0.05 into the wall.
        Awning(m, 0, 1.5f, 2.3f, 8);
    }

    /// <summary>A striped shop awning of <paramref name="stripes"/> half-metre stripes.</summary>
    public static void Awning(MeshBuilder m, float x, float y, float z, int stripes)
    {
        // The row is centred on x: eight stripes have their middles from x - 1.75 to x + 1.75.
        // Even indices are red, so an even count ends in white.
        for (var i = 0; i < stripes; i++)
            m.Box(x - (stripes * 0.25f) + 0.25f + (i * 0.5f), y, z, 0.5f, 0.1f, 0.7f, i % 2 == 0 ? Paint.Red : Paint.White);
    }

    public static void StreetLamp(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Ink, 6, (0, 0.12f), (0.4f, 0.06f), (2.5f, 0.05f));
        m.Ball(0, 2.45f, 0, 0.2f, Paint.Lamp);
    }

    public static void Hydrant(MeshBuilder m) =>
        m.Lathe(0, 0, 0, Paint.Red, 8, (0, 0.2f), (0.08f, 0.14f), (0.45f, 0.14f), (0.47f, 0.19f), (0.65f, 0.05f));

    public static void Plant(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Brick, 8, (0, 0.18f), (0.4f, 0.26f));
        m.Ball(0, 0.35f, 0, 0.36f, Paint.Leaf, 6);
    }

    public static void Bench(MeshBuilder m)
    {
        m.Box(0, 0.34f, 0, 2.4f, 0.1f, 0.5f, Paint.Wood, 0.03f);
        m.Box(-1, 0, 0, 0.1f, 0.34f, 0.4f, Paint.Ink);
        m.Box(1, 0, 0, 0.1f, 0.34f, 0.4f, Paint.Ink);
    }

    /// <summary>A red locker with a helmet on top when <paramref name="withHelmet"/>.</summary>
    public static void Locker(MeshBuilder m, bool withHelmet)
    {
        m.Box(0, 0, 0, 0.82f, 1.75f, 0.6f, Paint.Red, 0.04f);
        m.Box(0.25f, 0.8f, 0.32f, 0.05f, 0.22f, 0.04f, Paint.White);
        for (var slat = 0; slat < 3; slat++)
            m.Box(0, 1.3f + (slat * 0.1f), 0.31f, 0.5f, 0.04f, 0.03f, Paint.DarkRed);
        // The helmet is modelled on its own origin, so it is lifted by the locker's height of
        // 1.75; change both together.
        if (withHelmet)
            m.With(System.Numerics.Matrix4x4.CreateTranslation(0, 1.75f, 0), () => Helmet(m));
    }

    public static void Helmet(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Yellow, 10, (0, 0.37f), (0.04f, 0.36f), (0.05f, 0.28f), (0.18f, 0.24f), (0.27f, 0.1f));
        m.Box(0, 0.06f, 0.26f, 0.12f, 0.14f, 0.04f, Paint.Red);
    }

    /// <summary>An operator's desk with a screen and a red phone, its chair behind it at -Z.</summary>
    public static void PhoneDesk(MeshBuilder m)
    {
        m.Box(0, 0, 0.3f, 1.7f, 0.62f, 0.7f, Paint.White, 0.03f);
        // The top ends at 0.62 + 0.08 = 0.7, where the screen's foot and the phone begin.
        m.Box(0, 0.62f, 0.25f, 1.9f, 0.08f, 0.9f, Paint.Wood, 0.02f);
        m.Box(-0.45f, 0.7f, 0.4f, 0.12f, 0.15f, 0.1f, Paint.Ink);
        m.Box(-0.45f, 0.82f, 0.4f, 0.66f, 0.42f, 0.06f, Paint.Ink, 0.02f);
        m.Box(0.5f, 0.7f, 0.3f, 0.34f, 0.12f, 0.28f, Paint.Red, 0.04f);
        m.Box(0.5f, 0.83f, 0.3f, 0.42f, 0.07f, 0.1f, Paint.Red, 0.03f);
        m.Box(0, 0, -0.8f, 0.55f, 1, 0.12f, Paint.Ink, 0.05f);
    }

    /// <summary>A round table with two stools.</summary>
    public static void DinerTable(MeshBuilder m)
    {
        // The step from radius 0.07 to 0.68 within 0.01 of height forms the underside of the table
        // top.
        m.Lathe(0, 0, 0, Paint.Wood, 12, (0, 0.25f), (0.05f, 0.07f), (0.62f, 0.07f), (0.63f, 0.68f), (0.72f, 0.68f));
        m.Lathe(0.2f, 0.72f, 0.1f, Paint.White, 10, (0, 0.14f), (0.03f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
            m.Lathe(0, 0, side, Paint.Red, 8, (0, 0.06f), (0.32f, 0.06f), (0.33f, 0.24f), (0.42f, 0.24f));
    }

    public static void Sofa(MeshBuilder m, uint cover)
    {
        m.Box(0, 0, 0, 2, 0.42f, 0.8f, cover, 0.08f);
        m.Box(0, 0, -0.35f, 2, 0.85f, 0.25f, cover, 0.08f);
    }

    public static void Fridge(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.95f, 1.8f, 0.9f, Paint.White, 0.07f);
        m.Box(0.3f, 0.9f, 0.47f, 0.05f, 0.5f, 0.05f, Paint.Ink);
    }

    public static void KitchenCounter(MeshBuilder m, float width)
    {
        m.Box(0, 0, 0, width, 0.8f, 0.8f, Paint.Teal, 0.03f);
        m.Box(0, 0.8f, 0, width + 0.1f, 0.08f, 0.9f, Paint.White);
        // The dark plate keeps its 0.9 width whatever the counter's, so it stays within the top
        // only from a width of 1.6 upwards.
        m.Box(-width / 4, 0.88f, 0.05f, 0.9f, 0.04f, 0.6f, Paint.Ink);
        m.Lathe(-width / 4, 0.92f, 0.05f, Paint.Red, 8, (0, 0.18f), (0.22f, 0.2f));
    }

    public static void Toilet(MeshBuilder m)
    {
        m.Box(0, 0, -0.4f, 0.5f, 0.85f, 0.26f, Paint.White, 0.05f);
        m.Lathe(0, 0, 0, Paint.White, 10, (0, 0.16f), (0.3f, 0.26f), (0.42f, 0.28f));
    }

    public static void WaterTower(MeshBuilder m)
    {
        foreach (var x in new[] { -0.55f, 0.55f })
            foreach (var z in new[] { -0.55f, 0.55f })
                m.Box(x, 0, z, 0.12f, 1.7f, 0.12f, Paint.Steel);
        // The tank starts at 1.6, below the legs' ends at 1.7, so no gap shows between them.
        m.Lathe(0, 1.6f, 0, Paint.Blue, 12, (0, 0.7f), (0.2f, 0.95f), (1.3f, 0.95f));
        // A radius 0.02 larger than the tank's keeps the band visible outside it.
        m.Lathe(0, 2.2f, 0, Paint.White, 12, (0, 0.97f), (0.22f, 0.97f));
        m.Lathe(0, 2.9f, 0, Paint.Red, 12, (0, 1.08f), (0.55f, 0.05f));
    }

    /// <summary>A low cut-away wall from (x0, z0) to (x1, z1) along one axis, capped in brick.</summary>
    public static void Wall(MeshBuilder m, float x0, float z0, float x1, float z1, float height = 0.6f)
    {
        // The added 0.22 is the thickness across the wall and 0.11 of overrun at each end, which
        // fills the corner where two walls meet. Ends must be given in rising order, as the sizes
        // are plain differences: from 0 to 4 gives a length of 4.22.
        m.Box((x0 + x1) / 2, 0, (z0 + z1) / 2, x1 - x0 + 0.22f, height, z1 - z0 + 0.22f, Paint.Cream);
        m.Box((x0 + x1) / 2, height, (z0 + z1) / 2, x1 - x0 + 0.3f, 0.1f, z1 - z0 + 0.3f, Paint.Brick, 0.03f);
    }

    /// <summary>A room's floor of chequered tiles in two shades, its corner at (x, z).</summary>
    public static void Floor(MeshBuilder m, float x, float z, float width, float depth, uint light, uint dark)
    {
        m.Box(x + (width / 2), -0.06f, z + (depth / 2), width, 0.06f, depth, light);
        // Starting at i % 2 shifts every other column by one tile; a floor of 3 by 2 gets dark
        // tiles at (0, 0), (1, 1) and (2, 0). They lie 0.002 above the light slab so the two
        // surfaces don't flicker, and the test on j drops a tile that would pass the depth.
        for (var i = 0; i < width; i++)
            for (var j = i % 2; j + 1 <= depth; j += 2)
                m.Tile(x + i + 0.5f, 0.002f, z + j + 0.5f, 1, 1, dark);
    }
}
