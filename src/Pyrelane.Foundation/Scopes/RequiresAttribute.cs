namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Names what an installer takes from the bindings made before it: each type must be bound in the scope being filled,
/// by an installer that ran earlier, or in a scope above it. The scope checks it when the installer is installed, so a
/// composition in the wrong order fails to build instead of running without what it needs.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class RequiresAttribute(params Type[] bindings) : Attribute
{
    public IReadOnlyList<Type> Bindings { get; } = bindings;
}
