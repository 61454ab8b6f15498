namespace Pyrelane.Foundation.Utilities;

/// <summary>A colour as red, green, blue and alpha fractions between 0 and 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    /// <summary>The colour as eight upper-case hexadecimal digits, RRGGBBAA, without a leading #.</summary>
    public string ToHex() => $"{Channel(R):X2}{Channel(G):X2}{Channel(B):X2}{Channel(A):X2}";

    private static int Channel(float fraction) => Math.Clamp((int)MathF.Round(fraction * 255f), 0, 255);
}
