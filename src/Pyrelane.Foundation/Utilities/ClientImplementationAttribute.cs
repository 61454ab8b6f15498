namespace Pyrelane.Foundation.Utilities;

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
