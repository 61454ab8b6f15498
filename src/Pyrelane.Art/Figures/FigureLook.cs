using Pyrelane.Art.Meshes;

namespace Pyrelane.Art.Figures;

/// <summary>What headgear a figure wears.</summary>
public enum Headgear
{
    Hair = 0,
    Helmet = 1,
    Cap = 2,
}

/// <summary>The paints and kit of one figure; equal looks share their meshes.</summary>
public sealed record FigureLook(uint Coat, uint Skin, uint HairColour, Headgear Headgear, uint Trousers = Paint.Ink)
{
    public static FigureLook Firefighter(uint skin) => new(0xE9A93A, skin, Paint.Ink, Headgear.Helmet, 0x6B5A3A);

    public static FigureLook Operator(uint skin, uint hair) => new(Paint.Teal, skin, hair, Headgear.Hair);

    public static FigureLook Paramedic(uint skin, uint hair) => new(Paint.White, skin, hair, Headgear.Cap, Paint.Teal);

    public static FigureLook Civilian(uint coat, uint skin, uint hair) => new(coat, skin, hair, Headgear.Hair);
}
