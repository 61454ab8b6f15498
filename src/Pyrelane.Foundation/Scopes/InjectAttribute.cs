namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Marks what the scope fills after construction: fields, properties and methods, base classes included, and the
/// constructor to use when a class has several.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor
    | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The identifier of a keyed binding to take.</summary>
    public object? Id { get; init; }

    /// <summary>Leaves the member as it is when nothing is bound for it.</summary>
    public bool Optional { get; init; }
}
