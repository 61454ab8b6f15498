/*
 * Finds an enumeration member's text by reflection: the value's name leads to its field, and the
 * field's attribute holds the text. Nothing is cached, so each call repeats the lookup.
 */
using System.Reflection;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>Reads the text of an enumeration member.</summary>
public static class StringValueEnumExtensions
{
    /// <summary>The member's first <see cref="StringRepresentationAttribute"/> value; absent when it has none.</summary>
    public static IOptional<string> GetStringRepresentation<T>(this T value)
        where T : struct, Enum
    {
        var member = typeof(T).GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
        // An undeclared number prints as digits and an unnamed flag combination as a
        // comma-separated list, so neither matches a field.
        if (member is null)
            return Optional.Empty<string>();
        try
        {
            // With no attribute, ?. skips the rest of the chain and the null falls through to the
            // empty optional.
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
