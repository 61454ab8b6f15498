using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Figures;

/// <summary>The kinds of staff the stations employ.</summary>
public enum StaffKind
{
    Firefighter = 0,
    Paramedic = 1,
    Operator = 2,
}

/// <summary>
/// The body variants of each kind of staff, with ids from 1 to <see cref="Count"/>: mixed builds, skins and haircuts,
/// so that a crew of neighbours never looks cloned. Each figure starts with its hair showing and its kit off.
/// </summary>
public static class StaffBodies
{
    private static readonly (BodyBuild Build, int Skin, int Hair, HairStyle Style)[] _variants =
    [
        (BodyBuild.Regular, 1, 0, HairStyle.Short),
        (BodyBuild.Slim, 0, 3, HairStyle.Long),
        (BodyBuild.Broad, 2, 1, HairStyle.Shaved),
        (BodyBuild.Tall, 3, 1, HairStyle.Spiky),
        (BodyBuild.Slim, 1, 2, HairStyle.Bun),
        (BodyBuild.Regular, 2, 0, HairStyle.Long),
    ];

    public static int Count => _variants.Length;

    /// <summary>The look of body <paramref name="id"/> (1 to <see cref="Count"/>) of <paramref name="kind"/>.</summary>
    public static FigureLook Look(StaffKind kind, int id)
    {
        if (id < 1 || id > Count)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"Body ids run from 1 to {Count}");
        var (build, skin, hair, style) = _variants[id - 1];
        var basis = kind switch
        {
            StaffKind.Firefighter => FigureLook.Firefighter(Paint.Skins[skin]),
            StaffKind.Paramedic => FigureLook.Paramedic(Paint.Skins[skin], Paint.Hair[hair]),
            _ => FigureLook.Operator(Paint.Skins[skin], Paint.Hair[hair]),
        };
        return basis with { HairColour = Paint.Hair[hair], Headgear = Headgear.Hair, Build = build, Hair = style };
    }

    /// <summary>Builds body <paramref name="id"/> of <paramref name="kind"/> with its animator.</summary>
    public static Figure Create(Engine.World.SceneTree tree, StaffKind kind, int id, Engine.World.SceneObject? parent = null) =>
        Figure.Create(tree, Look(kind, id), parent, $"{kind} {id}");
}
