using System.Reflection;

namespace Pyrelane.Foundation.Utilities;

/// <summary>The declared values of an enumeration, as something that can be injected.</summary>
public interface IEnumIterator<out T>
{
    IEnumerable<T> Iterator { get; }
}

/// <summary>
/// The declared values of <typeparamref name="T"/>: one entry per name, ordered by their numbers taken as unsigned,
/// so negative members come last.
/// </summary>
public sealed class EnumIterator<T> : IEnumIterator<T>
    where T : struct, Enum
{
    private readonly T[] _values = Enum.GetValues<T>();

    public IEnumerable<T> Iterator => _values.AsReadOnly();
}

/// <summary>The declared values of an enumeration, taken once per type.</summary>
public static class EnumHelper<T>
    where T : struct, Enum
{
    private static readonly EnumIterator<T> _enumIterator = new();

    public static IEnumerable<T> Iterator => _enumIterator.Iterator;
}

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

/// <summary>A text attached to an enumeration member, read with <see cref="StringValueEnumExtensions"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class StringRepresentationAttribute(string value) : Attribute
{
    private readonly string _value = value;

    public string Value => _value;
}

/// <summary>Reads the text attached to an enumeration member.</summary>
public static class StringValueEnumExtensions
{
    /// <summary>The first attached text of the member, or null when it has none.</summary>
    public static string? GetStringRepresentation<T>(this T value)
        where T : struct, Enum
    {
        var member = typeof(T).GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException(
                string.Format(null, "Can not get {0} via reflection - are you missing a attribute of type {0} for value {1}?",
                    typeof(T).Name, value));
        return member.GetCustomAttributes<StringRepresentationAttribute>(false).FirstOrDefault()?.Value;
    }
}

/// <summary>Marks an interface that the game supplies for a package; documentation only, nothing reads it.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ClientImplementationAttribute(bool isRequired) : Attribute
{
    public ClientImplementationAttribute()
        : this(true)
    {
    }

    public bool IsRequired { get; } = isRequired;
}
