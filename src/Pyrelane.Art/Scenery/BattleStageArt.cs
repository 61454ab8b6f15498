using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The two stages of a fire emergency, drawn round their own origin with the camera's side towards -Z: the station's
/// yard where the chosen captains line up on a plinth, and the street where a house burns. Each stage brings its sky
/// and ground far enough round it that its camera never sees past them.
/// </summary>
public static class BattleStageArt
{
    /// <summary>The sky behind both stages.</summary>
    public const uint Sky = 0xA9DDF5;

    private const uint Door = 0xD8392B, DoorFrame = 0xF1E6D2, Asphalt = 0x59606E, Soot = 0x3A3032, Ember = 0xFF8A2E;

    /// <summary>The line the captains stand on in the yard, from its left end to its right as its camera sees them.</summary>
    public static (Vector3 Start, Vector3 End) SelectionLine { get; } = (new(2.6f, 0.32f, 0), new(-2.6f, 0.32f, 0));

    /// <summary>The middle of each of the house's four windows, lower floor first, each floor left to right.</summary>
    public static IReadOnlyList<Vector3> HouseWindows { get; } =
    [
        new(-1.45f, 1.35f, HouseFront), new(1.45f, 1.35f, HouseFront), new(-1.45f, 3.35f, HouseFront), new(1.45f, 3.35f, HouseFront),
    ];

    /// <summary>Where the house's damage numbers rise from: over its door, below the roof.</summary>
    public static Vector3 HouseDamagePoint { get; } = new(0, 4.9f, HouseFront - 0.4f);

    /// <summary>
    /// How far a damage number rises over its life: with one number a second, each clears the one before it by more
    /// than its own height.
    /// </summary>
    public const float DamageNumberRise = 2.4f;

    /// <summary>The street side of the burning house.</summary>
    public const float HouseFront = 5.2f;

    /// <summary>
    /// Far sky walls behind and beside a stage, to be drawn with a gentle glow so that they read as light, not as walls:
    /// wherever a stage camera turns, it sees sky above the ground.
    /// </summary>
    public static void SkyWall(MeshBuilder m)
    {
        m.Box(0, -20, 60, 400, 200, 1, Sky);
        m.Box(-100, -20, 0, 1, 200, 120, Sky);
        m.Box(100, -20, 0, 1, 200, 120, Sky);
    }

    /// <summary>How far the plinth's foot reaches out from the middle of the yard.</summary>
    public const float PlinthRadius = 3.6f;

    /// <summary>The yard before the station: its front with three red bay doors, a hose tower, the plinth and its trim.</summary>
    public static void StationYard(MeshBuilder m)
    {
        m.Box(0, -0.25f, 15, 300, 0.2f, 90, Paint.Grass);
        Props.Floor(m, -11, -8, 22, 17, Paint.Pavement, 0xCFCAC0);
        // The station's front: brick, a cream band with the sign and three bay doors, the middle one open.
        m.Box(0, 0, 8.4f, 15, 5.4f, 1, Paint.Brick);
        m.Box(0, 5.4f, 8.4f, 15.6f, 0.35f, 1.3f, Paint.Cream, 0.05f);
        m.Box(0, 4.3f, 7.86f, 6, 0.7f, 0.1f, Paint.Cream, 0.04f);
        m.Box(0, 4.45f, 7.8f, 4.4f, 0.36f, 0.06f, Door);
        foreach (var x in new[] { -4.6f, 0f, 4.6f })
        {
            m.Box(x, 0, 7.86f, 3.6f, 3.7f, 0.12f, DoorFrame, 0.03f);
            if (x == 0)
            {
                m.Box(x, 0, 7.8f, 3.2f, 3.4f, 0.1f, 0x2E3645);
                continue;
            }

            m.Box(x, 0, 7.8f, 3.2f, 3.4f, 0.12f, Door);
            for (var row = 0; row < 5; row++)
                m.Box(x, 0.45f + (row * 0.62f), 7.72f, 3.2f, 0.05f, 0.04f, Paint.DarkRed);
            m.Box(x, 2.45f, 7.7f, 2.8f, 0.5f, 0.05f, Paint.Glass);
        }

        // The hose tower on the left, taller than the hall.
        m.Box(-9.3f, 0, 8.6f, 3, 9, 2.6f, Paint.Brick);
        m.Box(-9.3f, 9, 8.6f, 3.4f, 0.35f, 3, Paint.Cream, 0.05f);
        m.Box(-9.3f, 6.6f, 7.26f, 1, 1.4f, 0.06f, Paint.Glass);
        m.Box(9.6f, 0, 8.8f, 3.6f, 4, 2.6f, Paint.Cream);
        m.Box(9.6f, 4, 8.8f, 3.9f, 0.3f, 2.9f, Paint.Kerb, 0.04f);
        m.At(-6.8f, 5.2f, 0, () => Props.Hydrant(m));
        m.At(7.2f, 4.6f, 0, () => Props.Plant(m));
        m.At(-7.8f, 3, 0, () => Props.Plant(m));
        // The plinth: a low round step with a red trim, wide enough for the whole line.
        m.Lathe(0, 0, 0, Paint.Ink, 24, (0, PlinthRadius), (0.08f, PlinthRadius), (0.1f, 3.5f));
        m.Lathe(0, 0.1f, 0, Paint.Red, 24, (0, 3.45f), (0.1f, 3.45f), (0.12f, 3.35f));
        m.Lathe(0, 0.22f, 0, Paint.Cream, 24, (0, 3.3f), (0.1f, 3.3f));
    }

