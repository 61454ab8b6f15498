using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The event towns' own buildings: the hall of badges, a house of the town's style with a great medal on a post before
/// it. Each stands on the origin facing +Z.
/// </summary>
public static class EventBuildings
{
    private const uint Gold = 0xF2B935;
    private const uint GoldDark = 0xC98E1E;
    private const uint Ribbon = 0x3B82E0;
    private const uint RibbonDark = 0x2A5FA8;

    /// <summary>The ground a hall of badges covers, across and deep.</summary>
    public static Vector2 BadgeHallSize { get; } = new(8, 7);

    /// <summary>The hall of badges in the style of its town: a thatched stilt house by the lagoon, a timber house under snow up north.</summary>
    public static void BadgeHall(MeshBuilder m, BuildingStyle style, uint facade, uint roof)
    {
        var (w, d) = (BadgeHallSize.X - 1.5f, BadgeHallSize.Y - 2.2f);
        m.At(0, -0.8f, 0, () =>
        {
            if (style == BuildingStyle.Stilt)
                ThemedBuildings.StiltHouse(m, w, d, 1, facade, roof, seed: 1);
            else
                ThemedBuildings.TimberHouse(m, w, d, 1, facade, roof, seed: 2);
        });
        // The medal: a ribbon hanging from the post's cross-bar and a gold disc at its end, facing the street.
        var x = (w / 2) - 0.4f;
        var z = (BadgeHallSize.Y / 2) - 0.6f;
        m.Box(x, 0, z, 0.2f, 4.2f, 0.2f, Paint.Ink);
        m.Box(x, 4.0f, z, 1.6f, 0.16f, 0.16f, Paint.Ink);
        m.Box(x - 0.22f, 2.9f, z + 0.12f, 0.32f, 1.1f, 0.04f, Ribbon);
        m.Box(x + 0.22f, 2.9f, z + 0.12f, 0.32f, 1.1f, 0.04f, RibbonDark);
        m.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 2.5f, z + 0.08f), () =>
        {
            m.Lathe(0, 0, 0, GoldDark, 16, (0, 0.95f), (0.14f, 0.95f));
            m.Lathe(0, 0.14f, 0, Gold, 16, (0, 0.78f), (0.06f, 0.7f));
            m.Lathe(0, 0.2f, 0, Paint.Cream, 5, (0, 0.32f), (0.04f, 0.3f));
        });
        // A low step of the town's paving before the door.
        m.Box(0, -0.02f, (BadgeHallSize.Y / 2) - 0.3f, 2.4f, 0.06f, 0.8f, Paint.Pavement);
    }
}
