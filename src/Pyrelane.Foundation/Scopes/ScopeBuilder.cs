/*
 * Collects the bindings of one scope in the order they are made. Every bind call ends in Add,
 * which stamps the binding with its position and the innermost running installer, then wraps that
 * same object in a Binder. Installers run through Run against this builder and may install others,
 * so each finds only what was bound before it, plus what the parent offers.
 */
using Pyrelane.Foundation.Scopes.Profiling;

namespace Pyrelane.Foundation.Scopes;

/// <summary>Records the bindings of a scope while its installers run.</summary>
internal sealed class ScopeBuilder(string name, Scope? parent, ScopeProfile? profile = null) : IScopeBuilder
{
    public string Name { get; } = name;

    public List<Binding> Bindings { get; } = [];

    // The installers running now, innermost last: a binding remembers the innermost.
    private readonly List<Type> _installing = [];

    public Binder Bind<T>()
        where T : class => Add(new Binding(Source.Construct, Constructible(typeof(T))), typeof(T));

    public Binder Bind<TContract, TImplementation>()
        where TImplementation : class, TContract =>
        Add(new Binding(Source.Construct, Constructible(typeof(TImplementation))), typeof(TContract));

    public Binder BindInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // The run-time type counts, so an object held through an interface is still recorded under
        // its concrete class.
        var type = instance.GetType();
        return Add(new Binding(Source.Instance, type) { Instance = instance }, type);
    }

    public Binder BindMethod<T>(Func<IScope, T> method)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(method);
        return Add(new Binding(Source.Method, typeof(T)) { Method = method }, typeof(T));
    }

    public Binder BindTemplate<T>(Func<T> template)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(template);
        // The wrapper drops the scope argument so that templates and methods share one field;
        // Source alone tells them apart.
        return Add(new Binding(Source.Template, typeof(T)) { Method = _ => template() }, typeof(T));
    }

    public TInstaller Install<TInstaller>(params object[] arguments)
        where TInstaller : class, IInstaller
    {
        InstallerRequirements.Check(typeof(TInstaller), this);
        var installer = (TInstaller)Construction.Construct(typeof(TInstaller), arguments, TryGetForInstaller);
        Run(installer);
        return installer;
    }

    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        InstallerRequirements.Check(installer.GetType(), this);
        Run(installer);
    }

    private void Run(IInstaller installer)
    {
        // Without a profile, -1 is a mere filler: End is skipped as well.
        var began = profile?.Begin() ?? -1;
        _installing.Add(installer.GetType());
        try
        {
            installer.InstallBindings(this);
        }
        finally
        {
            // Nested installers have already removed themselves, so the last entry is this one: A
            // installing B gives [A, B], then [A], and A's later bindings name A again. Bindings
            // made before an exception stay recorded.
            _installing.RemoveAt(_installing.Count - 1);
            profile?.End(Name, ScopeStep.Install, installer.GetType(), began);
        }
    }

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    internal bool HasBinding(Type contract, object? id) =>
        Bindings.Any(b => Equals(b.Id, id) && b.Contracts.Contains(contract))
        || (parent?.HasBinding(contract, id) ?? false);

    /// <summary>
    /// An installer may take the objects already handed to this scope (a loaded savegame, a child's data), which exist
    /// before the scope does, and anything of the parent.
    /// </summary>
    private bool TryGetForInstaller(Type type, object? id, out object? value)
    {
        // Only given objects match; a class bound here for construction is passed over and the
        // request goes on to the parent.
        var instances = Bindings
            .Where(b => b.Source == Source.Instance && Equals(b.Id, id) && b.Contracts.Contains(type))
            .ToList();
        if (instances.Count > 1)
            throw new ScopeException($"Scope {Name} binds {Construction.Describe(type, id)} {instances.Count} times");
        // A single match hides whatever the parent binds under the same type and id.
        if (instances is [var instance])
        {
            value = instance.Instance;
            return true;
        }
        value = null;
        return parent is not null && parent.TryGet(type, id, out value);
    }

    /// <summary>Takes over the parent's bindings that are copied into every child.</summary>
    public void CopyFrom(Scope parentScope)
    {
        // Each copy gets the next free position, so with two bindings present the first copy has
        // index 2.
        foreach (var binding in parentScope.OwnBindings.Where(b => b.CopyIntoChildren))
            Bindings.Add(binding.CopyFor(Bindings.Count));
    }

    private Binder Add(Binding binding, Type defaultContract)
    {
        binding.Index = Bindings.Count;
        binding.Installer = _installing.Count > 0 ? _installing[^1] : null;
        Bindings.Add(binding);
        return new Binder(binding, defaultContract);
    }

    /// <summary>
    /// Rejects the type at the bind call; BindMethod and BindTemplate skip this check and may name
    /// an interface.
    /// </summary>
    private static Type Constructible(Type type) => type.IsAbstract || type.IsInterface
        ? throw new ScopeException($"{type.Name} cannot be constructed: bind a class")
        : type;
}
