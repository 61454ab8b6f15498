using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// One window's screen as the fitting rules read it: its size and platform safe area in pixels (origin at the bottom
/// left), and the switch that puts the notched test area in the platform's place. Every interface root has its own.
/// </summary>
public sealed class ScreenMetrics
{
    private Rect? _testSafeArea;

    public float Width { get; private set; } = InterfaceRoot.ReferenceWidth;

    public float Height { get; private set; } = InterfaceRoot.ReferenceHeight;

    /// <summary>What the platform leaves clear; a desktop window has no notch, so it is the whole window.</summary>
    public Rect PlatformSafeArea { get; private set; } = new(0, 0, InterfaceRoot.ReferenceWidth, InterfaceRoot.ReferenceHeight);

    /// <summary>Puts <see cref="TestSafeArea"/> in the platform's place; the developer options flip it.</summary>
    public bool TestSafeAreaEnabled { get; set; }

    /// <summary>The notched stand-in, sized once from the screen height at its first use.</summary>
    public Rect TestSafeArea
    {
        get => _testSafeArea ??= SafeAreaHelper.NotchedSafeArea(Height);
        set => _testSafeArea = value;
    }

    public Rect SafeArea => TestSafeAreaEnabled ? TestSafeArea : PlatformSafeArea;

    /// <summary>The strips outside <see cref="SafeArea"/>, in pixels.</summary>
    public Insets Insets => SafeAreaHelper.InsetsOf(Width, Height, SafeArea);

    /// <summary>Takes a new window size and its insets in pixels; a window with no area (minimised) keeps what it had.</summary>
    public void Report(int pixelWidth, int pixelHeight, Insets safeAreaPixels = default)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        (Width, Height) = (pixelWidth, pixelHeight);
        PlatformSafeArea = new Rect(safeAreaPixels.Left, safeAreaPixels.Bottom,
            pixelWidth - safeAreaPixels.Left - safeAreaPixels.Right, pixelHeight - safeAreaPixels.Top - safeAreaPixels.Bottom);
    }
}
