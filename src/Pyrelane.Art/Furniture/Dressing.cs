/*
 * Builds small room props by adding coloured boxes, balls and turned profiles to the caller's
 * MeshBuilder. Two entry methods, one for pieces on the floor and one for pieces on a wall, turn
 * the room into a list of drawing methods and run the one the index lands on. Nothing is kept
 * between calls, so the same room and index give the same piece. Framed pieces begin with Frame
 * and shelf pieces with Shelf, then add details at heights and depths worked out by hand from
 * those two, so a change there must be carried into their callers.
 */
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Furniture;

/// <summary>
/// The things that make a room look lived in without being bought: plants, bins and cabinets standing against a side
/// wall, and boards, pictures, shelves and clocks hung on the tall walls. Each stands (or hangs) on the origin and faces
/// +Z, a standing one keeps within <see cref="StandingSize"/> square, and a hanging one is drawn from the wall's face.
/// </summary>
public static class Dressing
{
    /// <summary>The square a standing piece keeps within.</summary>
    public const float StandingSize = 0.6f;

    /// <summary>How wide a hung piece is at most, so it fits between two windows.</summary>
    public const float HangingWidth = 1.1f;

    /// <summary>Draws the <paramref name="index"/>-th standing piece of a room; the pieces take turns by room.</summary>
    public static void Standing(MeshBuilder m, DressingRoom room, int index)
    {
        // The order of each list is what the index counts through, so inserting or reordering
        // entries changes the piece an existing index gives. Garage has no arm of its own and
        // takes the default list, as would a room added to the enum without one.
        Action<MeshBuilder>[] pieces = room switch
        {
            DressingRoom.Lobby => [TallPlant, WaterCooler, FilingCabinet, Bin],
            DressingRoom.Waiting => [TallPlant, MagazineRack, Bin, FloorLamp],
            DressingRoom.Equipment => [HoseRack, Extinguisher, TallPlant, Bin],
            DressingRoom.Kitchen => [TallPlant, Bin, Trolley, WaterCooler],
            DressingRoom.Bathroom => [TowelRack, TallPlant, Bin, Extinguisher],
            DressingRoom.Medical => [FirstAidCabinet, TallPlant, Extinguisher, Bin],
            _ => [Cones, Extinguisher, Bin],
        };
        // The remainder wraps the index round the list: 5 in the lobby gives 5 % 4 = 1, the water
        // cooler, and 5 in the garage gives 5 % 3 = 2, the bin. A negative index can leave a
        // negative remainder, which throws here.
        pieces[index % pieces.Length](m);
    }

    /// <summary>Draws the <paramref name="index"/>-th piece hung on a tall wall of a room, its back against the wall.</summary>
    public static void Hanging(MeshBuilder m, DressingRoom room, int index)
    {
        // A piece listed twice comes up twice per round: a waiting room gets a picture at 0 and
        // again at 2. The bathroom list starts and ends with a mirror, so indices 2 and 3 both
        // give one.
        Action<MeshBuilder>[] pieces = room switch
        {
            DressingRoom.Lobby => [CityMap, NoticeBoard, Clock, Picture],
            DressingRoom.Waiting => [Picture, Clock, Picture, NoticeBoard],
            DressingRoom.Equipment => [HelmetShelf, NoticeBoard, Clock],
            DressingRoom.Kitchen => [JarShelf, MenuBoard, Clock, Picture],
            DressingRoom.Bathroom => [Mirror, TowelHooks, Mirror],
            DressingRoom.Medical => [Chart, JarShelf, Clock],
            _ => [NoticeBoard, Clock],
        };
        pieces[index % pieces.Length](m);
    }

