/*
 * Adds the kitchen and bathroom pieces to a mesh builder as coloured primitives, with the floor at
 * y zero and the fronts of cupboards and machines facing +Z. Each method takes a look number and
 * either switches to a separate form or keeps one form and varies its sizes, colours and extras.
 * Parts are stacked by hand: a part's y is the top of what it rests on, so a changed height has to
 * be carried to the parts above. Some looks start from a ready-made Props shape and add to it.
 * OpenShelf is the shared shelf frame, which Storage fills with jars and WaitingDecorations with
 * books.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Furniture;

/// <summary>The kitchen's and the bathroom's furniture.</summary>
public static partial class Furniture
{
    private static void DiningTable(MeshBuilder m, int look)
    {
        var top = look switch { 1 => Paint.Wood, 2 => Paint.White, _ => Paint.Wood };
        m.Box(0, 0, 0, 0.16f, 0.7f, 0.16f, Paint.Ink);
        m.Box(0, 0, 0, 0.8f, 0.04f, 0.5f, Paint.Ink);
        m.Box(0, 0.7f, 0, 1.7f, 0.07f, 0.95f, top, 0.03f);
        // The runner lies on the table top, at 0.7 plus 0.07, and the plates and bowl use the same
        // 0.77. The plates reach in to x 0.33 and the runner out to 0.25, so they do not meet.
        if (look == 3)
            m.Box(0, 0.77f, 0, 0.5f, 0.01f, 0.95f, Paint.Red);
        for (var i = 0; i < 4; i++)
        {
            // Seat places come from TableSeat, not from numbers here, so the drawn stools and
            // chairs follow any change made there.
            var seat = TableSeat(i).Position;
            switch (look)
            {
                case 1:
                    // Two profile points almost level with each other make the seat: the leg keeps
                    // radius 0.05 up to 0.42, then flares to 0.2 by 0.43, and the rim rises to
                    // 0.48.
                    m.Lathe(seat.X, 0, seat.Z, Paint.Bark, 6, (0, 0.05f), (0.42f, 0.05f), (0.43f, 0.2f), (0.48f, 0.2f));
                    break;
                case 2:
                    m.Lathe(seat.X, 0, seat.Z, Paint.Ink, 8, (0, 0.06f), (0.42f, 0.06f), (0.43f, 0.24f), (0.5f, 0.24f));
                    m.Lathe(seat.X, 0.5f, seat.Z, Paint.Red, 8, (0, 0.24f), (0.04f, 0.24f));
                    break;
                default:
                    // The back goes on the side away from the table. A seat at negative z gets it
                    // at -0.22, and any other seat, zero included, at 0.22.
                    var back = seat.Z < 0 ? -0.22f : 0.22f;
                    m.Box(seat.X, 0.38f, seat.Z, 0.46f, 0.1f, 0.42f, Paint.Teal, 0.04f);
                    m.Box(seat.X, 0.48f, seat.Z + back, 0.46f, 0.5f, 0.08f, Paint.Teal, 0.03f);
                    m.Box(seat.X, 0, seat.Z, 0.08f, 0.38f, 0.08f, Gold);
                    break;
            }
        }

        var plate = look == 3 ? Gold : Paint.White;
        foreach (var (x, z) in new[] { (-0.5f, -0.25f), (0.5f, 0.25f) })
            m.Lathe(x, 0.77f, z, plate, 10, (0, 0.13f), (0.03f, 0.17f));
        if (look >= 2)
            m.Lathe(0, 0.77f, 0, Paint.Coral, 8, (0, 0.1f), (0.15f, 0.14f), (0.2f, 0.06f));
    }

    private static void Fridge(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.75f, 1.1f, 0.7f, Paint.Cream, 0.08f);
                m.Box(0.25f, 0.5f, 0.36f, 0.05f, 0.3f, 0.04f, Paint.Ink);
                break;
            case 2:
                m.Box(0, 0, 0, 0.95f, 1.85f, 0.85f, Paint.White, 0.07f);
                // The seam at 1.25 splits the front into two doors, and each handle stays on its
                // own side of it: the lower runs from 0.6 to 1.1 and the upper from 1.4 to 1.7.
                m.Box(0, 1.25f, 0.43f, 0.93f, 0.02f, 0.02f, Grey);
                m.Box(0.35f, 0.6f, 0.45f, 0.05f, 0.5f, 0.05f, Paint.Ink);
                m.Box(0.35f, 1.4f, 0.45f, 0.05f, 0.3f, 0.05f, Paint.Ink);
                m.Box(-0.2f, 1.45f, 0.43f, 0.18f, 0.18f, 0.02f, Paint.Coral);
                break;
            default:
                m.Box(0, 0, 0, 1.25f, 2, 0.85f, Paint.Steel, 0.06f);
                // Here the seam is upright, for doors side by side, so the handles stand at 0.08
                // on either side of it.
                m.Box(0, 0.05f, 0.43f, 0.02f, 1.9f, 0.02f, Paint.Ink);
                foreach (var x in new[] { -0.08f, 0.08f })
                    m.Box(x, 0.8f, 0.45f, 0.04f, 0.6f, 0.05f, Gold);
                m.Box(-0.35f, 1.1f, 0.43f, 0.3f, 0.4f, 0.02f, Paint.Ink);
                // The glass reaches 0.005 further forward than the dark panel, so it is not lost
                // in the panel's face.
                m.Box(-0.35f, 1.2f, 0.44f, 0.2f, 0.08f, 0.01f, Paint.Glass);
                break;
        }
    }

    private static void Storage(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                // Two crates stand on the floor with a gap of 0.1 between them, and the third, at
                // y 0.5, rests across both. That 0.5 is the crate height, so the two must change
                // together.
                foreach (var (x, y) in new[] { (-0.35f, 0f), (0.35f, 0f), (0, 0.5f) })
                {
                    m.Box(x, y, 0, 0.6f, 0.5f, 0.5f, Paint.Wood, 0.03f);
                    m.Box(x, y + 0.2f, 0.26f, 0.5f, 0.06f, 0.01f, Paint.Bark);
                }

                break;
            case 2:
                m.Box(0, 0, 0, 1.4f, 1.9f, 0.55f, Paint.Teal, 0.04f);
                m.Box(0, 0.05f, 0.28f, 0.02f, 1.8f, 0.02f, Paint.Ink);
                foreach (var x in new[] { -0.12f, 0.12f })
                    m.Box(x, 0.9f, 0.29f, 0.04f, 0.25f, 0.03f, Paint.White);
                break;
            default:
                OpenShelf(m, 1.5f, 2, 0.5f, Paint.White);
                for (var shelf = 0; shelf < 4; shelf++)
                {
                    // Shelves rise by 0.48 from the frame's 0.1 slab: 0.1, 0.58, 1.06 and 1.54. A
                    // jar reaches 0.34 above its shelf's y, which leaves 0.14 under the next
                    // board.
                    var y = 0.1f + (shelf * 0.48f);
                    m.Box(0, y, 0.02f, 1.4f, 0.04f, 0.48f, Paint.Wood);
                    // Numbering the jars through all the shelves carries the colours on from row
                    // to row: shelf 0 takes 0 to 3, shelf 1 takes 4, 5, 0 and 1. The 6 is fixed,
                    // so Paint.Facades needs at least six entries or the index runs out of range.
                    for (var jar = 0; jar < 4; jar++)
                        m.Lathe(-0.5f + (jar * 0.33f), y + 0.04f, 0.05f, Paint.Facades[(shelf * 4 + jar) % 6], 8,
                            (0, 0.1f), (0.24f, 0.1f), (0.26f, 0.06f), (0.3f, 0.07f));
                }

                m.Box(0, 1.98f, 0, 1.55f, 0.06f, 0.55f, Gold);
                break;
        }
    }

    /// <summary>A shelf open at the front: back, sides and top, so what stands on it shows.</summary>
    internal static void OpenShelf(MeshBuilder m, float width, float height, float depth, uint paint)
    {
        // Panels are 0.06 thick and set in by half of that, so the outer faces land exactly on the
        // given width and depth. For a width of 1.5 the sides are centred at 0.72 and end at 0.75.
        m.Box(0, 0, (-depth / 2) + 0.03f, width, height, 0.06f, paint);
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * ((width / 2) - 0.03f), 0, 0, 0.06f, height, depth, paint);
        // This slab lies on the floor and is 0.1 thick, which is why callers start their lowest
        // row at y 0.1.
        m.Box(0, 0, 0, width, 0.1f, depth, paint);
    }

    private static void KitchenCounter(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 1.4f, 0.85f, 0.7f, Paint.Cream, 0.03f);
                m.Box(0, 0.85f, 0, 1.5f, 0.06f, 0.75f, Paint.Wood);
                m.Box(-0.3f, 0.91f, 0, 0.45f, 0.06f, 0.4f, Paint.Ink);
                m.Lathe(-0.3f, 0.97f, 0, Paint.Steel, 8, (0, 0.14f), (0.16f, 0.15f));
                break;
            case 2:
                Props.KitchenCounter(m, 2.2f);
                m.Box(0.6f, 0.88f, 0, 0.5f, 0.02f, 0.45f, Paint.Steel);
                m.Box(0.6f, 0.88f, -0.3f, 0.06f, 0.3f, 0.06f, Paint.Steel);
                break;
            default:
                Props.KitchenCounter(m, 2.5f);
                // The hood and the chimney above it differ in depth, so their centres differ too:
                // both backs end at z -0.4. The chimney starts at 2.1, the hood's top.
                m.Box(-0.6f, 1.7f, -0.1f, 1.1f, 0.4f, 0.6f, Paint.Steel, 0.05f);
                m.Box(-0.6f, 2.1f, -0.25f, 0.3f, 0.5f, 0.3f, Paint.Steel);
                m.Box(0.7f, 0.88f, 0, 0.5f, 0.02f, 0.45f, Paint.Steel);
                // The gold strip is as long as the width passed to Props.KitchenCounter, 2.5, so
                // change both together.
                m.Box(0, 0.81f, 0.41f, 2.5f, 0.05f, 0.02f, Gold);
                m.Lathe(0.15f, 0.88f, 0.1f, Paint.Red, 8, (0, 0.12f), (0.1f, 0.14f));
                break;
        }
    }

    private static void KitchenDecoration(MeshBuilder m, int look)
    {
        // Herbs at every level: one pot, then a wooden box of two, then a brick planter of three with a tomato.
        switch (look)
        {
            case 1:
                Props.Plant(m);
                break;
            case 2:
                m.Box(0, 0, 0, 0.9f, 0.45f, 0.45f, Paint.Wood, 0.03f);
                m.Box(0, 0.45f, 0, 0.8f, 0.04f, 0.36f, Paint.Bark);
                // The shrubs are centred just above the soil, whose top is at 0.49, so about half
                // of each is buried and they look like low mounds.
                foreach (var x in new[] { -0.2f, 0.2f })
                    m.Ball(x, 0.5f, 0, 0.17f, x < 0 ? 0x69BE4F : Paint.Leaf, 6);
                break;
            default:
                m.Box(0, 0, 0, 1, 0.55f, 0.5f, Paint.Brick, 0.04f);
                m.Box(0, 0.55f, 0, 0.9f, 0.05f, 0.4f, Paint.Bark);
                foreach (var x in new[] { -0.3f, 0, 0.3f })
                    m.Ball(x, 0.55f, 0, 0.17f, x == 0 ? 0x69BE4F : Paint.Leaf, 6);
                // The tomato's centre is 0.15 above and 0.08 in front of the right shrub's centre,
                // a distance of 0.17. That is the shrub's radius, so the tomato sits half out of
                // its surface.
                m.Ball(0.3f, 0.7f, 0.08f, 0.06f, Paint.Red, 5);
                break;
        }
    }

    private static void KitchenPremium(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.7f, 0.8f, 0.5f, Paint.Wood, 0.03f);
                m.Box(0, 0.8f, 0, 0.4f, 0.45f, 0.35f, Paint.Ink, 0.05f);
                m.Lathe(0, 0.8f, 0.2f, Paint.White, 8, (0, 0.06f), (0.1f, 0.07f));
                break;
            case 2:
                // A café machine of brushed steel on its own counter, two cups under its spouts.
                m.Box(0, 0, 0, 0.9f, 0.8f, 0.6f, Paint.Wood, 0.03f);
                m.Box(0, 0.8f, -0.05f, 0.7f, 0.5f, 0.45f, Paint.Steel, 0.06f);
                m.Box(0, 1.3f, -0.05f, 0.72f, 0.05f, 0.47f, Paint.Ink);
                // Each cup stands at 0.8 on the counter and is 0.1 tall, and its spout starts at
                // 1.0, which leaves 0.1 between them.
                foreach (var x in new[] { -0.18f, 0.18f })
                {
                    m.Box(x, 1.0f, 0.2f, 0.08f, 0.1f, 0.08f, Paint.Ink);
                    m.Lathe(x, 0.8f, 0.22f, Paint.White, 8, (0, 0.06f), (0.1f, 0.07f));
                }

                break;
            default:
                m.Box(0, 0, 0, 1.05f, 0.95f, 0.6f, Paint.Ink, 0.04f);
                m.Box(0, 0.95f, 0, 1.05f, 0.06f, 0.6f, Gold);
                m.Box(0, 1.01f, -0.05f, 0.7f, 0.55f, 0.45f, Gold, 0.08f);
                m.Lathe(0, 1.56f, -0.05f, Gold, 8, (0, 0.2f), (0.2f, 0.05f));
                foreach (var x in new[] { -0.2f, 0.2f })
                    m.Lathe(x, 1.01f, 0.25f, Paint.White, 8, (0, 0.06f), (0.1f, 0.07f));
                break;
        }
    }

    // A row of stalls: bare toilets, then cubicles, then tiled cubicles with brass fittings.
    private static void Toilet(MeshBuilder m, int look)
    {
        for (var i = 0; i < Stalls; i++)
        {
            var x = Stall(i, Stalls);
            // Tank flush with the stall's back panel, so nothing of it reaches past the footprint into a wall.
            m.With(Matrix4x4.CreateTranslation(x, 0, -0.1f), () => Props.Toilet(m));
            if (look == 3)
                m.Lathe(x, 0.9f, -0.48f, Gold, 6, (0, 0.05f), (0.3f, 0.04f));
            // Look 1 is done once the toilet is placed. The panels below belong to looks 2 and up.
            if (look == 1)
                continue;
            // Each stall draws just its left side and its back, so neighbours share a partition.
            // The 0.55 is half the back panel's 1.1 width; change one and the other must follow.
            m.Box(x - 0.55f, 0, -0.05f, 0.06f, 1.5f, 1.2f, look == 2 ? Paint.Blue : Paint.White, 0.02f);
            m.Box(x, 0, -0.62f, 1.1f, 1.5f, 0.05f, look == 2 ? 0xD9EEF7u : 0xBFE8E0u);
        }

        // The last stall has no neighbour to draw its right side, so the row is closed here. Three
        // stalls, for example, would get four partitions.
        if (look >= 2)
            m.Box(Stall(Stalls - 1, Stalls) + 0.55f, 0, -0.05f, 0.06f, 1.5f, 1.2f, look == 2 ? Paint.Blue : Paint.White, 0.02f);
    }

    private static void Sink(MeshBuilder m, int look)
    {
        // The finest look has two basins, and each one gets its own bowl, tap and mirror from the
        // loop below.
        var basins = look == 3 ? new[] { -0.4f, 0.4f } : [0f];
        var cabinet = look switch { 1 => Paint.White, 2 => Paint.Wood, _ => Navy };
        m.Box(0, 0, 0, look == 1 ? 0.7f : 1.5f, 0.8f, 0.6f, cabinet, 0.03f);
        m.Box(0, 0.8f, 0, look == 1 ? 0.8f : 1.55f, 0.06f, 0.65f, look == 3 ? Paint.White : Paint.Cream);
        foreach (var x in basins)
        {
            m.Lathe(x, 0.86f, 0.02f, Paint.White, 10, (0, 0.18f), (0.1f, 0.22f));
            m.Box(x, 0.86f, -0.22f, 0.05f, 0.25f, 0.05f, look == 3 ? Gold : Paint.Steel);
            if (look >= 2)
            {
                // The frame is 0.08 wider and taller than the glass, which leaves a rim of 0.04
                // all round. With basins at 0.4 on each side, the mirrors reach 0.675 and stay
                // within the 1.5 cabinet.
                m.Box(x, 1.3f, -0.28f, 0.55f, 0.7f, 0.04f, look == 3 ? Gold : Paint.Steel, 0.02f);
                m.Box(x, 1.34f, -0.25f, 0.47f, 0.62f, 0.01f, Paint.Glass);
            }
        }
    }

    private static void BathroomDecoration(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                // A low stand with one towel over its bar.
                foreach (var x in new[] { -0.25f, 0.25f })
                    m.Box(x, 0, 0, 0.06f, 0.9f, 0.06f, Paint.Steel);
                m.Box(0, 0.86f, 0, 0.56f, 0.04f, 0.04f, Paint.Steel);
                // The towel hangs from 0.88 down to 0.5 and is 0.06 thick against the bar's 0.04,
                // so it wraps the bar and leaves its top edge showing.
                m.Box(0, 0.5f, 0, 0.44f, 0.38f, 0.06f, Paint.Teal, 0.02f);
                break;
            case 2:
                foreach (var x in new[] { -0.35f, 0.35f })
                    m.Box(x, 0, 0, 0.06f, 1.3f, 0.06f, Paint.Steel);
                foreach (var (y, paint) in new[] { (1.1f, Paint.Teal), (0.7f, Paint.Coral) })
                    m.Box(0, y, 0, 0.62f, 0.32f, 0.06f, paint, 0.02f);
                break;
            default:
                m.Box(0, 0, 0, 0.9f, 1.5f, 0.45f, Paint.White, 0.03f);
                for (var shelf = 0; shelf < 3; shelf++)
                    foreach (var (x, paint) in new[] { (-0.2f, Paint.Teal), (0.2f, Paint.Yellow) })
                        m.Box(x, 0.1f + (shelf * 0.48f), 0.05f, 0.34f, 0.28f, 0.34f, shelf == 1 ? Paint.Coral : paint, 0.05f);
                m.Box(0, 1.5f, 0, 0.95f, 0.05f, 0.5f, Gold);
                break;
        }
    }

    private static void BathroomPremium(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 1.1f, 0.1f, 1.1f, Paint.White);
                // Walls stand on the -X and -Z sides alone, so the shower stays open on the other
                // two.
                m.Box(-0.5f, 0.1f, 0, 0.06f, 1.9f, 1.1f, 0xBFE8E0);
                m.Box(0, 0.1f, -0.5f, 1.1f, 1.9f, 0.06f, 0xBFE8E0);
                m.Box(-0.2f, 1.7f, -0.3f, 0.06f, 0.06f, 0.4f, Paint.Steel);
                // The arm ends at z -0.1, and the shower head is centred there with its top at
                // 1.7, the arm's underside.
                m.Lathe(-0.2f, 1.6f, -0.1f, Paint.Steel, 8, (0, 0.1f), (0.1f, 0.04f));
                break;
            case 2:
                m.Box(0, 0, 0, 1.4f, 0.2f, 1.2f, Paint.Wood, 0.03f);
                m.Box(0, 0.2f, -0.5f, 1.4f, 1.9f, 0.1f, Paint.Wood, 0.03f);
                m.Box(0, 0.45f, -0.2f, 1.3f, 0.1f, 0.5f, Paint.Bark, 0.02f);
                m.Box(0.4f, 0.2f, 0.3f, 0.4f, 0.3f, 0.4f, Paint.Ink, 0.04f);
                m.Ball(0.4f, 0.5f, 0.3f, 0.12f, Paint.Kerb, 5);
                break;
            default:
                m.Lathe(0, 0, 0, Paint.White, 14, (0, 0.75f), (0.55f, 0.8f), (0.6f, 0.72f));
                m.Lathe(0, 0.45f, 0, 0x7FD8EE, 14, (0, 0.7f), (0.05f, 0.7f));
                m.Lathe(0, 0.6f, 0, Gold, 14, (0, 0.8f), (0.04f, 0.8f));
                // The bubbles are centred at 0.48, a little under the water's top at 0.5, so each
                // rises 0.04 above it and still ends below the tub's edge at 0.6.
                foreach (var (x, z) in new[] { (-0.2f, 0.1f), (0.25f, -0.2f), (0.1f, 0.3f) })
                    m.Ball(x, 0.48f, z, 0.06f, Paint.White, 5);
                break;
        }
    }
}
