namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// One binding of a built scope as a reader sees it: what it makes and under which types, how often, which installer
/// made it and what making its object asks of the scope. Read on request only; the scope keeps nothing for it.
/// </summary>
public sealed class ScopeBinding
{
    private readonly Binding _binding;

    internal ScopeBinding(Binding binding) => _binding = binding;

    /// <summary>The scope the binding lives in.</summary>
    public Scope Scope => _binding.Scope!;

    /// <summary>The class made, or the type of the object given.</summary>
    public Type Implementation => _binding.Type;

    /// <summary>The types it is found under.</summary>
    public IReadOnlyList<Type> Contracts => _binding.Contracts;

    public object? Id => _binding.Id;

    public Source Source => _binding.Source;

    public Lifetime Lifetime => _binding.Lifetime;

    public bool NonLazy => _binding.NonLazy;

    /// <summary>The installer that bound it, or null for a binding made where the scope is built.</summary>
    public Type? Installer => _binding.Installer;

    /// <summary>The object the binding holds: the object given, or the shared one once made; null otherwise.</summary>
    public object? Object => _binding.Source == Source.Instance ? _binding.Instance : _binding.Shared;

    /// <summary>
    /// What making the object asks of the scope: for a constructed class its constructor and injected members, for a
    /// template's object its injected members; nothing for an object given or returned by a method.
    /// </summary>
    public IReadOnlyList<ScopeDependency> Takes => _binding.Source switch
    {
        Source.Construct => Construction.Needs(_binding.Type, _binding.Arguments, construct: true),
        Source.Template => Construction.Needs(_binding.Type, [], construct: false),
        _ => [],
    };

    /// <summary>The object a request for this binding gets: made now when it is not yet, and a new one each time for a transient binding.</summary>
    public object Resolve() => Scope.Resolve(_binding);

    public override string ToString() => _binding.ToString();
}
