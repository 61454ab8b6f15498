using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Figures;

/// <summary>The paints and kit of one figure; equal looks share their meshes.</summary>
public sealed record FigureLook(uint Coat, uint Skin, uint HairColour, Headgear Headgear, uint Trousers = Paint.Ink)
{
    public BodyBuild Build { get; init; }

    public HairStyle Hair { get; init; }

    public HeadKit Kit { get; init; } = Headgear == Headgear.Cap ? HeadKit.MedicCap : HeadKit.FireHelmet;

    /// <summary>A second colour on the coat: reflective bands, a medic's stripe, a collar.</summary>
    public uint Trim { get; init; } = Paint.White;

    public static FigureLook Firefighter(uint skin) =>
        new(0xE9A93A, skin, Paint.Ink, Headgear.Helmet, 0x6B5A3A) { Trim = 0xF4FBD0 };

    public static FigureLook Operator(uint skin, uint hair) => new(Paint.Teal, skin, hair, Headgear.Hair) { Kit = HeadKit.Headset };

    public static FigureLook Paramedic(uint skin, uint hair) =>
        new(Paint.White, skin, hair, Headgear.Cap, Paint.Teal) { Trim = Paint.Teal };

    public static FigureLook Civilian(uint coat, uint skin, uint hair) => new(coat, skin, hair, Headgear.Hair);
}
