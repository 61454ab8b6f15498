using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Figures;

/// <summary>
/// The body variants of each kind of staff, with ids from 1 to <see cref="Count"/>: mixed builds, skins, haircuts and
/// cuts of the uniform, so that a crew of neighbours never looks cloned. Each figure starts with its hair showing and
/// its kit off.
/// </summary>
public static class StaffBodies
{
    private static readonly (BodyBuild Build, int Skin, int Hair, HairStyle Style, int Uniform)[] _variants =
    [
        (BodyBuild.Regular, 1, 0, HairStyle.Short, 0),
        (BodyBuild.Slim, 0, 3, HairStyle.Long, 1),
        (BodyBuild.Broad, 2, 1, HairStyle.Shaved, 2),
        (BodyBuild.Tall, 3, 1, HairStyle.Spiky, 0),
        (BodyBuild.Slim, 1, 2, HairStyle.Bun, 2),
        (BodyBuild.Regular, 2, 0, HairStyle.Long, 1),
    ];

    // Coat, trousers and trim of each cut of a kind's uniform: the same service, a different issue or season.
    private static readonly (uint Coat, uint Trousers, uint Trim)[] _firefighterUniforms =
        [(0xE9A93A, 0x6B5A3A, 0xF4FBD0), (0xD38B2C, 0x4A4538, 0xF4FBD0), (0xF0C040, 0x3E4A5E, 0xE5402F)];

    private static readonly (uint Coat, uint Trousers, uint Trim)[] _paramedicUniforms =
        [(Paint.White, Paint.Teal, Paint.Teal), (0x3E9B62, 0x2F4A3A, Paint.White), (Paint.White, 0x34466B, Paint.Red)];

    private static readonly (uint Coat, uint Trousers, uint Trim)[] _operatorUniforms =
        [(Paint.Teal, Paint.Ink, Paint.White), (0x3F5E96, Paint.Ink, 0xFFC933), (0x86BDE8, 0x4E5668, Paint.White)];

    public static int Count => _variants.Length;

    /// <summary>The look of body <paramref name="id"/> (1 to <see cref="Count"/>) of <paramref name="kind"/>.</summary>
    public static FigureLook Look(StaffKind kind, int id)
    {
        if (id < 1 || id > Count)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"Body ids run from 1 to {Count}");
        var (build, skin, hair, style, uniform) = _variants[id - 1];
        var (basis, cuts) = kind switch
        {
            StaffKind.Firefighter => (FigureLook.Firefighter(Paint.Skins[skin]), _firefighterUniforms),
            StaffKind.Paramedic => (FigureLook.Paramedic(Paint.Skins[skin], Paint.Hair[hair]), _paramedicUniforms),
            _ => (FigureLook.Operator(Paint.Skins[skin], Paint.Hair[hair]), _operatorUniforms),
        };
        var (coat, trousers, trim) = cuts[uniform];
        return basis with
        {
            Coat = coat,
            Trousers = trousers,
            Trim = trim,
            HairColour = Paint.Hair[hair],
            Headgear = Headgear.Hair,
            Build = build,
            Hair = style,
        };
    }

    /// <summary>Builds body <paramref name="id"/> of <paramref name="kind"/> with its animator.</summary>
    public static Figure Create(Engine.World.SceneTree tree, StaffKind kind, int id, Engine.World.SceneObject? parent = null) =>
        Figure.Create(tree, Look(kind, id), parent, $"{kind} {id}");
}
