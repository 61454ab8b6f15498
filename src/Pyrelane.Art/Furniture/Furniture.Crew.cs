/*
 * Draws the furniture of the equipment rooms as coloured primitives added to the caller's
 * MeshBuilder. A look number picks the version: 1 is the plainest, 2 adds to it or replaces it,
 * and 3 is the richest, while lockers and benches also switch on whether the room is medical.
 * Nothing is stored between calls, and the hose reel is a shared part that the equipment
 * decoration places inside its own transforms. Heights are literal numbers that build on each
 * other, so raising one piece means raising what stands on it.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Furniture;

/// <summary>The equipment rooms' furniture, for firefighters and for paramedics.</summary>
public static partial class Furniture
{
    // A row of four lockers, one per place in front of it: red for firefighters and white for paramedics at every
    // look, as their icons show them.
    private static void Locker(MeshBuilder m, int look, bool medical)
    {
        var body = medical ? Paint.White : Paint.Red;
        // Arms are tried in order, so look 1 gets steel for both services before the flag matters.
        // Look 3, and any number outside 1 to 3, falls to gold.
        var trim = (medical, look) switch
        {
            (_, 1) => Paint.Steel,
            (false, 2) => Paint.DarkRed,
            (true, 2) => Paint.Teal,
            _ => Gold,
        };
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four on the origin, at x = -0.975, -0.325, 0.325 and
            // 0.975. Each is 0.6 wide on a pitch of 0.65, which leaves gaps of 0.05 and a row 2.55
            // long.
            var x = (i - 1.5f) * 0.65f;
            m.Box(x, 0, 0, 0.6f, look == 3 ? 1.95f : 1.75f, 0.6f, body, 0.04f);
            m.Box(x + 0.18f, 0.85f, 0.31f, 0.05f, 0.22f, 0.03f, trim);
            for (var slat = 0; slat < 3; slat++)
                m.Box(x, 1.3f + (slat * 0.1f), 0.305f, 0.4f, 0.04f, 0.02f, trim);
            if (medical && look > 1)
            {
                m.Box(x, 0.45f, 0.305f, 0.26f, 0.08f, 0.02f, Paint.Red);
                // The extra 0.001 of depth keeps this bar's front out of the crossbar's plane
                // where they overlap. At look 3 the cross also stays visible over the glass, whose
                // front at 0.31 lies behind the cross's 0.315.
                m.Box(x, 0.36f, 0.305f, 0.08f, 0.26f, 0.021f, Paint.Red);
            }

            if (look == 3)
            {
                m.Box(x, 0.1f, 0.3f, 0.5f, 0.6f, 0.02f, Paint.Glass);
                m.Box(x, 0.15f, 0.29f, 0.36f, 0.5f, 0.02f, medical ? Paint.Teal : 0xE9A93A);
            }

            // This repeats the height the body was drawn with above; if only one of them changes,
            // the kit on top floats or sinks into the locker.
            var top = look == 3 ? 1.95f : 1.75f;
            if (look >= 2)
            {
                // The helmet is scaled before it is moved, so the 0.8 shrinks the helmet alone and
                // not its x and height.
                if (medical)
                    m.Box(x, top, 0, 0.36f, 0.2f, 0.26f, Paint.Red, 0.05f);
                else
                    m.With(Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, top, 0), () => Props.Helmet(m));
            }
        }
    }

    private static void Bench(MeshBuilder m, int look, bool medical)
    {
        if (medical)
        {
            // A stretcher on wheels, finer with each look.
            var cover = look switch { 1 => Paint.Steel, 2 => Paint.Teal, _ => Paint.Blue };
            // Legs run from 0.1 to 0.6, where the bed begins; the bed's top at 0.72 is in turn the
            // level for the pillow, the sheet and the pole.
            foreach (var x in new[] { -0.95f, 0.95f })
                foreach (var z in new[] { -0.22f, 0.22f })
                {
                    m.Box(x, 0.1f, z, 0.05f, 0.5f, 0.05f, Paint.Steel);
                    m.Ball(x, 0, z, 0.06f, Paint.Ink, 6);
                }

            m.Box(0, 0.6f, 0, 2.2f, 0.12f, 0.6f, cover, 0.04f);
            m.Box(-0.85f, 0.72f, 0, 0.4f, 0.12f, 0.5f, Paint.White, 0.05f);
            if (look >= 2)
                m.Box(0.2f, 0.72f, 0, 1.1f, 0.05f, 0.56f, Paint.White);
            if (look == 3)
            {
                m.Box(1.05f, 0.72f, 0, 0.05f, 0.9f, 0.05f, Paint.Steel);
                m.Lathe(1.05f, 1.5f, 0.12f, Paint.Glass, 6, (0, 0.08f), (0.25f, 0.08f));
            }

            // The stretcher is complete here; the code below draws only the firefighters' bench.
            return;
        }

        var seat = look switch { 1 => Paint.Wood, 2 => Navy, _ => Paint.Red };
        m.Box(0, 0.36f, 0, 2.3f, 0.1f, 0.5f, seat, 0.03f);
        foreach (var x in new[] { -1f, 1f })
            m.Box(x, 0, 0, 0.1f, 0.36f, 0.42f, look == 3 ? Gold : Paint.Ink);
        // This low shelf tops out at 0.08 + 0.05 = 0.13, the height the boots stand on.
        if (look >= 2)
            m.Box(0, 0.08f, 0, 2.1f, 0.05f, 0.4f, Paint.Ink);
        if (look >= 2)
            foreach (var x in new[] { -0.6f, 0.1f, 0.7f })
            {
                // Each x is the middle of a pair, with boots 0.07 to either side and 0.02 between
                // them. They end at 0.13 + 0.22 = 0.35, just clear of the seat's underside at
                // 0.36, so taller boots would poke into it.
                m.Box(x - 0.07f, 0.13f, 0.05f, 0.12f, 0.22f, 0.2f, Paint.Ink, 0.03f);
                m.Box(x + 0.07f, 0.13f, 0.05f, 0.12f, 0.22f, 0.2f, Paint.Ink, 0.03f);
            }

        // The offset of 0.46 is the top of the seat, 0.36 + 0.1.
        if (look == 3)
            foreach (var x in new[] { -0.7f, 0.6f })
                m.With(Matrix4x4.CreateScale(0.75f) * Matrix4x4.CreateTranslation(x, 0.46f, 0), () => Props.Helmet(m));
    }

    private static void EquipmentDecoration(MeshBuilder m, int look)
    {
        // A hose reel at every level: on its floor stand, then wall-mounted with its brass branch pipe, then golden.
        switch (look)
        {
            case 1:
                HoseReel(m, 0, 0, Paint.Red);
                break;
            case 2:
                m.Box(0, 0, -0.4f, 0.9f, 1.7f, 0.1f, Paint.Steel, 0.03f);
                // The move back by 0.1 brings the rear of the reel's 0.5 deep base to z = -0.35,
                // flush with the front of the wall panel.
                m.With(Matrix4x4.CreateTranslation(0, 0.45f, -0.1f), () => HoseReel(m, 0, 0, Paint.Red));
                m.Box(0.38f, 0.2f, -0.3f, 0.08f, 0.6f, 0.08f, Gold);
                m.Lathe(0.38f, 0.8f, -0.3f, Gold, 6, (0, 0.05f), (0.2f, 0.02f));
                break;
            default:
                m.Box(0, 0, 0, 0.9f, 0.15f, 0.7f, Gold, 0.04f);
                // The lift of 0.15 equals the plinth's height, so the reel stands on it.
                m.With(Matrix4x4.CreateTranslation(0, 0.15f, 0), () => HoseReel(m, 0, 0, Gold));
                m.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.23f, 0.75f, 0), () =>
                    m.Lathe(0, 0, 0, Paint.Red, 12, (0, 0.26f), (0.4f, 0.26f)));
                m.With(Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(0, 1.15f, 0), () => Props.Helmet(m));
                break;
        }
    }

    private static void HoseReel(MeshBuilder m, float x, float z, uint paint)
    {
        m.Box(x, 0, z, 0.7f, 0.1f, 0.5f, Paint.Ink);
        foreach (var side in new[] { -0.25f, 0.25f })
            m.Box(x + side, 0.1f, z, 0.06f, 0.6f, 0.1f, Paint.Ink);
        // A quarter turn about Z points the drum's axis along -X, so its 0.44 length runs from x +
        // 0.22 to x - 0.22. That is exactly the space between the inner faces of the two supports,
        // at 0.25 - 0.03 = 0.22; a longer drum needs a new offset and wider supports.
        m.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + 0.22f, 0.6f, z), () =>
            m.Lathe(0, 0, 0, paint, 12, (0, 0.32f), (0.44f, 0.32f)));
    }

    private static void EquipmentPremium(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 1, 0.5f, 0.4f, Paint.Ink, 0.03f);
                foreach (var x in new[] { -0.3f, 0, 0.3f })
                    m.Lathe(x, 0.5f, 0, Grey, 8, (0, 0.1f), (0.16f, 0.1f));
                break;
            case 2:
                m.Box(0, 0, 0, 0.8f, 0.2f, 1.05f, Paint.Ink, 0.04f);
                // A thin strip laid on the base, inset so that the base shows as a border round
                // it.
                m.Box(0, 0.2f, 0, 0.6f, 0.02f, 0.9f, Grey);
                m.Box(0, 0.2f, -0.45f, 0.7f, 1.1f, 0.1f, Paint.Steel, 0.03f);
                m.Box(0, 1.25f, -0.4f, 0.6f, 0.2f, 0.2f, Paint.Ink, 0.03f);
                break;
            default:
                m.Box(0, 0, 0, 0.4f, 0.45f, 1, Paint.Red, 0.06f);
                foreach (var x in new[] { -0.5f, 0.5f })
                    m.Box(x, 0, -0.35f, 0.08f, 1.3f, 0.08f, Gold);
                // The bar reaches x = 0.75 on both sides and its middle is at 1.1 + 0.03 = 1.13,
                // the height the discs are centred on.
                m.Box(0, 1.1f, -0.35f, 1.5f, 0.06f, 0.06f, Paint.Steel);
                // The profile runs from -0.05 to 0.05, so each disc stays centred on its x after
                // the turn. It covers 0.6 to 0.7 from the middle, outside the posts, which end at
                // 0.54, and inside the bar's ends.
                foreach (var x in new[] { -0.65f, 0.65f })
                    m.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 1.13f, -0.35f), () =>
                        m.Lathe(0, 0, 0, Paint.Ink, 10, (-0.05f, 0.24f), (0.05f, 0.24f)));
                break;
        }
    }

    private static void MedicalDecoration(MeshBuilder m, int look)
    {
        // An IV stand at every level: one bag, then two on a wheeled base, then a gilded one with a pump.
        var pole = look == 3 ? Gold : Paint.Steel;
        if (look >= 2)
            foreach (var (x, z) in new[] { (-0.3f, 0f), (0.15f, 0.26f), (0.15f, -0.26f) })
            {
                // Each piece spans from the pole to its foot: centred halfway, as long as the
                // offset plus 0.06. Abs is needed because feet lie on negative sides too. The foot
                // at (-0.3, 0) gives a bar 0.36 by 0.06, while the others, offset on both axes,
                // give plates 0.21 by 0.32.
                m.Box(x / 2, 0.08f, z / 2, MathF.Abs(x) + 0.06f, 0.04f, MathF.Abs(z) + 0.06f, pole);
                m.Ball(x, 0.04f, z, 0.05f, Paint.Ink, 6);
            }

        // At look 1 the pole needs its own wide foot, radius 0.25; from look 2 the wheeled base
        // carries it and the foot shrinks to 0.06.
        m.Lathe(0, 0, 0, pole, 6, (0, look == 1 ? 0.25f : 0.06f), (0.04f, 0.04f), (1.7f, 0.03f));
        m.Box(0, 1.7f, 0, 0.5f, 0.04f, 0.04f, pole);
        m.Box(0.2f, 1.35f, 0, 0.18f, 0.3f, 0.06f, Paint.Glass, 0.03f);
        if (look >= 2)
            m.Box(-0.2f, 1.35f, 0, 0.18f, 0.3f, 0.06f, Paint.Glass, 0.03f);
        if (look == 3)
        {
            m.Box(0, 0.95f, 0.08f, 0.24f, 0.2f, 0.12f, Paint.White, 0.03f);
            // The screen's back is at 0.145 - 0.005 = 0.14, exactly on the pump's front.
            m.Box(0, 1.0f, 0.145f, 0.14f, 0.08f, 0.01f, Paint.Leaf);
        }
    }

    private static void MedicalPremium(MeshBuilder m, int look)
    {
        // A first-aid kit at every level: a case, then a larger one with a handle on a stand, then a gold-trimmed one.
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.7f, 0.8f, 0.5f, Paint.White, 0.04f);
                m.Box(0, 0.35f, 0.26f, 0.3f, 0.1f, 0.02f, Paint.Red);
                m.Box(0, 0.26f, 0.26f, 0.1f, 0.3f, 0.021f, Paint.Red);
                break;
            default:
                // Looks 2 and 3 share this arm and differ only in the trim's colour and the band
                // added at the end.
                var trim = look == 2 ? Paint.Steel : Gold;
                m.Box(0, 0, 0, 0.9f, 0.5f, 0.6f, trim, 0.04f);
                m.Box(0, 0.5f, 0, 0.86f, 0.7f, 0.56f, Paint.White, 0.05f);
                m.Box(0, 0.78f, 0.29f, 0.36f, 0.12f, 0.02f, Paint.Red);
                m.Box(0, 0.67f, 0.29f, 0.12f, 0.34f, 0.021f, Paint.Red);
                m.Box(0, 1.2f, 0, 0.4f, 0.06f, 0.08f, trim);
                foreach (var x in new[] { -0.2f, 0.2f })
                    m.Box(x, 1.2f, 0, 0.05f, 0.12f, 0.06f, trim);
                // The band is 0.04 wider and deeper than the case, so it stands out 0.02 all
                // round, just above the stand's top at 0.5.
                if (look == 3)
                    m.Box(0, 0.5f, 0, 0.9f, 0.04f, 0.6f, Gold);
                break;
        }
    }
}