    /// <summary>
    /// The widest reach is the second ball, 0.08 + 0.18 = 0.26 from the middle, inside the 0.3 that
    /// half of StandingSize allows.
    /// </summary>
    private static void TallPlant(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Brick, 8, (0, 0.17f), (0.42f, 0.23f), (0.46f, 0.25f));
        m.Lathe(0, 0.44f, 0, Paint.Bark, 6, (0, 0.2f), (0.03f, 0.2f));
        m.Ball(0, 0.45f, 0, 0.24f, Paint.Leaf, 7);
        m.Ball(0.08f, 0.75f, -0.05f, 0.18f, 0x69BE4F, 6);
        m.Ball(-0.1f, 0.68f, 0.08f, 0.15f, 0x3E9B62, 6);
    }

    private static void WaterCooler(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.4f, 0.95f, 0.4f, Paint.White, 0.04f);
        m.Box(0, 0.55f, 0.2f, 0.2f, 0.12f, 0.04f, Paint.Ink);
        m.Lathe(0, 0.95f, 0, 0x7FC8EE, 8, (0, 0.15f), (0.35f, 0.16f), (0.42f, 0.06f));
    }

    private static void FilingCabinet(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.5f, 1.05f, 0.5f, Furniture.Grey, 0.03f);
        // Drawers repeat every 0.32 and are 0.26 high, leaving gaps of 0.06; the third ends at 0.1
        // + 0.64 + 0.26 = 1.0, just under the cabinet's top at 1.05.
        for (var drawer = 0; drawer < 3; drawer++)
        {
            m.Box(0, 0.1f + (drawer * 0.32f), 0.25f, 0.42f, 0.26f, 0.02f, Paint.Steel);
            m.Box(0, 0.28f + (drawer * 0.32f), 0.27f, 0.14f, 0.04f, 0.03f, Paint.Ink);
        }

        m.Box(-0.08f, 1.05f, 0, 0.22f, 0.06f, 0.3f, Paint.Cream);
    }

    private static void Bin(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Teal, 8, (0, 0.14f), (0.42f, 0.18f));
        // The rim's radius of 0.19 overhangs the body's 0.18, so it reads as a lip.
        m.Lathe(0, 0.42f, 0, 0x238F85, 8, (0, 0.19f), (0.04f, 0.19f));
    }

    private static void MagazineRack(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.5f, 0.5f, 0.3f, Paint.Wood, 0.03f);
        uint[] covers = [Paint.Red, Paint.Blue, Paint.Yellow];
        for (var i = 0; i < 3; i++)
            m.Box(-0.15f + (i * 0.15f), 0.5f, 0, 0.12f, 0.16f, 0.2f, covers[i]);
    }

    private static void FloorLamp(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Ink, 8, (0, 0.2f), (0.04f, 0.2f));
        // The pole runs up to 1.24 while the shade starts at 1.15, so the two overlap and no gap
        // shows between them.
        m.Lathe(0, 0.04f, 0, Paint.Ink, 6, (0, 0.03f), (1.2f, 0.03f));
        m.Lathe(0, 1.15f, 0, Paint.Lamp, 8, (0, 0.24f), (0.3f, 0.15f));
    }

    private static void HoseRack(MeshBuilder m)
    {
        m.Box(0, 0, -0.2f, 0.55f, 1.3f, 0.08f, Paint.Steel);
        // A profile is turned round the Y axis, so a quarter turn about X lays that axis along +Z
        // and the coil faces the room. The turn comes before the move; the other way round, the
        // offset would be turned too. The coil then fills z from -0.15 to 0.11.
        m.With(System.Numerics.Matrix4x4.CreateRotationX(MathF.PI / 2) * System.Numerics.Matrix4x4.CreateTranslation(0, 0.85f, -0.15f),
            () => m.Lathe(0, 0, 0, Paint.Red, 10, (0, 0.26f), (0.26f, 0.26f)));
        // Starting at z = 0.12 puts the hub just in front of the coil's face at 0.11; further back
        // it would vanish inside the coil.
        m.With(System.Numerics.Matrix4x4.CreateRotationX(MathF.PI / 2) * System.Numerics.Matrix4x4.CreateTranslation(0, 0.85f, 0.12f),
            () => m.Lathe(0, 0, 0, Paint.Yellow, 8, (0, 0.08f), (0.01f, 0.08f)));
    }

    private static void Extinguisher(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.34f, 0.05f, 0.34f, Paint.Ink);
        m.Lathe(0, 0.05f, 0, Paint.Red, 8, (0, 0.11f), (0.5f, 0.11f), (0.58f, 0.06f));
        // The head starts at 0.6, below the bottle's top at 0.05 + 0.58 = 0.63, so it grows out of
        // the shoulder.
        m.Box(0, 0.6f, 0.02f, 0.05f, 0.08f, 0.16f, Paint.Ink);
    }

    private static void Trolley(MeshBuilder m)
    {
        // The upper shelf's top, 0.7 + 0.05 = 0.75, is also the height of the posts and the level
        // the bowl and box stand on, so the three change together.
        foreach (var y in new[] { 0.15f, 0.7f })
            m.Box(0, y, 0, 0.55f, 0.05f, 0.4f, Paint.Steel);
        foreach (var (x, z) in new[] { (-0.24f, -0.16f), (0.24f, -0.16f), (-0.24f, 0.16f), (0.24f, 0.16f) })
            m.Box(x, 0, z, 0.04f, 0.75f, 0.04f, Paint.Ink);
        m.Lathe(-0.1f, 0.75f, 0, Paint.White, 8, (0, 0.12f), (0.04f, 0.14f));
        m.Box(0.14f, 0.75f, 0, 0.16f, 0.2f, 0.16f, Paint.Coral, 0.03f);
    }

    private static void TowelRack(MeshBuilder m)
    {
        foreach (var x in new[] { -0.22f, 0.22f })
            m.Box(x, 0, 0, 0.05f, 1.1f, 0.05f, Paint.Steel);
        m.Box(0, 0.95f, 0, 0.5f, 0.04f, 0.05f, Paint.Steel);
        m.Box(-0.08f, 0.5f, 0.01f, 0.24f, 0.46f, 0.06f, Paint.White);
        // The towels overlap between x = 0.02 and 0.04, so this one is set 0.02 further forward to
        // lie over the white one.
        m.Box(0.12f, 0.55f, 0.03f, 0.2f, 0.4f, 0.06f, 0x7FC8EE);
    }

    private static void FirstAidCabinet(MeshBuilder m)
    {
        m.Box(0, 0, 0, 0.55f, 1.2f, 0.45f, Paint.White, 0.04f);
        m.Box(0, 0.75f, 0.23f, 0.3f, 0.1f, 0.02f, Paint.Red);
        // The upright bar is 0.001 deeper than the crossbar, which keeps their overlapping front
        // faces out of one plane. Both bars centre on y = 0.8.
        m.Box(0, 0.65f, 0.23f, 0.1f, 0.3f, 0.021f, Paint.Red);
        m.Box(0, 0.2f, 0.23f, 0.45f, 0.02f, 0.02f, Paint.Steel);
    }

    private static void Cones(MeshBuilder m)
    {
        foreach (var (x, z) in new[] { (-0.12f, -0.1f), (0.15f, 0.12f) })
        {
            // The second cone's base ends at 0.15 + 0.15 = 0.3, right on the edge of the standing
            // square, so there is no room to move it further along x.
            m.Box(x, 0, z, 0.3f, 0.04f, 0.3f, 0xFF8A2B);
            m.Lathe(x, 0.04f, z, 0xFF8A2B, 8, (0, 0.11f), (0.45f, 0.02f));
            m.Lathe(x, 0.2f, z, Paint.White, 8, (0, 0.075f), (0.07f, 0.065f));
        }
    }

    // ---- Hung on a wall: the back at z = 0, the face towards +Z --------------------------------------------------------

    private static void Frame(MeshBuilder m, float width, float height, float y, uint edge, uint face)
    {
        // Here y is the bottom edge, not the middle. The face is inset 0.05 on each side and its
        // front lies at z = 0.055, so details that callers place at z = 0.06 with a depth of 0.01
        // have their backs exactly on it.
        m.Box(0, y, 0.02f, width, height, 0.04f, edge);
        m.Box(0, y + 0.05f, 0.045f, width - 0.1f, height - 0.1f, 0.02f, face);
    }

    private static void Picture(MeshBuilder m)
    {
        Frame(m, 0.8f, 0.55f, 0.85f, Paint.Wood, 0xBFE3F2);
        m.Box(-0.12f, 0.9f, 0.06f, 0.5f, 0.18f, 0.01f, Paint.Grass);
        m.Lathe(0.18f, 1.18f, 0.06f, Paint.Yellow, 6, (0, 0.06f), (0.01f, 0.06f));
    }

    private static void CityMap(MeshBuilder m)
    {
        // At 1.05 this is the widest hung piece, just inside HangingWidth.
        Frame(m, 1.05f, 0.6f, 0.8f, Paint.Ink, 0xE8F1D8);
        m.Box(0, 1.05f, 0.06f, 0.9f, 0.05f, 0.01f, Paint.Steel);
        m.Box(-0.15f, 0.88f, 0.06f, 0.05f, 0.45f, 0.01f, Paint.Steel);
        // The markers sit 0.002 further out than the streets, so one moved over a street would
        // still show.
        m.Box(0.25f, 0.95f, 0.062f, 0.08f, 0.08f, 0.01f, Paint.Red);
        m.Box(-0.3f, 1.15f, 0.062f, 0.08f, 0.08f, 0.01f, Paint.Red);
    }

    private static void NoticeBoard(MeshBuilder m)
    {
        Frame(m, 0.95f, 0.6f, 0.8f, Paint.Wood, 0xC99A66);
        uint[] notes = [Paint.White, Paint.Yellow, 0x9FC5E8, Paint.White];
        // Odd notes hang 0.15 higher, giving bottoms of 0.92, 1.07, 0.92 and 1.07. The loop
        // follows the array but the spacing is fixed: a fifth note would land at x = 0.5, off the
        // board.
        for (var i = 0; i < notes.Length; i++)
            m.Box(-0.3f + (i * 0.2f), 0.92f + (i % 2 * 0.15f), 0.06f, 0.16f, 0.2f, 0.01f, notes[i]);
    }

    private static void MenuBoard(MeshBuilder m)
    {
        Frame(m, 0.8f, 0.6f, 0.85f, Paint.Wood, 0x35503F);
        // Lines run from the bottom up and shorten by 0.08 each: 0.5, 0.42, then 0.34 wide.
        for (var line = 0; line < 3; line++)
            m.Box(-0.05f, 0.98f + (line * 0.12f), 0.06f, 0.5f - (line * 0.08f), 0.03f, 0.01f, Paint.White);
    }

    private static void Chart(MeshBuilder m)
    {
        Frame(m, 0.6f, 0.8f, 0.7f, Paint.White, Paint.Cream);
        m.Box(0, 1.2f, 0.06f, 0.2f, 0.06f, 0.01f, Paint.Red);
        m.Box(0, 1.15f, 0.06f, 0.06f, 0.16f, 0.011f, Paint.Red);
        for (var line = 0; line < 3; line++)
            m.Box(0, 0.82f + (line * 0.1f), 0.06f, 0.4f, 0.03f, 0.01f, Paint.Steel);
    }

    private static void Clock(MeshBuilder m)
    {
        // The quarter turn points the discs' axis out of the wall, with the back of the case at z
        // = 0 and the dial's front at 0.05 + 0.015 = 0.065.
        m.With(System.Numerics.Matrix4x4.CreateRotationX(MathF.PI / 2) * System.Numerics.Matrix4x4.CreateTranslation(0, 1.2f, 0),
            () =>
            {
                m.Lathe(0, 0, 0, Paint.Ink, 10, (0, 0.2f), (0.05f, 0.2f));
                m.Lathe(0, 0.05f, 0, Paint.White, 10, (0, 0.17f), (0.015f, 0.17f));
            });
        // The hands are drawn outside the turned block, in plain wall coordinates, with their
        // backs on the dial at z = 0.065. They are fixed geometry and show one unchanging time.
        m.Box(0, 1.2f, 0.07f, 0.02f, 0.13f, 0.01f, Paint.Ink);
        m.Box(0.05f, 1.19f, 0.07f, 0.1f, 0.02f, 0.01f, Paint.Ink);
    }

    private static void Mirror(MeshBuilder m)
    {
        Frame(m, 0.6f, 0.75f, 0.75f, Paint.Steel, 0xD6F0FA);
        m.Box(-0.12f, 1.1f, 0.06f, 0.1f, 0.25f, 0.01f, Paint.White);
    }

    private static void TowelHooks(MeshBuilder m)
    {
        m.Box(0, 1.25f, 0.02f, 0.9f, 0.06f, 0.04f, Paint.Steel);
        uint[] towels = [Paint.White, 0x7FC8EE, Paint.Coral];
        // Towel tops reach 0.85 + 0.4 = 1.25, the underside of the rail.
        for (var i = 0; i < towels.Length; i++)
            m.Box(-0.28f + (i * 0.28f), 0.85f, 0.05f, 0.22f, 0.4f, 0.04f, towels[i]);
    }

    private static void Shelf(MeshBuilder m, Action items)
    {
        // The board's top is at 1.05 + 0.04 = 1.09 and its middle at z = 0.12; both callers repeat
        // these numbers to stand their items on it.
        m.Box(0, 1.05f, 0.12f, 1, 0.04f, 0.24f, Paint.Wood);
        foreach (var x in new[] { -0.4f, 0.4f })
            m.Box(x, 0.9f, 0.03f, 0.04f, 0.15f, 0.06f, Paint.Bark);
        items();
    }

    private static void HelmetShelf(MeshBuilder m) => Shelf(m, () =>
    {
        foreach (var x in new[] { -0.25f, 0.25f })
            m.At(x, 0.12f, 0, () => Props.Helmet(m), y: 1.09f, scale: 0.55f);
    });

    private static void JarShelf(MeshBuilder m) => Shelf(m, () =>
    {
        uint[] lids = [Paint.Red, Paint.Yellow, Paint.Teal];
        for (var i = 0; i < lids.Length; i++)
        {
            var x = -0.3f + (i * 0.3f);
            m.Lathe(x, 1.09f, 0.12f, 0xE9F4F8, 8, (0, 0.07f), (0.2f, 0.07f));
            // The lid begins where the jar ends, 1.09 + 0.2 = 1.29, and is slightly wider than the
            // jar.
            m.Lathe(x, 1.29f, 0.12f, lids[i], 8, (0, 0.075f), (0.04f, 0.075f));
        }
    });
}