    /// <summary>An empty place on the line: a ring on the plinth with a faint post, waiting for a captain.</summary>
    public static void EmptyPlace(MeshBuilder m)
    {
        m.Lathe(0, 0, 0, Paint.Yellow, 16, (0, 0.42f), (0.03f, 0.42f), (0.03f, 0.34f), (0, 0.34f));
        m.Lathe(0, 0, 0, 0x7D8699, 16, (0, 0.3f), (0.015f, 0.3f));
        m.Box(0, 0.02f, 0, 0.06f, 0.7f, 0.06f, 0x7D8699, 0.02f);
        m.Ball(0, 0.86f, 0, 0.13f, 0x7D8699, 6);
    }

    /// <summary>The street before the burning house, its neighbours, and the house itself with sooty windows aglow.</summary>
    public static void BurningStreet(MeshBuilder m)
    {
        m.Box(0, -0.25f, 15, 300, 0.2f, 90, Paint.Grass);
        m.Box(0, -0.02f, -2.6f, 60, 0.04f, 7, Asphalt);
        for (var x = -26; x <= 26; x += 4)
            m.Box(x, 0.021f, -2.6f, 1.8f, 0.01f, 0.16f, Paint.White);
        m.Box(0, 0, 2.1f, 60, 0.12f, 3.6f, Paint.Pavement);
        m.Box(0, 0.12f, 0.34f, 60, 0.06f, 0.12f, Paint.Kerb);
        // The neighbours, untouched.
        m.At(-8.5f, 8.5f, 0, () => Props.House(m, Paint.Facades[1], 2));
        m.At(8.6f, 8.2f, 0, () => Props.House(m, Paint.Facades[3], 2));
        m.At(-14.5f, 9, 0, () => Props.House(m, Paint.Facades[4], 3));
        m.At(14.8f, 9, 0, () => Props.House(m, Paint.Facades[0], 3));
        foreach (var (x, z) in new[] { (-5.2f, 4.3f), (5.3f, 4.4f), (-11.6f, 5.6f), (11.6f, 5.4f) })
            m.At(x, z, 0, () => Props.Tree(m, Paint.Crowns[0], 1.2f));
        m.At(-3.9f, 1.1f, 0, () => Props.Hydrant(m));
        m.At(6.4f, 1.6f, 0, () => Props.StreetLamp(m));
        BurningHouse(m);
    }

