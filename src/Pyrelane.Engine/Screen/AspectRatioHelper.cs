namespace Pyrelane.Engine.Screen;

/// <summary>How the screen's shape compares with the 9:16 portrait screen the interface is laid out for.</summary>
public static class AspectRatioHelper
{
    public const float KMinimumAspectRatio = 0.5625f;

    public static float MinimumAspectRatio => KMinimumAspectRatio;

    /// <summary>Screen width over height.</summary>
    public static float AspectRatio => ScreenState.Width / ScreenState.Height;

    /// <summary>How much taller than 9:16 the screen is: above 1 on taller screens, below 1 on wider ones.</summary>
    public static float HeightIncreaseFactor => HeightIncreaseFactorOf(ScreenState.Width, ScreenState.Height);

    public static float HeightIncreaseFactorOf(float width, float height) => KMinimumAspectRatio / (width / height);

    /// <summary>The factor layouts and cameras grow by: they only ever grow taller, never shrink.</summary>
    public static float AppliedHeightFactor(float width, float height) =>
        HeightIncreaseFactorOf(width, height) is var factor && factor > 1 ? factor : 1;
}
