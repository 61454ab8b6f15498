using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The event towns' own buildings: the hall of badges, a house of the town's style with a great medal on a post before
/// it, and the town's shop, a house of the same style with a striped awning over its counter and a coin on its sign.
/// Each stands on the origin facing +Z.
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

    /// <summary>The ground a town's shop covers, across and deep.</summary>
    public static Vector2 ShopSize { get; } = new(7, 7);

    /// <summary>The town's shop: its awning in the lagoon's coral and cream, or the harbour's red and white.</summary>
    public static void Shop(MeshBuilder m, BuildingStyle style, uint facade, uint roof)
    {
        var (w, d) = (ShopSize.X - 1.5f, ShopSize.Y - 2.6f);
        var stilt = style == BuildingStyle.Stilt;
        m.At(0, -0.8f, 0, () =>
        {
            if (stilt)
                ThemedBuildings.StiltHouse(m, w, d, 1, facade, roof, seed: 3);
            else
                ThemedBuildings.TimberHouse(m, w, d, 1, facade, roof, seed: 4);
        });
        var front = (d / 2) - 0.8f;
        var (stripeA, stripeB) = stilt ? (Paint.Coral, Paint.Cream) : (Paint.Red, Paint.White);
        // The counter under the awning, and the awning itself: stripes sloping down towards the street on two poles.
        m.Box(0, 0, front + 0.9f, w - 1.6f, 0.9f, 0.5f, Paint.Wood, 0.03f);
        const int Stripes = 7;
        var stripe = (w - 0.6f) / Stripes;
        m.With(Matrix4x4.CreateRotationX(0.38f) * Matrix4x4.CreateTranslation(0, 2.1f, front + 0.7f), () =>
        {
            for (var i = 0; i < Stripes; i++)
                m.Box(-((w - 0.6f) / 2) + (stripe * (i + 0.5f)), 0, 0, stripe, 0.08f, 1.9f, i % 2 == 0 ? stripeA : stripeB);
        });
        foreach (var side in new[] { -1, 1 })
            m.Box(side * ((w / 2) - 0.5f), 0, front + 1.45f, 0.12f, 1.75f, 0.12f, Paint.Ink);
        // The sign over the awning: a board with a gold coin, facing the street.
        m.Box(0, 2.55f, front + 0.2f, 1.8f, 0.7f, 0.1f, Paint.Cream, 0.02f);
        m.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.9f, front + 0.26f), () =>
        {
            m.Lathe(0, 0, 0, GoldDark, 14, (0, 0.26f), (0.06f, 0.26f));
            m.Lathe(0, 0.06f, 0, Gold, 14, (0, 0.2f), (0.03f, 0.18f));
        });
        // Crates of goods beside the counter.
        m.Box(-(w / 2) + 0.3f, 0, front + 1.4f, 0.6f, 0.5f, 0.6f, Paint.Wood, 0.02f);
        m.Box(-(w / 2) + 0.35f, 0.5f, front + 1.4f, 0.45f, 0.4f, 0.45f, stripeA, 0.02f);
        m.Box(0, -0.02f, (ShopSize.Y / 2) - 0.3f, 2.4f, 0.06f, 0.8f, Paint.Pavement);
    }
}
