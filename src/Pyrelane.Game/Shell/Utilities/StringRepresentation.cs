using System.Reflection;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>The text an enumeration member stands for where its name will not do.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class StringRepresentationAttribute(string value) : Attribute
{
    public string Value { get; } = value;
}

/// <summary>Names the member of a list's elements whose value titles each element in an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ArrayElementTitleAttribute(string propertyName) : Attribute
{
    public string PropertyName { get; } = propertyName;
}

/// <summary>Reads the text of an enumeration member.</summary>
public static class StringValueEnumExtensions
{
    /// <summary>The member's first <see cref="StringRepresentationAttribute"/> value; absent when it has none.</summary>
    public static IOptional<string> GetStringRepresentation<T>(this T value)
        where T : struct, Enum
    {
        var member = typeof(T).GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
        if (member is null)
            return Optional.Empty<string>();
        try
        {
            return member.GetCustomAttributes<StringRepresentationAttribute>(false).FirstOrDefault()?.Value.ToOptional()
                ?? Optional.Empty<string>();
        }
        catch (Exception e) when (e is InvalidCastException or TypeLoadException or CustomAttributeFormatException)
        {
            throw new InvalidOperationException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Can not get {0} via reflection - are you missing a attribute of type {0} for value {1}?", typeof(T).Name, value), e);
        }
    }
}