    /// <summary>
    /// A hose laid from the truck's pump along the ground to a firefighter's hands, ending in a nozzle: <paramref name="pump"/>
    /// and <paramref name="hands"/> in the stage's space, the nozzle pointing along <paramref name="aim"/> (flat).
    /// </summary>
    public static void Hose(MeshBuilder m, Vector3 pump, Vector3 hands, Vector3 aim)
    {
        const uint Canvas = 0xE9DDC2;
        // Over the pavement, which stands above the road.
        const float Ground = 0.17f;
        var flat = Vector3.Normalize(aim with { Y = 0 });
        var foot = hands - (flat * 0.45f);
        Vector3[] points =
        [
            pump, pump with { Y = Ground }, Vector3.Lerp(pump, foot, 0.35f) with { Y = Ground } + new Vector3(0, 0, 0.4f),
            Vector3.Lerp(pump, foot, 0.75f) with { Y = Ground } - new Vector3(0, 0, 0.25f), foot with { Y = Ground }, hands - (flat * 0.12f),
        ];
        for (var i = 1; i < points.Length; i++)
            Segment(m, points[i - 1], points[i], 0.075f, Canvas);
        Segment(m, hands - (flat * 0.14f), hands + (flat * 0.22f), 0.09f, Paint.Steel);
        Segment(m, hands + (flat * 0.2f), hands + (flat * 0.3f), 0.06f, Paint.Ink);
    }

    /// <summary>A square rod from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Segment(MeshBuilder m, Vector3 from, Vector3 to, float thickness, uint paint)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
            return;
        var direction = along / length;
        var turn = FireEffects.TurnUpTo(direction);
        var place = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from);
        m.With(place, () => m.Box(0, 0, 0, thickness, length + (thickness / 2), thickness, paint));
    }

    private static void BurningHouse(MeshBuilder m)
    {
        const float Width = 6.2f, Depth = 4.2f, Height = 4.6f;
        var centre = HouseFront + (Depth / 2);
        m.Box(0, 0, centre, Width, Height, Depth, 0xF2D3A0);
        m.Box(0, 0, centre, Width + 0.1f, 0.35f, Depth + 0.1f, Paint.Kerb);
        m.Box(0, Height, centre, Width + 0.4f, 0.2f, Depth + 0.4f, Paint.Cream, 0.05f);
        // A pitched roof in steps, scorched towards the ridge.
        for (var step = 0; step < 6; step++)
        {
            var rise = step * 0.36f;
            var across = Depth + 0.5f - (step * 0.78f);
            m.Box(0, Height + 0.2f + rise, centre, Width + 0.5f, 0.36f, MathF.Max(across, 0.3f), step < 3 ? Paint.Brick : Soot, 0.03f);
        }

        m.Box(1.8f, Height + 1.3f, centre + 0.6f, 0.6f, 1.3f, 0.6f, Paint.Brick);
        // The door between the lower windows and the step before it.
        m.Box(0, 0.35f, HouseFront - 0.02f, 1.1f, 1.9f, 0.06f, 0x6B4630, 0.02f);
        m.Box(0.35f, 1.2f, HouseFront - 0.06f, 0.08f, 0.08f, 0.04f, Paint.Yellow);
        m.Box(0, 0, HouseFront - 0.5f, 1.6f, 0.35f, 0.9f, Paint.Kerb, 0.03f);
        foreach (var window in HouseWindows)
        {
            m.Box(window.X, window.Y - 0.75f, HouseFront - 0.02f, 1.5f, 1.5f, 0.08f, Paint.White, 0.02f);
            m.Box(window.X, window.Y - 0.65f, HouseFront - 0.05f, 1.3f, 1.3f, 0.06f, Ember);
            m.Box(window.X, window.Y - 0.02f, HouseFront - 0.08f, 1.3f, 0.05f, 0.04f, Paint.White);
            m.Box(window.X, window.Y - 0.65f, HouseFront - 0.08f, 0.05f, 1.3f, 0.04f, Paint.White);
            // Soot licks up the wall above each window.
            m.Box(window.X, window.Y + 0.72f, HouseFront - 0.025f, 1.1f, 0.5f, 0.05f, Soot);
        }
    }
}
