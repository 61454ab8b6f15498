/*
 * Draws each emergency vehicle's body into the MeshBuilder it is handed, as stacked boxes and
 * turned shapes that overlap on purpose. Vehicle.BodyFor picks the method by kind, then builds and
 * caches one mesh per kind and look, so a change here shows on every vehicle sharing that mesh.
 * Cab, Ladder and Cross are parts shared between bodies. Vehicle holds the axle, lamp and parking
 * numbers separately, so moving or resizing a body means checking those as well.
 */
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Vehicles;

/// <summary>The bodies of the emergency vehicles at each of their three looks; wheels and lamps are added apart.</summary>
internal static class VehicleLooks
{
    /// <summary>
    /// Marks the third look: the band on the ladder truck and on the largest boat.
    /// </summary>
    private const uint Gold = 0xF2C14E;

    /// <summary>
    /// z is the cab's middle and height is counted from its underside at 0.3, so the roof lies at
    /// height + 0.3. The fire trucks' lamp heights in Vehicle.LampPlace rely on this: 1.25 + 0.3 =
    /// 1.55 for look 1.
    /// </summary>
    public static void Cab(MeshBuilder m, float z, uint paint, float height, float width = 1.5f)
    {
        m.Box(0, 0.3f, z, width, height, 1.25f, paint, 0.12f);
        // The windscreen is narrower than the cab but reaches z + 0.65, just past the cab's front
        // at z + 0.625, so it shows only there.
        m.Box(0, height - 0.35f, z + 0.08f, width - 0.22f, 0.48f, 1.14f, Paint.Glass);
        // The side windows work the other way: 0.03 wider than the cab, they stand 0.015 out of
        // each side and end short of the front.
        m.Box(0, height - 0.35f, z + 0.1f, width + 0.03f, 0.45f, 0.7f, Paint.Glass);
        m.Box(0, 0.25f, z + 0.66f, width + 0.06f, 0.2f, 0.16f, Paint.Steel, 0.04f);
        m.Box(0, 0.5f, z + 0.62f, 0.6f, 0.26f, 0.05f, Paint.Ink);
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * ((width / 2) - 0.25f), 0.55f, z + 0.62f, 0.22f, 0.16f, 0.05f, Paint.Lamp);
    }

    public static void FireTruck(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                // A small first-response engine: a cab, a short body with lockers and a hose reel on top.
                Cab(m, 0.9f, Paint.Red, 1.25f, 1.45f);
                m.Box(0, 0.35f, -0.75f, 1.45f, 0.95f, 1.9f, Paint.Red, 0.07f);
                // Bands and lockers are single boxes through the whole body, each slightly wider
                // than what it covers (1.45, 1.48, 1.49), so both sides show and no two faces
                // share a plane.
                m.Box(0, 0.7f, -0.3f, 1.48f, 0.08f, 2.9f, Paint.White);
                m.Box(0, 0.86f, -0.8f, 1.49f, 0.36f, 1.2f, Paint.Steel);
                // The turn is applied before the move: the reel's axis swings from up to sideways,
                // then its 0.9 length runs from x = 0.45 to -0.45, centred on the truck.
                m.With(System.Numerics.Matrix4x4.CreateRotationZ(MathF.PI / 2)
                    * System.Numerics.Matrix4x4.CreateTranslation(0.45f, 1.6f, -0.9f), () =>
                    m.Lathe(0, 0, 0, Paint.Cream, 10, (0, 0.28f), (0.9f, 0.28f)));
                break;
            case 2:
                Cab(m, 1.4f, Paint.Red, 1.3f);
                m.Box(0, 0.35f, -0.65f, 1.5f, 1.1f, 2.8f, Paint.Red, 0.07f);
                m.Box(0, 0.72f, 0, 1.53f, 0.09f, 3.9f, Paint.White);
                // Lockers 0.7 long at steps of 0.85 leave gaps of 0.15 where the red body shows
                // through.
                for (var i = 0; i < 3; i++)
                    m.Box(0, 0.88f, -1.5f + (i * 0.85f), 1.54f, 0.45f, 0.7f, Paint.Steel);
                m.Lathe(0, 1.45f, -1.5f, Paint.Ink, 10, (0, 0.42f), (0.2f, 0.36f));
                Ladder(m, -0.35f, 3.2f);
                break;
            // Look 3 lands here, since Vehicle.Create clamps looks to 1 to 3.
            default:
                // The ladder truck: longer, chrome lockers, a gold band and a turntable ladder.
                Cab(m, 1.7f, Paint.Red, 1.45f, 1.6f);
                m.Box(0, 0.35f, -0.75f, 1.6f, 1.2f, 3.6f, Paint.Red, 0.07f);
                m.Box(0, 0.74f, -0.1f, 1.63f, 0.09f, 4.9f, Gold);
                for (var i = 0; i < 4; i++)
                    m.Box(0, 0.92f, -2.2f + (i * 0.85f), 1.64f, 0.5f, 0.7f, Paint.Steel);
                m.Lathe(0, 1.55f, -0.2f, Paint.Ink, 12, (0, 0.5f), (0.22f, 0.45f));
                m.Box(0, 1.77f, -0.2f, 0.5f, 0.3f, 0.6f, Paint.White, 0.05f);
                Ladder(m, -0.9f, 4);
                m.Box(0, 0.3f, -2.62f, 1.5f, 0.3f, 0.12f, Paint.Steel);
                break;
        }
    }

    /// <summary>
    /// z is the ladder's middle. Its height is fixed, so the body below must stay under 1.68; the
    /// two callers' bodies end at 1.45 and 1.55.
    /// </summary>
    private static void Ladder(MeshBuilder m, float z, float length)
    {
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * 0.27f, 1.68f, z, 0.07f, 0.12f, length, Paint.White);
        // Rounds down, so a part step gets no rung: length 3.2 gives 10 and length 4 gives 12
        // (from 12.5). The first rung sits half a step in from the rear end.
        var rungs = (int)(length / 0.32f);
        for (var i = 0; i < rungs; i++)
            m.Box(0, 1.7f, z - (length / 2) + 0.16f + (i * 0.32f), 0.5f, 0.05f, 0.06f, Paint.White);
    }

    public static void Ambulance(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                // A rescue van: one rounded body with a teal band.
                m.Box(0, 0.28f, 0, 1.4f, 1.3f, 3.1f, Paint.White, 0.16f);
                m.Box(0, 1.02f, 1.2f, 1.28f, 0.42f, 0.6f, Paint.Glass);
                m.Box(0, 1.02f, 1.0f, 1.43f, 0.36f, 0.55f, Paint.Glass);
                m.Box(0, 0.7f, 0, 1.43f, 0.14f, 3.13f, Paint.Teal);
                m.Box(0, 0.25f, 1.55f, 1.46f, 0.2f, 0.14f, Paint.Steel, 0.04f);
                Cross(m, -0.6f, 1.15f, 0.5f);
                break;
            case 2:
                Cab(m, 1.15f, Paint.White, 1.1f);
                m.Box(0, 0.33f, -0.55f, 1.56f, 1.4f, 2.3f, Paint.White, 0.1f);
                m.Box(0, 0.62f, 0.02f, 1.59f, 0.16f, 3.3f, Paint.Teal);
                Cross(m, -0.55f, 1.12f, 0.5f);
                // The roof cross lies on the box's top, 0.33 + 1.4 = 1.73. Its bars differ by
                // 0.001 in height so their tops don't flicker where they cross.
                m.Box(0, 1.73f, -0.55f, 0.9f, 0.02f, 0.28f, Paint.Teal);
                m.Box(0, 1.73f, -0.55f, 0.28f, 0.021f, 0.9f, Paint.Teal);
                break;
            default:
                // The mobile unit: a taller box with a checked band, side lights and a roof light bar.
                Cab(m, 1.35f, Paint.White, 1.15f, 1.6f);
                m.Box(0, 0.33f, -0.6f, 1.7f, 1.6f, 2.7f, Paint.White, 0.1f);
                // Checks 0.17 long at steps of 0.34 leave equal white gaps between the teal and
                // yellow ones.
                for (var i = 0; i < 8; i++)
                    m.Box(0, 0.62f, -1.85f + (i * 0.34f), 1.73f, 0.17f, 0.17f, i % 2 == 0 ? Paint.Teal : Paint.Yellow);
                Cross(m, -0.6f, 1.3f, 0.6f);
                foreach (var z in new[] { -1.85f, 0.65f })
                    foreach (var side in new[] { -1f, 1f })
                        m.Box(side * 0.86f, 1.75f, z, 0.04f, 0.12f, 0.2f, Paint.Coral);
                m.Box(0, 1.93f, -0.6f, 1.2f, 0.06f, 2.2f, Paint.Steel);
                break;
        }
    }

    /// <summary>
    /// y is the cross's middle. The bars run through the body and show on both sides only while it
    /// is narrower than 1.72; the widest caller's is 1.7.
    /// </summary>
    private static void Cross(MeshBuilder m, float z, float y, float size)
    {
        m.Box(0, y - (size * 0.15f), z, 1.72f, size * 0.3f, size, Paint.Red);
        m.Box(0, y - (size / 2), z, 1.721f, size, size * 0.3f, Paint.Red);
    }

    public static void Boat(MeshBuilder m, int look)
    {
        // Shared with Vehicle, which places the wake from the same length, so hull and foam stay
        // together.
        var length = Vehicle.BoatLength(look);
        var width = look == 1 ? 1.4f : 1.7f;
        m.Box(0, 0, -0.2f, width * 0.75f, 0.25f, length * 0.8f, Paint.Ink, 0.1f);
        m.Box(0, 0.2f, 0, width, 0.5f, length * 0.85f, Paint.Red, 0.2f);
        // Three segments make a triangular prism for the bow, with a radius of half the hull's
        // width.
        m.Lathe(0, 0.2f, length * 0.42f, Paint.Red, 3, (0, width / 2), (0.5f, width / 2));
        m.Box(0, 0.68f, 0, width + 0.04f, 0.08f, length * 0.85f, Paint.White);
        // The smallest boat is open, with no cabin, so it leaves before the parts that looks 2 and
        // 3 share.
        if (look == 1)
        {
            m.Box(0, 0.7f, -0.9f, 0.4f, 0.5f, 0.4f, Paint.Ink, 0.06f);
            m.Box(0, 0.7f, 0.3f, 0.9f, 0.1f, 0.5f, Paint.Wood);
            return;
        }

        m.Box(0, 0.7f, -0.4f, width - 0.3f, 0.9f, 1.4f, Paint.White, 0.1f);
        m.Box(0, 1.2f, -0.35f, width - 0.25f, 0.3f, 1.3f, Paint.Glass);
        m.Lathe(0, 0.7f, 1.2f, Paint.Steel, 8, (0, 0.15f), (0.5f, 0.12f));
        m.Box(0, 1.15f, 1.45f, 0.12f, 0.12f, 0.6f, Paint.Steel);
        if (look == 3)
        {
            m.Lathe(0, 1.6f, -0.4f, Paint.Steel, 8, (0, 0.15f), (0.6f, 0.12f));
            m.Box(0, 2.1f, -0.1f, 0.12f, 0.12f, 0.7f, Paint.Steel);
            m.Box(0, 0.55f, 0, width + 0.06f, 0.08f, length * 0.8f, Gold);
        }
    }

    public static void SnowTruck(MeshBuilder m, int look)
    {
        // The same values as the lamps' z in Vehicle.LampPlace; change both together or the light
        // bar leaves the cab.
        var cabZ = look == 1 ? 0.6f : 0.9f;
        Cab(m, cabZ, Paint.Red, 1.2f + (look * 0.1f), 1.6f);
        m.Box(0, 0.4f, -0.8f, 1.6f, look == 1 ? 0.8f : 1.2f, look == 1 ? 1.6f : 2.4f, Paint.White, 0.08f);
        m.Box(0, 0.6f, -0.8f, 1.63f, 0.12f, look == 1 ? 1.6f : 2.4f, Paint.Red);
        // A plough blade in front, wider with each look.
        var blade = 1.8f + (look * 0.2f);
        m.Box(0, 0.1f, cabZ + 1, blade, 0.6f, 0.18f, Paint.Yellow, 0.05f);
        // The arm spans cabZ + 0.55 to cabZ + 0.95, reaching from inside the cab's front into the
        // blade.
        m.Box(0, 0.3f, cabZ + 0.75f, 0.3f, 0.12f, 0.4f, Paint.Ink);
        if (look >= 2)
            foreach (var side in new[] { -1f, 1f })
                m.Box(side * 0.86f, 0.05f, -0.2f, 0.14f, 0.35f, 3.2f, Paint.Ink, 0.06f);
        if (look == 3)
        {
            m.Box(0, 1.6f, -0.8f, 1.4f, 0.1f, 2, Paint.Steel);
            m.Lathe(0.4f, 1.7f, -1.3f, Paint.Yellow, 8, (0, 0.18f), (0.5f, 0.12f));
        }
    }
}
