using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// The part of the current game's screen no notch or system bar covers, in pixels with the origin at the bottom left,
/// and the four insets round it. A fixed notched test area can stand in for it, so a notched phone can be tried on any
/// screen.
/// </summary>
public static class SafeAreaHelper
{
    // A notched 1125 x 2436 phone loses 102 pixels at the bottom and 132 at the top.
    private const float NotchedBottomShare = 0.04187192f;
    private const float NotchedHeightShare = 0.9039409f;
    private const float NotchedWidth = 1125;

    /// <summary>Switches the test safe area in for the platform's; the developer options flip it.</summary>
    public static bool TestSafeAreaEnabled
    {
        get => ScreenState.Current.TestSafeAreaEnabled;
        set => ScreenState.Current.TestSafeAreaEnabled = value;
    }

    /// <summary>The notched stand-in, sized once from the screen height when it is first used.</summary>
    public static Rect TestSafeArea
    {
        get => ScreenState.Current.TestSafeArea;
        set => ScreenState.Current.TestSafeArea = value;
    }

    public static Rect SafeArea => ScreenState.Current.SafeArea;

    public static Rect ScreenRect => new(0, 0, ScreenState.Width, ScreenState.Height);

    public static float TopSafeAreaHeight => ScreenState.Current.Insets.Top;

    public static float BottomSafeAreaHeight => ScreenState.Current.Insets.Bottom;

    public static float LeftSafeAreaWidth => ScreenState.Current.Insets.Left;

    public static float RightSafeAreaWidth => ScreenState.Current.Insets.Right;

    /// <summary>The notched phone's safe area scaled to a screen this many pixels high; its width stays 1125 pixels.</summary>
    public static Rect NotchedSafeArea(float screenHeight) =>
        new(0, screenHeight * NotchedBottomShare, NotchedWidth, screenHeight * NotchedHeightShare);

    /// <summary>
    /// The strips of a screen outside its safe area. A safe area wider than the screen gives a negative right inset,
    /// which callers that pad by it should clamp.
    /// </summary>
    public static Insets InsetsOf(float screenWidth, float screenHeight, Rect safeArea) => new(
        Left: safeArea.X,
        Top: screenHeight - (safeArea.Height + safeArea.Y),
        Right: screenWidth - (safeArea.Width + safeArea.X),
        Bottom: safeArea.Y);
}
