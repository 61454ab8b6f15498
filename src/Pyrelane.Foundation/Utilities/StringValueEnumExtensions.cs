using System.Reflection;

namespace Pyrelane.Foundation.Utilities;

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
