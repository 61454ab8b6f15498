namespace Pyrelane.Foundation.Utilities;

/// <summary>The neighbouring members of an enumeration value, wrapping around through zero.</summary>
public static class EnumExtensions
{
    /// <summary>The member after <paramref name="v"/>; the last member is followed by the zero value.</summary>
    public static T Next<T>(this T v)
        where T : struct, Enum => After(Neighbours<T>(), v);

    /// <summary>The member before <paramref name="v"/>; zero is preceded by the last member.</summary>
    public static T Previous<T>(this T v)
        where T : struct, Enum => After(Neighbours<T>().Reverse(), v);

    // The declared values, then the zero value once more: that extra entry is what makes the walk wrap around.
    private static IEnumerable<T> Neighbours<T>()
        where T : struct, Enum => EnumHelper<T>.Iterator.Append(default);

    private static T After<T>(IEnumerable<T> order, T v)
        where T : struct, Enum => order.SkipWhile(entry => !EqualityComparer<T>.Default.Equals(entry, v)).Skip(1).First();
}
