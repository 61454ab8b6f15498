namespace Pyrelane.Foundation.Utilities;

/// <summary>The declared values of an enumeration, taken once per type.</summary>
public static class EnumHelper<T>
    where T : struct, Enum
{
    private static readonly EnumIterator<T> _enumIterator = new();

    public static IEnumerable<T> Iterator => _enumIterator.Iterator;
}
