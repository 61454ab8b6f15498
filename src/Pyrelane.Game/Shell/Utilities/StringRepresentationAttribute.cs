namespace Pyrelane.Game.Shell.Utilities;

/// <summary>The text an enumeration member stands for where its name will not do.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class StringRepresentationAttribute(string value) : Attribute
{
    public string Value { get; } = value;
}
