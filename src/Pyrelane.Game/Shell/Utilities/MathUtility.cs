namespace Pyrelane.Game.Shell.Utilities;

/// <summary>Clamping for any comparable value.</summary>
public static class MathUtility
{
    /// <summary>
    /// <paramref name="min"/> below it, <paramref name="max"/> above it, else the value; with the bounds crossed, a value
    /// below <paramref name="min"/> gives <paramref name="min"/> and any other gives <paramref name="max"/>.
    /// </summary>
    public static T Clamp<T>(T val, T min, T max)
        where T : IComparable<T>
    {
        if (val.CompareTo(min) < 0)
            return min;
        return val.CompareTo(max) <= 0 ? val : max;
    }
}
