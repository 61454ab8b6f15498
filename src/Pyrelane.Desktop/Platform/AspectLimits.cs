using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Platform;

/// <summary>The window shapes the interface is laid out for, from tall 9:21 to wide 21:9.</summary>
public static class AspectLimits
{
    /// <summary>The tallest allowed shape, width over height.</summary>
    public const float Tallest = 9f / 21f;

    /// <summary>The widest allowed shape, width over height.</summary>
    public const float Widest = 21f / 9f;

    /// <summary>True when <paramref name="size"/> lies between the tallest and the widest shape.</summary>
    public static bool Allows(WindowSize size) =>
        size.Width > 0 && size.Height > 0 && Clamp(size) == size;

    /// <summary>
    /// The nearest allowed size with the same height. The height is kept because the canvas is matched to it: a window
    /// pulled too wide or too narrow only loses or gains width, and the interface keeps its scale.
    /// </summary>
    public static WindowSize Clamp(WindowSize size)
    {
        if (size.Height <= 0)
            return size;
        // Whole-unit bounds that stay inside the shapes, so the result passes the same test again.
        var narrowest = (int)Math.Ceiling(size.Height * 9.0 / 21.0);
        var widest = (int)Math.Floor(size.Height * 21.0 / 9.0);
        return size with { Width = Math.Clamp(size.Width, narrowest, widest) };
    }
}
