namespace Pyrelane.Foundation.Utilities.Shared;

/// <summary>The declared values of an enumeration as one array, built on first request and shared; treat it as read-only.</summary>
public static class EnumHelper<T>
    where T : struct, Enum
{
    private static T[] _enumerable = [];

    public static T[] Iterator => _enumerable.Length > 0 ? _enumerable : _enumerable = Enum.GetValues<T>();
}
