namespace Pyrelane.Foundation.Utilities;

/// <summary>A text attached to an enumeration member, read with <see cref="StringValueEnumExtensions"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class StringRepresentationAttribute(string value) : Attribute
{
    private readonly string _value = value;

    public string Value => _value;
}
