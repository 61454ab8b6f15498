/*
 * Builds each garage and water-station piece by adding coloured boxes, balls and lathed shapes to
 * the mesh builder passed in; nothing is returned and no state is kept here. Y is up with the
 * floor at zero. A box is placed by the middle of its base, and a lathe profile lists height above
 * its start, then radius. The look number picks the form: 1 is the plainest, 2 is richer, and a
 * switch's default takes the finest. Some methods add to a shared base instead, returning early or
 * testing the look as they go. ToolBoard and Cone are helpers that the decoration methods place.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Furniture;

/// <summary>The garages' bays and things, and the water station's tower and refill posts.</summary>
public static partial class Furniture
{
    // The bay a vehicle parks on, drawn on the garage floor: lines, then a hose post, then a lit gantry.
    private static void Bay(MeshBuilder m, int look, uint line, uint accent)
    {
        // Two side lines and a cross line at -Z leave the bay open towards +Z. The cross line is
        // 2.8 wide, so it ends at 1.4 on each side, within the side lines, whose outer edges are
        // at 1.41, and the corners close.
        foreach (var x in new[] { -1.35f, 1.35f })
            m.Box(x, 0, 0, 0.12f, 0.015f, 6, line);
        m.Box(0, 0, -2.95f, 2.8f, 0.015f, 0.12f, line);
        if (look >= 2)
        {
            m.Box(-1.6f, 0, 1.6f, 0.3f, 1.2f, 0.3f, accent, 0.04f);
            // A lathe turns about the Y axis, so the hose reel is rotated to lie along X before it
            // is moved. The left matrix applies first; swapped, the rotation would also swing the
            // offset about the origin. The disc then spans x -1.52 to -1.42, standing 0.03 out of
            // the post's inner face at -1.45.
            m.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-1.42f, 0.8f, 1.6f), () =>
                m.Lathe(0, 0, 0, Paint.Cream, 10, (0, 0.22f), (0.1f, 0.22f)));
            for (var i = 0; i < 5; i++)
                m.Box(0, 0, -2 + i, 1.2f, 0.016f, 0.35f, line);
        }

        // This adds to the hose post and floor stripes above rather than replacing them, so a
        // change to look 2 shows here too.
        if (look == 3)
        {
            foreach (var z in new[] { -2.4f, 2.4f })
            {
                m.Box(-1.6f, 0, z, 0.22f, 0.9f, 0.22f, Paint.Yellow, 0.05f);
                m.Ball(-1.6f, 0.9f, z, 0.1f, Paint.Lamp, 6);
            }

            m.Box(1.6f, 0, 0, 0.3f, 1.6f, 0.5f, Paint.Steel, 0.05f);
            m.Box(1.6f, 1.1f, -0.26f, 0.2f, 0.3f, 0.02f, Paint.Leaf);
        }
    }

    // A tool wall against the garage's side wall at every level: a board of tools, then a tool chest before it, then
    // a steel wall with spare tyres and a cone.
    private static void GarageDecoration(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                ToolBoard(m, 0, Paint.Wood);
                break;
            case 2:
                ToolBoard(m, 0, Paint.Wood);
                m.Box(0, 0, 0, 0.8f, 0.7f, 0.4f, Paint.Red, 0.04f);
                foreach (var y in new[] { 0.25f, 0.45f })
                    m.Box(0, y, 0.21f, 0.7f, 0.02f, 0.02f, Paint.Ink);
                m.Box(0.2f, 0.7f, 0, 0.3f, 0.06f, 0.08f, Paint.Steel);
                break;
            default:
                // Two steel boards over a tool chest with drawers.
                ToolBoard(m, -0.25f, Paint.Steel);
                // The boards are 0.6 wide at -0.25 and 0.25, so they overlap by 0.1 in the middle
                // and read as one wall 1.1 wide.
                ToolBoard(m, 0.25f, Paint.Steel);
                m.Box(0, 0, 0, 1, 0.8f, 0.45f, Paint.Red, 0.04f);
                foreach (var y in new[] { 0.2f, 0.4f, 0.6f })
                    m.Box(0, y, 0.235f, 0.9f, 0.02f, 0.02f, Paint.Ink);
                m.Box(0, 0.8f, 0, 1.02f, 0.05f, 0.47f, Gold);
                break;
        }
    }

    /// <summary>A board standing against the wall behind the spot, with a hammer, a wrench and a saw hung on it.</summary>
    private static void ToolBoard(MeshBuilder m, float x, uint board)
    {
        // The board's front face is at z -0.225 and the tools start at -0.22, just clear of it.
        // The lowest tool hangs at y 0.7, the height of the look 2 chest, so that chest leaves it
        // in view. Raising the chest or lowering the tools breaks this.
        m.Box(x, 0, -0.3f, 0.6f, 1.6f, 0.15f, board, 0.03f);
        foreach (var (dx, y, height) in new[] { (-0.15f, 1.2f, 0.3f), (0.15f, 1.1f, 0.4f), (0, 0.7f, 0.25f) })
            m.Box(x + dx, y, -0.2f, 0.06f, height, 0.04f, Paint.Red);
        m.Box(x - 0.15f, 1.48f, -0.2f, 0.16f, 0.06f, 0.05f, Paint.Steel);
    }

    private static void Cone(MeshBuilder m, float x, float z)
    {
        m.Box(x, 0, z, 0.36f, 0.04f, 0.36f, Paint.Ink);
        m.Lathe(x, 0.04f, z, 0xFF8A2B, 8, (0, 0.15f), (0.5f, 0.03f));
        m.Lathe(x, 0.2f, z, Paint.White, 8, (0, 0.1f), (0.08f, 0.085f));
    }

    private static void GaragePremium(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.5f, 0.1f, 0.5f, Paint.Ink);
                m.Lathe(0, 0.1f, 0, Paint.Red, 8, (0, 0.18f), (0.9f, 0.16f), (1, 0.08f));
                m.Box(0.25f, 0.7f, 0, 0.4f, 0.06f, 0.06f, Paint.Ink);
                break;
            case 2:
                // The wheel's profile runs from -0.04 to 0.04 so that it stays centred on x once
                // turned on its side. Its centre height equals its radius, 0.35, so it just
                // touches the floor. Its inner face is at 0.36, clear of the body's side at 0.35.
                foreach (var x in new[] { -0.4f, 0.4f })
                    m.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.35f, 0), () =>
                        m.Lathe(0, -0.04f, 0, Paint.Wood, 10, (0, 0.35f), (0.08f, 0.35f)));
                m.Box(0, 0.4f, 0, 0.7f, 0.45f, 0.7f, Paint.Red, 0.05f);
                m.Lathe(0, 0.85f, 0, Gold, 8, (0, 0.15f), (0.4f, 0.12f), (0.45f, 0.2f));
                m.Box(0, 0.45f, 0.5f, 0.06f, 0.06f, 0.6f, Paint.Wood);
                break;
            default:
                m.Box(0, 0, 0, 1, 0.2f, 1, Paint.Brick, 0.04f);
                // Four posts stand on the 0.2 base and end at 1.8, where the roof begins. The bell
                // below tops out at 1.65, so a change to the post height must move the roof and
                // keep that gap.
                foreach (var x in new[] { -0.35f, 0.35f })
                    foreach (var z in new[] { -0.35f, 0.35f })
                        m.Box(x, 0.2f, z, 0.1f, 1.6f, 0.1f, Paint.White);
                m.Lathe(0, 1.8f, 0, Paint.Red, 4, (0, 0.6f), (0.5f, 0.05f));
                m.Lathe(0, 1.2f, 0, Gold, 10, (0, 0.22f), (0.05f, 0.2f), (0.3f, 0.14f), (0.45f, 0.05f));
                m.Lathe(0.4f, 0.2f, 0.4f, Gold, 6, (0, 0.04f), (2.2f, 0.04f));
                break;
        }
    }

    private static void MedicalGarageDecoration(MeshBuilder m, int look)
    {
        // A set of cones at every level: two, then three with a striped bar, then four with a bar and a sign.
        (float X, float Z)[] cones = look switch
        {
            1 => [(-0.3f, 0f), (0.3f, 0.2f)],
            2 => [(-0.4f, 0f), (0f, 0f), (0.4f, 0f)],
            _ => [(-0.4f, -0.2f), (0.4f, -0.2f), (-0.4f, 0.25f), (0.4f, 0.25f)],
        };
        foreach (var (x, z) in cones)
            Cone(m, x, z);
        if (look == 1)
            return;
        // The bar follows the cones' row: z 0 for the single row of look 2, and -0.2 for the back
        // row of the finest look.
        var bar = look == 2 ? 0f : -0.2f;
        m.Box(0, 0.42f, bar, 0.9f, 0.07f, 0.05f, Paint.White);
        // The orange patches are a thousandth taller and deeper than the white bar, so they show
        // on its top, front and back instead of sharing those faces.
        foreach (var x in new[] { -0.3f, 0f, 0.3f })
            m.Box(x, 0.42f, bar, 0.12f, 0.071f, 0.051f, 0xFF8A2B);
        if (look == 3)
        {
            m.Box(0, 0.46f, -0.2f, 0.05f, 0.5f, 0.05f, Paint.Ink);
            m.Box(0, 0.96f, -0.2f, 0.6f, 0.36f, 0.04f, Paint.White, 0.02f);
            m.Box(0, 1.04f, -0.175f, 0.34f, 0.1f, 0.01f, Paint.Red);
            m.Box(0, 1.04f, -0.17f, 0.1f, 0.26f, 0.01f, Paint.Red);
        }
    }

    private static void MedicalGaragePremium(MeshBuilder m, int look)
    {
        m.Box(0, 0, 0, 1.05f, 0.12f, 1.05f, look == 1 ? Grey : Paint.Ink, 0.04f);
        m.Box(0, 0.12f, 0, 0.5f, 0.012f, 0.12f, Paint.White);
        // The two strokes cross, so this one is 0.001 thicker to keep their top faces from
        // coinciding in the middle.
        m.Box(0, 0.12f, 0, 0.12f, 0.013f, 0.5f, Paint.White);
        if (look == 1)
            return;
        // A small rescue drone on its pad, with a charging mast at the finest look.
        m.Box(0, 0.2f, 0, 0.35f, 0.12f, 0.35f, Paint.White, 0.04f);
        foreach (var (x, z) in new[] { (-0.3f, -0.3f), (0.3f, -0.3f), (-0.3f, 0.3f), (0.3f, 0.3f) })
        {
            m.Box(x / 2, 0.25f, z / 2, 0.05f, 0.03f, 0.05f, Paint.Steel);
            m.Lathe(x, 0.28f, z, Paint.Ink, 8, (0, 0.13f), (0.02f, 0.13f));
        }

        m.Box(0, 0.12f, 0.22f, 0.2f, 0.08f, 0.06f, Paint.Red);
        if (look == 3)
        {
            m.Box(0.45f, 0.12f, -0.45f, 0.1f, 1.2f, 0.1f, Paint.Steel);
            m.Ball(0.45f, 1.3f, -0.45f, 0.09f, Paint.Leaf, 6);
        }
    }

    private static void WaterTower(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                foreach (var x in new[] { -0.5f, 0.5f })
                    foreach (var z in new[] { -0.5f, 0.5f })
                        m.Box(x, 0, z, 0.14f, 1.4f, 0.14f, Paint.Bark);
                m.Lathe(0, 1.4f, 0, Paint.Wood, 10, (0, 0.75f), (0.5f, 0.82f), (1, 0.75f));
                m.Lathe(0, 2.4f, 0, Paint.Bark, 10, (0, 0.85f), (0.4f, 0.05f));
                // The hoops have radius 0.8, while the tank bulges to 0.82 at mid-height. At y
                // 1.55 and 2.2 the tank's radius is about 0.77 and 0.78, so the hoops stand
                // outside it; moved to the middle, they would sink in.
                foreach (var y in new[] { 1.55f, 2.2f })
                    m.Lathe(0, y, 0, Paint.Ink, 10, (0, 0.8f), (0.05f, 0.8f));
                break;
            case 2:
                Props.WaterTower(m);
                break;
            default:
                // The scale covers the tower alone and works from the origin, so a base at zero
                // stays on the floor. The parts below are drawn outside it and use final, unscaled
                // sizes.
                m.With(Matrix4x4.CreateScale(1.2f), () => Props.WaterTower(m));
                m.Box(0, 0, 0, 2.4f, 0.2f, 2.4f, Paint.Steel, 0.05f);
                m.Lathe(0, 2.3f, 0, Gold, 12, (0, 1.17f), (0.06f, 1.17f));
                m.Lathe(0, 4.1f, 0, Paint.Lamp, 6, (0, 0.08f), (0.15f, 0.08f));
                m.Box(0.9f, 0, 0.9f, 0.5f, 0.8f, 0.5f, Paint.Blue, 0.04f);
                break;
        }
    }

    // A refill post beside a water lane: a standpipe, then a hose gantry, then a lit arch.
    private static void RefillStation(MeshBuilder m, int look)
    {
        m.Box(0, 0, 0, 1.2f, 0.1f, 1.2f, Paint.Kerb);
        switch (look)
        {
            case 1:
                m.Lathe(0, 0.1f, 0, Paint.Blue, 8, (0, 0.12f), (1.1f, 0.12f), (1.2f, 0.18f));
                m.Box(0.2f, 1, 0, 0.5f, 0.1f, 0.1f, Paint.Blue);
                break;
            case 2:
                m.Box(0, 0.1f, 0, 0.5f, 1.4f, 0.5f, Paint.Blue, 0.05f);
                m.Box(0.45f, 1.2f, 0, 0.9f, 0.15f, 0.15f, Paint.Steel);
                // The profile grows upwards, so the hose is placed by its lower end: 0.6 plus 0.6
                // reaches 1.2, the underside of the arm. The finest look does the same with 1.2
                // plus 0.9 to 2.1.
                m.Lathe(0.85f, 0.6f, 0, Paint.Ink, 6, (0, 0.05f), (0.6f, 0.05f));
                m.Box(0, 0.9f, 0.26f, 0.3f, 0.3f, 0.02f, Paint.Glass);
                break;
            default:
                m.Box(0, 0.1f, 0, 0.55f, 2.2f, 0.55f, Paint.Blue, 0.06f);
                m.Box(0.8f, 2.1f, 0, 1.7f, 0.2f, 0.3f, Paint.White, 0.04f);
                m.Lathe(1.45f, 1.2f, 0, Paint.Ink, 6, (0, 0.06f), (0.9f, 0.06f));
                m.Box(0, 1.3f, 0.28f, 0.36f, 0.5f, 0.02f, Paint.Glass);
                // The blue strip covers the lowest 0.15 of the glass and is 0.005 deeper, so it
                // shows in front of it.
                m.Box(0, 1.3f, 0.28f, 0.36f, 0.15f, 0.025f, Paint.Blue);
                m.Ball(0, 2.3f, 0, 0.14f, Paint.Lamp, 6);
                m.Box(0.8f, 2.3f, 0, 1.7f, 0.05f, 0.32f, Gold);
                break;
        }
    }
}
