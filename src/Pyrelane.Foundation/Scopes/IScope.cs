using System.Diagnostics.CodeAnalysis;

namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// A built scope as the objects inside it see it. Asking for an object takes the nearest scope, this one first, that
/// binds it; two bindings of one type in that scope are an error rather than a silent choice, and a binding of a child
/// shadows its parent's.
/// </summary>
public interface IScope
{
    string Name { get; }

    T Resolve<T>();

    T ResolveId<T>(object id);

    bool TryResolve<T>([MaybeNullWhen(false)] out T value);

    bool TryResolveId<T>(object id, [MaybeNullWhen(false)] out T value);

    /// <summary>Every binding of <typeparamref name="T"/> here and above, the outermost scope's first, each in binding order.</summary>
    IReadOnlyList<T> ResolveAll<T>();

    /// <summary>
    /// Makes a new <typeparamref name="T"/> that belongs to the caller: each argument fills the first open constructor
    /// parameter of its type, in order, and this scope supplies the rest.
    /// </summary>
    T Instantiate<T>(params object[] arguments)
        where T : class;

    /// <summary>Fills the members of <paramref name="target"/> marked for injection, for objects made elsewhere.</summary>
    void Inject(object target);

    /// <summary>Builds a child scope; it ends at the latest with this one.</summary>
    Scope CreateChild(string name, Action<IScopeBuilder> install);
}
