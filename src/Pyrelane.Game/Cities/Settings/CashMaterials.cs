using System.Numerics;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The cash particle looks of a city, from the swatch of its banknotes.</summary>
public static class CashMaterials
{
    public static Material Cash(Swatch swatch) => new("cash " + swatch.Face) { Tint = Tint(swatch.Face, 1) };

    public static Material Fade(Swatch swatch) => new("cash fade " + swatch.Face) { Tint = Tint(swatch.Face, 0) };

    private static Vector4 Tint(SkiaSharp.SKColor colour, float alpha) =>
        new(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, alpha);
}
