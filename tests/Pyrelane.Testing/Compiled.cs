namespace Pyrelane.Testing;

/// <summary>
/// What the configuration the game and its tests were compiled in keeps. Trace and Debug log lines are calls that only
/// a debug build makes at all (in any other the call and its arguments vanish), so a test of such a line expects it
/// where it is made and its absence where it is not.
/// </summary>
public static class Compiled
{
    public static bool WithDebugLines { get; } =
#if DEBUG
        true;
#else
        false;
#endif
}
