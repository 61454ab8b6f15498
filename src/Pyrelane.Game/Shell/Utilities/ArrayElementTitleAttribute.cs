namespace Pyrelane.Game.Shell.Utilities;

/// <summary>Names the member of a list's elements whose value titles each element in an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ArrayElementTitleAttribute(string propertyName) : Attribute
{
    public string PropertyName { get; } = propertyName;
}
