using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// The window's size and its platform safe area in pixels, origin at the bottom left, as the screen helpers read
/// them. A desktop window has no notch, so its safe area is the whole window.
/// </summary>
public static class ScreenState
{
    public static float Width { get; private set; } = 1080;

    public static float Height { get; private set; } = 1920;

    public static Rect PlatformSafeArea { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>Takes a new window size; a window with no area (minimised) keeps the figures it had.</summary>
    public static void Report(int pixelWidth, int pixelHeight, Rect? safeArea = null)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        (Width, Height) = (pixelWidth, pixelHeight);
        PlatformSafeArea = safeArea ?? new Rect(0, 0, pixelWidth, pixelHeight);
    }
}
