/*
 * Adds the desks, screens, seats and pastimes of the lobby and waiting room to a mesh builder. A
 * look number of 1 or 2 picks a simple or better form, and any other value the finest. Small
 * helpers draw what several looks share: Monitor and OfficeChair for the desk, ScreenBack for the
 * screens, Books for the shelves, and a local Board for the darts. They rely on heights and faces
 * that their callers have laid out, so sizes must be changed on both sides. Flat details are
 * layered in thin steps of z, each a little in front of the last, so that no two share a face.
 */
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Furniture;

/// <summary>The lobby's and the waiting room's furniture.</summary>
public static partial class Furniture
{
    // The operator sits behind the desk at -Z, facing +Z, where the phone and screen are.
    private static void PhoneDesk(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0.2f, 1.5f, 0.7f, 0.8f, Paint.Wood, 0.02f);
                foreach (var x in new[] { -0.65f, 0.65f })
                    m.Box(x, 0, 0.2f, 0.08f, 0.7f, 0.7f, Paint.Bark);
                m.Box(0.35f, 0.7f, 0.3f, 0.34f, 0.1f, 0.26f, Paint.Red, 0.03f);
                m.Box(0.35f, 0.8f, 0.3f, 0.4f, 0.06f, 0.1f, Paint.DarkRed, 0.02f);
                m.Box(-0.3f, 0.7f, 0.25f, 0.4f, 0.03f, 0.3f, Paint.Cream);
                // The stool stands at z -0.75, the same place the other looks pass to OfficeChair,
                // so the operator's spot does not move when the desk is upgraded.
                m.Lathe(0, 0, -0.75f, Paint.Bark, 8, (0, 0.22f), (0.45f, 0.22f), (0.5f, 0.2f));
                break;
            case 2:
                m.Box(0, 0, 0.25f, 1.7f, 0.62f, 0.8f, Paint.White, 0.03f);
                m.Box(0, 0.62f, 0.25f, 1.85f, 0.08f, 0.9f, Paint.Wood, 0.02f);
                Monitor(m, -0.35f, 0.45f, 0.7f, Paint.Ink);
                m.Box(0.5f, 0.7f, 0.3f, 0.34f, 0.12f, 0.28f, Paint.Red, 0.04f);
                m.Box(0.5f, 0.82f, 0.3f, 0.42f, 0.07f, 0.1f, Paint.Red, 0.03f);
                OfficeChair(m, -0.75f, Paint.Ink);
                break;
            default:
                m.Box(0, 0, 0.3f, 2, 0.62f, 0.8f, Navy, 0.04f);
                // The desk top ends at 0.62 plus 0.08, so 0.7. The monitors, phone and ornaments
                // stand at that height, and Monitor has it built in.
                m.Box(0, 0.62f, 0.25f, 2.05f, 0.08f, 0.95f, Paint.White, 0.03f);
                m.Box(0, 0.2f, 0.71f, 2.02f, 0.12f, 0.02f, Gold);
                Monitor(m, -0.45f, 0.45f, 0.62f, Paint.Ink);
                // At 0.62 wide and 0.7 apart, the two monitors leave a gap of 0.08 between them.
                Monitor(m, 0.25f, 0.45f, 0.62f, Paint.Ink);
                m.Box(0.75f, 0.7f, 0.25f, 0.34f, 0.12f, 0.28f, Paint.Red, 0.04f);
                m.Box(0.75f, 0.82f, 0.25f, 0.42f, 0.07f, 0.1f, Gold, 0.03f);
                m.Lathe(-0.85f, 0.7f, 0.45f, Gold, 6, (0, 0.1f), (0.35f, 0.03f), (0.45f, 0.12f), (0.55f, 0.05f));
                m.Lathe(0.85f, 0.7f, 0.55f, Paint.Brick, 8, (0, 0.09f), (0.15f, 0.11f));
                m.Ball(0.85f, 0.82f, 0.55f, 0.12f, Paint.Leaf, 6);
                OfficeChair(m, -0.75f, Paint.Red);
                break;
        }
    }

    /// <summary>
    /// The foot starts at y 0.7, so this works just for desks whose top is at that height. The
    /// glass goes on the -Z face, towards the operator, and is 0.08 smaller than the case, leaving
    /// a frame of 0.04 on each side.
    /// </summary>
    private static void Monitor(MeshBuilder m, float x, float z, float width, uint frame)
    {
        m.Box(x, 0.7f, z, 0.12f, 0.15f, 0.1f, frame);
        m.Box(x, 0.82f, z, width, 0.42f, 0.06f, frame, 0.02f);
        m.Box(x, 0.86f, z - 0.035f, width - 0.08f, 0.34f, 0.01f, Paint.Glass);
    }

    /// <summary>
    /// The chair stands at x 0 and its back is placed at z - 0.24, behind an operator who faces +Z.
    /// The stem ends at 0.4, where the seat begins.
    /// </summary>
    private static void OfficeChair(MeshBuilder m, float z, uint cover)
    {
        m.Lathe(0, 0, z, Paint.Ink, 6, (0, 0.25f), (0.06f, 0.05f), (0.4f, 0.05f));
        m.Box(0, 0.4f, z, 0.5f, 0.1f, 0.5f, cover, 0.04f);
        m.Box(0, 0.5f, z - 0.24f, 0.5f, 0.55f, 0.1f, cover, 0.04f);
    }

    private static void Screen(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.9f, 0.6f, 0.5f, Paint.Wood, 0.03f);
                m.Box(0, 0.6f, 0, 0.8f, 0.6f, 0.5f, Grey, 0.06f);
                m.Box(0, 0.66f, 0.26f, 0.62f, 0.46f, 0.02f, Paint.Glass);
                break;
            // The screens stand in the room, often just inside a low wall on the camera's side, so they stay below eye
            // height over the desks and their backs are finished, not a bare slab.
            case 2:
                foreach (var x in new[] { -0.9f, 0.9f })
                    m.Box(x, 0, 0, 0.1f, 0.6f, 0.2f, Paint.Ink);
                m.Box(0, 0.6f, 0, 2, 0.75f, 0.12f, Navy, 0.03f);
                // The panel's front is at z 0.06. The picture is centred at 0.07 and the marks on
                // it at 0.08, so each layer lies in front of the one before.
                m.Box(0, 0.65f, 0.07f, 1.86f, 0.65f, 0.01f, Paint.Teal);
                m.Box(-0.3f, 0.95f, 0.08f, 0.7f, 0.06f, 0.01f, Paint.White);
                m.Box(0.4f, 0.8f, 0.08f, 0.12f, 0.12f, 0.01f, Paint.Red);
                // The last argument puts the back plate against the panel: the panel's rear face
                // is at -0.06, and a plate 0.01 thick centred at -0.065 just touches it. The
                // finest look passes -0.175 for its face at -0.17.
                ScreenBack(m, 2, 0.68f, 0.6f, -0.065f);
                break;
            default:
                m.Box(0, 0, 0, 2.3f, 0.45f, 0.6f, Navy, 0.04f);
                m.Box(0, 0.45f, -0.1f, 2.3f, 0.95f, 0.14f, Navy, 0.03f);
                // Three pictures 0.68 wide at steps of 0.74 leave gaps of 0.06, and the middle one
                // is blue to set it apart.
                for (var i = 0; i < 3; i++)
                    m.Box((i - 1) * 0.74f, 0.52f, -0.02f, 0.68f, 0.8f, 0.01f, i == 1 ? Paint.Blue : Paint.Teal);
                foreach (var (x, y) in new[] { (-0.8f, 1.1f), (-0.6f, 0.75f), (0.1f, 0.95f), (0.55f, 0.65f), (0.8f, 1.2f) })
                    m.Box(x, y, -0.01f, 0.1f, 0.1f, 0.01f, Paint.Coral);
                m.Box(0, 1.4f, -0.1f, 2.3f, 0.08f, 0.16f, Gold);
                ScreenBack(m, 2.3f, 0.55f, 0.45f, -0.175f);
                break;
        }
    }

    // A steel panel on the screens' back with vents and the station's red stripe, as the camera often sees that side.
    private static void ScreenBack(MeshBuilder m, float width, float height, float y, float z)
    {
        // The plate is 0.2 narrower than the screen, so it stays 0.1 inside each edge, and it
        // starts 0.05 above the given y. The z must lie just behind the rear face, as the stripe
        // and vents go another 0.005 out from it.
        m.Box(0, y + 0.05f, z, width - 0.2f, height, 0.01f, Paint.Steel);
        m.Box(0, y + height - 0.12f, z - 0.005f, width - 0.2f, 0.08f, 0.01f, Paint.Red);
        // Five vents are spaced by a sixth of the width and are a ninth of it wide, so they scale
        // with the screen. For a width of 2 the outer ones end at about 0.78, inside the plate's
        // edge at 0.9.
        for (var i = -2; i <= 2; i++)
            m.Box(i * (width / 6), y + 0.2f, z - 0.005f, width / 9, 0.05f, 0.01f, Paint.Ink);
    }

    private static void LobbyDecoration(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                Props.Plant(m);
                break;
            case 2:
                m.Lathe(0, 0, 0, Paint.White, 8, (0, 0.25f), (0.55f, 0.3f));
                m.Ball(0, 0.5f, 0, 0.35f, Paint.Leaf, 7);
                m.Ball(0.1f, 0.85f, 0.05f, 0.25f, 0x69BE4F, 6);
                m.Lathe(-0.15f, 0.5f, 0.1f, Paint.Coral, 6, (0, 0.06f), (0.5f, 0.04f), (0.6f, 0.1f));
                break;
            default:
                // A planter of three shrubs, one in flower: still the lobby's plant, grown grander.
                m.Box(0, 0, 0, 1.05f, 0.45f, 0.5f, Paint.Brick, 0.04f);
                m.Box(0, 0.45f, 0, 1.1f, 0.05f, 0.55f, Paint.Cream);
                // Each shrub is lifted by its own radius, so the big and small ones all rest on
                // the planter's rim at 0.5.
                foreach (var (x, radius, paint) in new[] { (-0.33f, 0.28f, Paint.Leaf), (0, 0.36f, 0x69BE4Fu), (0.33f, 0.28f, Paint.Leaf) })
                    m.Ball(x, 0.5f + radius, 0, radius, paint, 7);
                // The flower's centre is about 0.35 from the middle shrub's centre, just under
                // that shrub's radius of 0.36, so nearly half of it shows.
                m.Ball(0.05f, 1.1f, 0.25f, 0.09f, Paint.Coral, 6);
                break;
        }
    }

    private static void LobbyPremium(MeshBuilder m, int look)
    {
        // The plinth is common to the looks and 0.35 tall, so what stands on it starts at y 0.35.
        m.Box(0, 0, 0, 0.9f, 0.35f, 0.9f, look == 3 ? Paint.White : Paint.Cream, 0.05f);
        switch (look)
        {
            case 1:
                m.Lathe(0, 0.35f, 0, Paint.Ink, 6, (0, 0.05f), (0.9f, 0.05f));
                m.Lathe(0, 1.25f, 0, Paint.Red, 10, (0, 0.28f), (0.1f, 0.26f), (0.3f, 0.18f), (0.38f, 0.05f));
                break;
            case 2:
                // The scale comes first and the lift after it, so the hydrant's base lands on the
                // plinth at 0.35. In the other order the lift would be scaled as well, to 0.56.
                m.With(System.Numerics.Matrix4x4.CreateScale(1.6f) * System.Numerics.Matrix4x4.CreateTranslation(0, 0.35f, 0),
                    () => Props.Hydrant(m));
                m.Lathe(0, 0.35f, 0, Paint.Glass, 12, (0, 0.4f), (0.05f, 0.42f));
                break;
            default:
                m.Box(0, 0.35f, 0, 0.6f, 0.25f, 0.6f, Gold, 0.04f);
                m.Box(0, 0.6f, 0, 0.34f, 0.55f, 0.24f, Gold, 0.06f);
                m.Box(0, 1.15f, 0, 0.26f, 0.26f, 0.24f, Gold, 0.06f);
                // The helmet starts at 1.38, a little below the head's top at 1.41, so no gap
                // shows between them.
                m.Lathe(0, 1.38f, 0, Gold, 10, (0, 0.24f), (0.04f, 0.2f), (0.14f, 0.16f), (0.2f, 0.06f));
                m.Box(-0.25f, 0.85f, 0.1f, 0.1f, 0.4f, 0.1f, Gold);
                m.Box(0, 0.1f, 0.46f, 0.5f, 0.12f, 0.02f, Paint.Red);
                break;
        }
    }

    private static void Chairs(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                for (var i = 0; i < 3; i++)
                {
                    // The three seats are centred at -0.7, 0 and 0.7. At 0.55 wide they leave gaps
                    // of 0.15, and the beam below ties them into one bench.
                    var x = (i - 1) * 0.7f;
                    m.Box(x, 0, 0, 0.06f, 0.4f, 0.06f, Grey);
                    m.Box(x, 0.4f, 0, 0.55f, 0.06f, 0.5f, Paint.Blue, 0.02f);
                    m.Box(x, 0.46f, -0.23f, 0.55f, 0.45f, 0.05f, Paint.Blue, 0.02f);
                }

                m.Box(0, 0.32f, 0, 2.1f, 0.06f, 0.3f, Grey);
                break;
            case 2:
                Props.Sofa(m, Paint.Teal);
                foreach (var x in new[] { -1.05f, 1.05f })
                    m.Box(x, 0, 0, 0.22f, 0.6f, 0.8f, Paint.Teal, 0.06f);
                break;
            default:
                m.Box(0, 0, 0.1f, 2.3f, 0.02f, 1.3f, Paint.Coral);
                Props.Sofa(m, Paint.Red);
                foreach (var x in new[] { -1.05f, 1.05f })
                    m.Box(x, 0, 0, 0.22f, 0.62f, 0.8f, Paint.DarkRed, 0.06f);
                foreach (var x in new[] { -0.55f, 0.55f })
                    m.Box(x, 0.42f, -0.18f, 0.5f, 0.4f, 0.14f, Paint.Yellow, 0.06f);
                // The table's back is at z 0.525 and the rug ends at 0.75, so the table stands
                // partly on the rug.
                m.Box(0, 0, 0.75f, 0.9f, 0.35f, 0.45f, Paint.Wood, 0.04f);
                break;
        }
    }

    private static void Television(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.7f, 0.45f, 0.6f, Paint.Wood, 0.02f);
                m.Box(0, 0.45f, 0, 0.7f, 0.55f, 0.55f, Grey, 0.08f);
                m.Box(-0.05f, 0.52f, 0.28f, 0.48f, 0.4f, 0.02f, Paint.Glass);
                m.Box(0.15f, 1, -0.05f, 0.02f, 0.3f, 0.02f, Paint.Ink);
                break;
            case 2:
                m.Box(0, 0, 0, 1.6f, 0.5f, 0.5f, Paint.White, 0.03f);
                m.Box(0, 0.5f, -0.05f, 0.15f, 0.15f, 0.12f, Paint.Ink);
                m.Box(0, 0.62f, -0.05f, 1.4f, 0.8f, 0.06f, Paint.Ink, 0.02f);
                m.Box(0, 0.66f, -0.01f, 1.32f, 0.72f, 0.01f, Paint.Blue);
                break;
            default:
                m.Box(0, 0, 0, 2, 0.45f, 0.6f, Paint.Ink, 0.04f);
                m.Box(0, 0.45f, -0.15f, 1.9f, 1.1f, 0.06f, Paint.Ink, 0.02f);
                m.Box(0, 0.5f, -0.11f, 1.82f, 1, 0.01f, Paint.Teal);
                // The yellow patch is 0.01 in front of the teal picture, so it shows as part of
                // what is on the screen.
                m.Box(-0.3f, 0.8f, -0.1f, 0.6f, 0.4f, 0.01f, Paint.Yellow);
                // The speakers' inner faces are at x 1, exactly where the 2 wide stand ends, so
                // widening the stand means moving them.
                foreach (var x in new[] { -1.15f, 1.15f })
                    m.Box(x, 0, 0, 0.3f, 1.3f, 0.3f, Navy, 0.04f);
                m.Box(0.5f, 0.45f, 0.1f, 0.4f, 0.08f, 0.25f, Paint.White, 0.02f);
                break;
        }
    }

    private static void DartBoard(MeshBuilder m, int look)
    {
        // Draws the target as four flat discs, each starting where the last one ends and smaller
        // than it, so every ring stays visible. For a size of 0.3 the radii are 0.3, 0.24, 0.135
        // and 0.045. The z given is the back of the board.
        void Board(float x, float y, float z, float size)
        {
            // A quarter turn about X sends the lathe's up axis to +Z, so the discs stack towards
            // the room. The turn must come before the move, or the position would be turned too.
            m.With(System.Numerics.Matrix4x4.CreateRotationX(MathF.PI / 2) * System.Numerics.Matrix4x4.CreateTranslation(x, y, z), () =>
            {
                m.Lathe(0, 0, 0, Paint.Ink, 12, (0, size), (0.04f, size));
                m.Lathe(0, 0.04f, 0, Paint.Cream, 12, (0, size * 0.8f), (0.01f, size * 0.8f));
                m.Lathe(0, 0.05f, 0, Paint.Red, 12, (0, size * 0.45f), (0.01f, size * 0.45f));
                m.Lathe(0, 0.06f, 0, Paint.Leaf, 8, (0, size * 0.15f), (0.01f, size * 0.15f));
            });
        }

        switch (look)
        {
            case 1:
                m.Box(0, 0, -0.3f, 0.1f, 1.3f, 0.1f, Paint.Bark);
                m.Box(0, 0, -0.3f, 0.6f, 0.06f, 0.5f, Paint.Bark);
                Board(0, 1.4f, -0.2f, 0.3f);
                break;
            case 2:
                m.Box(0, 0, -0.4f, 1, 2, 0.25f, Paint.Wood, 0.03f);
                Board(0, 1.35f, -0.25f, 0.35f);
                m.Box(0, 0.5f, -0.27f, 0.8f, 0.5f, 0.02f, Paint.Ink);
                m.Box(0, 0, 0.3f, 0.8f, 0.02f, 0.08f, Paint.White);
                break;
            default:
                m.Box(0, 0, 0.1f, 2, 0.75f, 1.1f, Paint.Wood, 0.06f);
                m.Box(0, 0.75f, 0.1f, 1.8f, 0.02f, 0.9f, Paint.Leaf);
                // The balls are centred on the cloth's top at 0.77, so the upper half of each
                // shows.
                foreach (var (x, paint) in new[] { (-0.3f, Paint.Red), (0.1f, Paint.Yellow), (0.4f, Paint.White) })
                    m.Ball(x, 0.77f, 0.1f, 0.05f, paint, 6);
                m.Box(0.9f, 0, -0.6f, 0.08f, 1.8f, 0.08f, Paint.Ink);
                // The board is 0.07 thick in all, so its front is at z -0.45, level with the
                // table's back edge.
                Board(0.9f, 1.6f, -0.52f, 0.3f);
                break;
        }
    }

    private static void WaitingDecorations(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                // A low shelf of one row of books, then a tall one of three, then a bookcase with a golden crown.
                OpenShelf(m, 0.8f, 0.6f, 0.4f, Paint.Wood);
                // Four books reach 0.33 from the middle, and this 0.8 wide frame leaves 0.34
                // between its centre and its side. Five in the 1 wide frame reach 0.42 of 0.44, so
                // neither row has room for another.
                Books(m, rows: 1, across: 4);
                break;
            case 2:
                OpenShelf(m, 1, 1.6f, 0.4f, Paint.Wood);
                Books(m, rows: 3, across: 5);
                break;
            default:
                OpenShelf(m, 1, 1.6f, 0.4f, Paint.Ink);
                Books(m, rows: 3, across: 5);
                m.Box(0, 1.6f, 0, 1.04f, 0.08f, 0.44f, Gold);
                m.Lathe(0, 1.68f, 0, Gold, 8, (0, 0.12f), (0.12f, 0.04f));
                break;
        }
    }

    /// <summary>
    /// Rows start on the frame's 0.1 slab and rise by 0.5, so three rows end at 1.44, under the 1.6
    /// of the taller frames. A count of zero draws nothing.
    /// </summary>
    private static void Books(MeshBuilder m, int rows, int across)
    {
        // The row is centred by taking off half of across - 1, as a float: four books sit at
        // -0.27, -0.09, 0.09 and 0.27, where whole-number division would push them to one side.
        // Adding the shelf to the colour index starts each row one colour later, and the remainder
        // keeps it within the palette.
        for (var shelf = 0; shelf < rows; shelf++)
            for (var book = 0; book < across; book++)
                m.Box(((book - ((across - 1) / 2f)) * 0.18f), 0.1f + (shelf * 0.5f), 0.05f, 0.12f, 0.34f, 0.3f,
                    Paint.Facades[(shelf + book) % Paint.Facades.Length]);
    }

    private static void WaitingPremium(MeshBuilder m, int look)
    {
        switch (look)
        {
            case 1:
                m.Box(0, 0, 0, 0.9f, 1.8f, 0.7f, Paint.Red, 0.06f);
                // The cabinet's front is at z 0.35, and the glass and the dark panel beside it
                // both start there and stand 0.02 out.
                m.Box(-0.12f, 0.6f, 0.36f, 0.5f, 0.95f, 0.02f, Paint.Glass);
                m.Box(0.3f, 0.9f, 0.36f, 0.15f, 0.3f, 0.02f, Paint.Ink);
                break;
            case 2:
                m.Box(0, 0, 0, 1, 0.9f, 0.6f, Paint.Wood, 0.04f);
                m.Box(0, 0.9f, -0.1f, 0.5f, 0.6f, 0.4f, Paint.Steel, 0.05f);
                m.Box(0, 1.0f, 0.1f, 0.3f, 0.06f, 0.1f, Paint.Ink);
                m.Lathe(-0.35f, 0.9f, 0.1f, Paint.White, 8, (0, 0.06f), (0.12f, 0.07f));
                m.Lathe(0.35f, 0.9f, 0.1f, Paint.White, 8, (0, 0.06f), (0.12f, 0.07f));
                break;
            default:
                m.Box(0, 0, 0, 1, 1.2f, 0.6f, Paint.Coral, 0.08f);
                // The dome starts on the body's top at 1.2 with radius 0.5, half the body's width,
                // so it meets the sides before curving in.
                m.Lathe(0, 1.2f, 0, Gold, 12, (0, 0.5f), (0.25f, 0.45f), (0.45f, 0.1f));
                m.Box(0, 0.5f, 0.31f, 0.7f, 0.5f, 0.02f, Paint.Yellow);
                m.Box(0, 0.2f, 0.31f, 0.8f, 0.12f, 0.02f, Gold);
                break;
        }
    }
}
