namespace Pyrelane.Art.Figures;

/// <summary>How a figure's hair is cut.</summary>
public enum HairStyle
{
    Short = 0,
    Long = 1,
    Bun = 2,
    Spiky = 3,
    Shaved = 4,
}
