/*
 * Builds the geometry of one building or one plant at a time from boxes and lathed shapes, leaving
 * it round the origin for CityGround to turn and move into place. Building and Plant are the ways
 * in: each picks a drawing method from the theme, and the seed then settles colours and extras by
 * remainders, so equal arguments give equal shapes. CityGround asks Height before it builds, and
 * takes floors off while the building would hide a station plot. Apart from two fixed palettes
 * nothing is kept between calls; the results go into the MeshBuilder passed in.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>The buildings and plants of the city ground, each standing on the origin with its front facing +Z.</summary>
public static class Buildings
{
    /// <summary>
    /// The seed must not be negative, as its remainders index the palettes; CityGround's Hash
    /// clears the sign bit for this. Width and depth are those of the walls, and CityGround passes
    /// them smaller than the lot, by 0.8 and 1.6, which leaves room for eaves, awnings and hedges.
    /// </summary>
    public static void Building(MeshBuilder m, CityTheme theme, float width, float depth, int floors, uint facade, uint roof, int seed)
    {
        switch (theme.Style)
        {
            case BuildingStyle.City:
                Block(m, width, depth, floors, facade, roof, seed);
                break;
            case BuildingStyle.Adobe:
                Adobe(m, width, depth, floors, facade, roof, seed);
                break;
            case BuildingStyle.Stilt:
                ThemedBuildings.StiltHouse(m, width, depth, floors, facade, roof, seed);
                break;
            case BuildingStyle.Timber:
                ThemedBuildings.TimberHouse(m, width, depth, floors, facade, roof, seed);
                break;
            default:
                House(m, width, depth, floors, facade, roof, seed);
                break;
        }
    }

    /// <summary>The height of the highest point of a building, chimneys, tanks and domes included.</summary>
    public static float Height(CityTheme theme, float width, float depth, int floors) => theme.Style switch
    {
        BuildingStyle.City => (floors * 1.7f) + 1.6f,
        BuildingStyle.Adobe => (floors * 1.7f) + 1.7f,
        BuildingStyle.Stilt or BuildingStyle.Timber => ThemedBuildings.Height(theme.Style, width, depth, floors),
        _ => (floors * 1.6f) + (Math.Min(width, depth) * 0.38f) + 0.3f,
    };

    // A house with a hipped roof, windows on every side and a door with a step at the front.
    private static void House(MeshBuilder m, float w, float d, int floors, uint facade, uint roof, int seed)
    {
        // The storey of 1.6 appears again in the call to Windows and in Height, so a change here
        // has to be made in all three.
        var height = floors * 1.6f;
        m.Box(0, 0, 0, w, height, d, facade, 0.05f);
        m.Box(0, 0, 0, w + 0.1f, 0.25f, d + 0.1f, Paint.Kerb);
        Windows(m, w, d, floors, 1.6f, 0.7f, 0.75f, Paint.White);
        m.Box(w * 0.25f, 0, (d / 2) + 0.02f, 0.8f, 1.2f, 0.06f, 0x8B5E3C);
        m.Box(w * 0.25f, 0, (d / 2) + 0.3f, 1.1f, 0.12f, 0.5f, Paint.Pavement);
        var rise = Math.Min(w, d) * 0.38f;
        // A four-sided lathe of radius 1 is a square with sides of √2, standing on its corner
        // until the eighth of a turn squares it to the walls. Dividing by √2 makes the scale give
        // true lengths: for w = 5 the eaves measure 5.5, a quarter past each wall. The turn must
        // come before the scale, or an oblong house would get a skewed roof.
        m.With(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale((w + 0.5f) / MathF.Sqrt(2), 1, (d + 0.5f) / MathF.Sqrt(2))
            * Matrix4x4.CreateTranslation(0, height, 0), () => m.Lathe(0, 0, 0, roof, 4, (0, 1), (0.08f, 1), (rise, 0.12f)));
        if (seed % 3 == 0)
            m.Box(w * 0.3f, height + (rise * 0.35f), -d * 0.15f, 0.4f, rise * 0.8f, 0.4f, Paint.Brick);
        // A striped awning over the door, and flower boxes under the ground-floor windows front and back.
        Props.Awning(m, w * 0.25f, 1.3f, (d / 2) + 0.35f, 3);
        // Every other house, so the town's many houses stay cheap to draw.
        uint[] flowers = [Paint.Coral, Paint.Yellow, 0xF4A6A0, 0xC9B6E4];
        // Only even seeds plant flowers, and for those seed % 4 could give just 0 or 2. Dividing
        // by 5 first brings all four colours into play: 42 gives 8 % 4 = 0, 46 gives 9 % 4 = 1.
        var bloom = flowers[seed / 5 % flowers.Length];
        // Start, step and end match the front windows in Windows, so each box sits under a pane;
        // change them together. An odd seed fails the condition at once and plants none. At the
        // front, boxes within 0.9 of the door are left out: for w = 5 they fall at -1.6, -0.1 and
        // 1.4, and the last is dropped there because the door is at 1.25, but kept at the back.
        for (var x = (-w / 2) + 0.9f; seed % 2 == 0 && x < (w / 2) - 0.5f; x += 1.5f)
            foreach (var side in new[] { -1f, 1f })
                if (side < 0 || MathF.Abs(x - (w * 0.25f)) > 0.9f)
                    m.Box(x, 0.4f, side * ((d / 2) + 0.12f), 0.76f, 0.18f, 0.2f, bloom);
        // A garden hedge round the back and along the sides of the lot, left open to the street.
        StreetProps.Hedge(m, 0, (-d / 2) - 0.55f, w + 0.7f, 0.35f);
        foreach (var side in new[] { -1f, 1f })
            StreetProps.Hedge(m, side * ((w / 2) + 0.2f), -0.1f, 0.35f, d + 0.6f);
    }

    // A city block: a shop floor with awnings, window bands above, and plant on the roof.
    private static void Block(MeshBuilder m, float w, float d, int floors, uint facade, uint roof, int seed)
    {
        const float storey = 1.7f;
        var height = (floors * storey) + 0.4f;
        m.Box(0, 0, 0, w, height, d, facade, 0.04f);
        m.Box(0, 0, 0, w + 0.06f, 1.5f, d + 0.06f, _shopFronts[seed % _shopFronts.Length]);
        m.Box(0, 0.2f, (d / 2) + 0.02f, w - 1, 1.1f, 0.04f, Paint.Glass);
        // For w = 6 this gives 12 - 2 = 10 stripes, 5 wide in all, so the wall shows for 0.5 at
        // both ends. Halving the seed keeps awning and shop front from always pairing up, since
        // both palettes have four entries.
        Awning(m, 1.5f, (d / 2) + 0.35f, Math.Max(2, (int)(w / 0.5f) - 2), _awnings[seed / 2 % _awnings.Length]);
        // Starts at 1 because the shop takes the ground floor; a block of one floor gets no window
        // bands.
        for (var floor = 1; floor < floors; floor++)
        {
            var y = (floor * storey) + 0.45f;
            // Each layer stands 0.02 further out than the one under it, wall then white band then
            // glass. Faces at the same depth would fight for the same pixels.
            m.Box(0, y - 0.08f, 0, w + 0.04f, 0.95f, d + 0.04f, Paint.White);
            // The band along the sides once a floor; the front and back panes between the piers.
            m.Through(0, y, 0, w + 0.08f, 0.8f, d - 1.2f, Paint.Glass, alongX: true);
            // Here x is a pane's left edge, hence the 0.4 to reach its centre. Panes are 0.8 wide
            // at steps of 1.3, which leaves piers of 0.5.
            for (var x = (-w / 2) + 0.8f; x < (w / 2) - 0.6f; x += 1.3f)
                m.Through(x + 0.4f, y, 0, 0.8f, 0.8f, d + 0.08f, Paint.Glass, alongX: false);
        }

        m.Box(0, height, 0, w + 0.2f, 0.25f, d + 0.2f, roof, 0.05f);
        m.Box((w / 4) - 0.3f, height + 0.25f, -d / 5, 1.2f, 0.6f, 1, Paint.Steel, 0.06f);
        if (seed % 3 == 0)
        {
            m.Lathe(-w / 4, height + 0.25f, d / 5, 0x8B5E3C, 8, (0, 0.5f), (1.1f, 0.5f), (1.4f, 0.1f));
            foreach (var x in new[] { -0.25f, 0.25f })
                m.Box((-w / 4) + x, height + 0.25f, d / 5, 0.06f, 0.9f, 0.06f, Paint.Ink);
        }
    }

    // A clay house: rounded edges, small deep windows, a parapet and now and then a dome or a second storey set back.
    private static void Adobe(MeshBuilder m, float w, float d, int floors, uint facade, uint roof, int seed)
    {
        var height = floors * 1.7f;
        m.Box(0, 0, 0, w, height, d, facade, 0.2f);
        m.Box(0, height, 0, w + 0.1f, 0.3f, d + 0.1f, facade, 0.08f);
        // Inset by a quarter on each side and 0.02 higher than the slab before it, so its top
        // shows as a dark roof floor inside a pale rim.
        m.Box(0, height + 0.02f, 0, w - 0.5f, 0.3f, d - 0.5f, Darker(facade));
        Windows(m, w, d, floors, 1.7f, 0.5f, 0.55f, Darker(facade));
        m.Box(w * 0.2f, 0, (d / 2) + 0.02f, 0.8f, 1.3f, 0.06f, 0x3E7CB1);
        // Remainder 0 gives a dome, 1 an upper room if the house is wider than 4, and the rest
        // stay flat. An even seed paints the dome like the door; the roof colour is used only for
        // domes on odd seeds, such as 9.
        if (seed % 3 == 0)
            m.Lathe(-w * 0.2f, height + 0.3f, 0, seed % 2 == 0 ? 0x3E7CB1 : roof, 10, (0, 0.9f), (0.45f, 0.8f), (0.8f, 0.4f), (0.95f, 0.05f));
        else if (seed % 3 == 1 && w > 4)
            m.Box(-w * 0.2f, height + 0.3f, -d * 0.1f, w * 0.45f, 1.4f, d * 0.5f, facade, 0.15f);
        if (seed % 2 == 1)
            m.Box(0, 1.5f, (d / 2) + 0.4f, w * 0.6f, 0.08f, 0.8f, 0xD9603B);
    }

    // The ground floors of the capital's blocks and the stripes over their shop windows.
    private static readonly uint[] _shopFronts = [0x5E6B85, 0x8A5A44, 0x3F6E5A, 0x7A4B6B];
    private static readonly uint[] _awnings = [Paint.Red, 0x3B82E0, 0x3E9B62, 0xF0A53C];

    /// <summary>
    /// Centres the stripes on x = 0: four of them stand at -0.75, -0.25, 0.25 and 0.75.
    /// </summary>
    private static void Awning(MeshBuilder m, float y, float z, int stripes, uint colour)
    {
        for (var i = 0; i < stripes; i++)
            m.Box((-stripes * 0.25f) + 0.25f + (i * 0.5f), y, z, 0.5f, 0.1f, 0.7f, i % 2 == 0 ? colour : Paint.White);
    }

    private static void Windows(MeshBuilder m, float w, float d, int floors, float storey, float size, float height, uint frame)
    {
        for (var floor = 0; floor < floors; floor++)
        {
            var y = (floor * storey) + 0.55f;
            for (var x = (-w / 2) + 0.9f; x < (w / 2) - 0.5f; x += 1.5f)
            {
                // One piece spans the whole depth and so serves the front and back windows
                // together. The glass reaches 0.02 further out than the frame on each face, and
                // the frame shows 0.07 past it at the sides.
                m.Through(x, y - 0.05f, 0, size + 0.14f, height + 0.1f, d + 0.04f, frame, alongX: false);
                m.Through(x, y, 0, size, height, d + 0.08f, Paint.Glass, alongX: false);
            }

            for (var z = (-d / 2) + 0.9f; z < (d / 2) - 0.5f; z += 1.6f)
            {
                m.Through(0, y - 0.05f, z, w + 0.04f, height + 0.1f, size + 0.14f, frame, alongX: true);
                m.Through(0, y, z, w + 0.08f, height, size, Paint.Glass, alongX: true);
            }
        }
    }

    public static void Plant(MeshBuilder m, CityTheme theme, int seed, float size)
    {
        switch (theme.Planting)
        {
            case Planting.Beach:
                ThemedBuildings.TropicalPlant(m, seed, size);
                break;
            case Planting.SnowyConifers:
                ThemedBuildings.ArcticPlant(m, seed, size);
                break;
            case Planting.PalmsAndCacti:
                // The order of the tests decides where remainders overlap: 6 is a multiple of 3
                // but becomes a dune, 9 a cactus, 8 the flattened ball and 4 a palm.
                if (seed % 4 == 2)
                    StreetProps.Dune(m, size * 1.3f, Sand(theme.Ground));
                else if (seed % 3 == 0)
                    Cactus(m, size);
                else if (seed % 7 == 1)
                    m.With(Matrix4x4.CreateScale(size * 0.6f, size * 0.35f, size * 0.5f), () => m.Ball(0, 0, 0, 1, 0xB79E7F, 5));
                else
                    Palm(m, size, seed);
                break;
            // Seeds here are multiples of 5, so the quotient is passed on to give Car consecutive
            // numbers: 35 becomes 7.
            case Planting.StreetTrees when seed % 5 == 0:
                StreetProps.Car(m, seed / 5);
                break;
            case Planting.StreetTrees when seed % 5 == 1:
                Props.Bench(m);
                m.At(-1.7f, 0, 0, () => Props.Plant(m));
                m.At(1.7f, 0, 0, () => Props.Plant(m));
                break;
            case Planting.StreetTrees:
                m.Box(0, 0, 0, 1.2f, 0.35f, 1.2f, Paint.Kerb, 0.05f);
                m.Box(0, 0.3f, 0, 1, 0.06f, 1, 0x6B4A2E);
                m.With(Matrix4x4.CreateTranslation(0, 0.3f, 0), () => Props.Tree(m, Paint.Crowns[seed % 3], size * 0.9f));
                break;
            default:
                // Multiples of 5 become low bushes. Among the trees, the last crown colour is held
                // back for multiples of 9, so 18 gets it, while 45 is already a bush.
                if (seed % 5 == 0)
                    m.Ball(0, 0, 0, 0.55f * size, Paint.Crowns[(seed / 5) % 3], 6);
                else
                    // Mostly greens; now and then a tree already turning.
                    Props.Tree(m, Paint.Crowns[seed % 9 == 0 ? Paint.Crowns.Length - 1 : seed % (Paint.Crowns.Length - 1)], size);
                break;
        }
    }

    private static void Palm(MeshBuilder m, float size, int seed)
    {
        // Runs from -0.12 to 0.12, which moves the top by up to 0.36 in x and 0.24 in z.
        var lean = ((seed % 5) - 2) * 0.06f;
        var top = new Vector3(lean * 3, 3.2f * size, lean * 2);
        // The trunk is five upright pieces, each set a fifth further along the line to the top, so
        // it leans in steps. Each narrows upwards, which leaves a ring at every joint.
        for (var i = 0; i < 5; i++)
        {
            var t = i / 5f;
            m.Lathe(top.X * t, top.Y * t, top.Z * t, 0xA47448, 6, (0, 0.2f * size), (top.Y / 5, 0.16f * size));
        }

        for (var f = 0; f < 7; f++)
        {
            var angle = f * MathF.Tau / 7;
            // Tilt first, then turn, then lift to the top: turned first, all fronds would tip the
            // same way instead of drooping outwards. The box runs from -0.05 to 1.55 times size,
            // so the inner ends meet over the trunk.
            m.With(Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(top),
                () => m.Box(0, 0, 0.75f * size, 0.35f * size, 0.06f, 1.6f * size, f % 2 == 0 ? 0x4FAE5Au : 0x3E9B62u));
        }

        m.Ball(top.X, top.Y - 0.15f, top.Z, 0.2f, 0x8B5E3C, 5);
    }

    private static void Cactus(MeshBuilder m, float size)
    {
        const uint green = 0x5A9E4B;
        m.Lathe(0, 0, 0, green, 8, (0, 0.22f * size), (1.6f * size, 0.22f * size), (1.8f * size, 0.12f * size));
        foreach (var side in new[] { -1f, 1f })
        {
            // The arm starts at 0.1 times size, inside the trunk's radius of 0.22, so no gap
            // shows; its outer end runs into the upright part at 0.45.
            m.Box(side * 0.3f * size, 0.7f * size, 0, 0.4f * size, 0.14f * size, 0.16f * size, green);
            m.Lathe(side * 0.45f * size, 0.7f * size, 0, green, 6, (0, 0.12f * size), (0.55f * size, 0.12f * size), (0.65f * size, 0.05f));
        }
    }

    // A dune is the ground's own sand, heaped up a shade deeper and warmer so its sunny side still reads against it.
    internal static uint Sand(uint ground) =>
        ((ground >> 16 & 255) * 24 / 25 << 16) | ((ground >> 8 & 255) * 22 / 25 << 8) | ((ground & 255) * 19 / 25);

    /// <summary>
    /// Takes each channel to four fifths on its own, rounding down, so none spills into the next:
    /// 0xD9603B becomes 0xAD4C2F. Bits above the red channel are dropped.
    /// </summary>
    private static uint Darker(uint paint) =>
        (((paint >> 16 & 255) * 4 / 5) << 16) | (((paint >> 8 & 255) * 4 / 5) << 8) | ((paint & 255) * 4 / 5);
}
