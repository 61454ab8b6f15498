using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Platform;

/// <summary>The size the window opens at.</summary>
public static class OpeningSize
{
    /// <summary>The share of the screen's usable area the window may take when it opens at its default size.</summary>
    public const float MostOfScreen = 0.9f;

    /// <summary>
    /// A size asked for on the command line is taken as it is. Otherwise the default is grown by the screen's content
    /// scale, so it looks as large on a screen that counts window units in pixels (200 % on X11 or Windows) as on any
    /// other, and shrunk, keeping its shape, to fit most of <paramref name="usable"/> when the screen is small.
    /// </summary>
    /// <param name="asked">The size from the command line, or null.</param>
    /// <param name="contentScale">How much larger the system draws its own interface than at 100 %.</param>
    /// <param name="usable">The screen's area not taken by bars and docks, in window units; empty when unknown.</param>
    public static WindowSize For(WindowSize? asked, float contentScale, WindowSize usable)
    {
        if (asked is { } size)
            return size;
        var scale = contentScale >= 1 && float.IsFinite(contentScale) ? contentScale : 1;
        if (usable.Width > 0 && usable.Height > 0)
        {
            var room = MostOfScreen * MathF.Min(
                (float)usable.Width / WindowSize.Default.Width, (float)usable.Height / WindowSize.Default.Height);
            scale = MathF.Min(scale, room);
        }
        // Never below the smallest window the interface can be read in, and never out of shape.
        var smallest = MathF.Max(
            (float)WindowSize.Smallest.Width / WindowSize.Default.Width, (float)WindowSize.Smallest.Height / WindowSize.Default.Height);
        scale = MathF.Max(scale, smallest);
        var (width, height) = (WindowSize.Default.Width * scale, WindowSize.Default.Height * scale);
        return new WindowSize((int)MathF.Round(width), (int)MathF.Round(height));
    }
}
