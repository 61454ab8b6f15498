using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Figures;

/// <summary>What headgear a figure wears at first; staff swap helmet and hair as they equip.</summary>
public enum Headgear
{
    Hair = 0,
    Helmet = 1,
    Cap = 2,
}

/// <summary>The shape of a figure's body: how broad, how tall, how big its head.</summary>
public enum BodyBuild
{
    Regular = 0,
    Slim = 1,
    Broad = 2,
    Tall = 3,
}

/// <summary>How a figure's hair is cut.</summary>
public enum HairStyle
{
    Short = 0,
    Long = 1,
    Bun = 2,
    Spiky = 3,
    Shaved = 4,
}

/// <summary>What a figure puts on its head when it equips: a fire helmet, a medic's cap, an operator's headset.</summary>
public enum HeadKit
{
    FireHelmet = 0,
    MedicCap = 1,
    Headset = 2,
}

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
