using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Playtest.Wiring;

/// <summary>
/// Finds, for what a binding takes, the binding that gives it, as the scope would at a request: the nearest scope
/// from the taker's own upwards that binds it. Reads scopes that have ended as well, since a binding keeps its record.
/// </summary>
public sealed class WiringIndex
{
    private readonly Dictionary<Scope, ILookup<(Type Contract, object? Id), ScopeBinding>> _byContract = [];
    private readonly Dictionary<Scope, IReadOnlyList<ScopeBinding>> _bindings = [];

    /// <summary>The scope's own bindings, read once.</summary>
    public IReadOnlyList<ScopeBinding> BindingsOf(Scope scope)
    {
        if (!_bindings.TryGetValue(scope, out var bindings))
            _bindings[scope] = bindings = scope.Bindings;
        return bindings;
    }

    /// <summary>The bindings of the nearest scope that binds <paramref name="contract"/>, with that scope; none when nothing does.</summary>
    public (Scope? Scope, IReadOnlyList<ScopeBinding> Bindings) Nearest(Scope from, Type contract, object? id)
    {
        for (var scope = from; scope is not null; scope = scope.Parent)
        {
            var found = Lookup(scope)[(contract, id)].ToList();
            if (found.Count > 0)
                return (scope, found);
        }
        return (null, []);
    }

    /// <summary>
    /// What a binding asks of its scope: what its own object takes and, for a factory, what each of its products
    /// takes beside the run-time arguments.
    /// </summary>
    public static IEnumerable<(ScopeDependency Need, string Via)> Needs(ScopeBinding binding)
    {
        foreach (var need in binding.Takes)
            yield return (need, "");
        if (Product(binding.Implementation) is { } product)
        {
            foreach (var need in ScopeDependency.Of(product.Made, product.Given))
                yield return (need, $"its product {Name(product.Made)} ");
        }
    }

    /// <summary>
    /// The contract a dependency is looked up by, and whether it takes every binding of it (a list) rather than one;
    /// null for the scope itself, which is never bound.
    /// </summary>
    public static (Type Contract, bool Many)? Wanted(Type type)
    {
        if (type == typeof(IScope))
            return null;
        if (type.IsArray)
            return (type.GetElementType()!, true);
        if (!type.IsGenericType)
            return (type, false);
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>))
            return (type.GetGenericArguments()[0], true);
        if (definition == typeof(Lazy<>))
            return (type.GetGenericArguments()[0], false);
        return (type, false);
    }

    /// <summary>A factory class's product and the run-time argument types it is given, if it is one.</summary>
    public static (Type Made, Type[] Given)? Product(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (!t.IsGenericType)
                continue;
            var definition = t.GetGenericTypeDefinition();
            if (definition == typeof(Factory<>) || definition == typeof(Factory<,>) || definition == typeof(Factory<,,>)
                || definition == typeof(Factory<,,,>))
            {
                var arguments = t.GetGenericArguments();
                return (arguments[^1], arguments[..^1]);
            }
        }
        return null;
    }

    /// <summary>A type's name as written in code: generic arguments spelled out, nested types under their outer one.</summary>
    public static string Name(Type type)
    {
        // A nested type repeats its outer type's generic arguments; only its own are written after its name.
        var tick = type.Name.IndexOf('`', StringComparison.Ordinal);
        var name = tick < 0 ? type.Name : type.Name[..tick];
        var arguments = type.GetGenericArguments();
        var outer = type.IsNested && !type.IsGenericParameter ? type.DeclaringType! : null;
        var own = arguments.Skip(outer?.GetGenericArguments().Length ?? 0).ToArray();
        if (tick >= 0 && own.Length > 0)
            name += $"<{string.Join(", ", own.Select(Name))}>";
        return outer is null ? name : $"{Name(outer)}.{name}";
    }

    /// <summary>A binding as a chain shows it: its class, and the installer that bound it.</summary>
    public static string Describe(ScopeBinding binding) =>
        $"{Name(binding.Implementation)}{(binding.Id is null ? "" : $" (id {binding.Id})")} [{InstallerName(binding)}]";

    public static string InstallerName(ScopeBinding binding) =>
        binding.Installer is { } installer ? Name(installer) : $"where {binding.Scope.Name} is built";

    private ILookup<(Type Contract, object? Id), ScopeBinding> Lookup(Scope scope)
    {
        if (!_byContract.TryGetValue(scope, out var lookup))
        {
            _byContract[scope] = lookup = BindingsOf(scope)
                .SelectMany(static b => b.Contracts.Select(c => (Key: (c, b.Id), Binding: b)))
                .ToLookup(static e => e.Key, static e => e.Binding);
        }
        return lookup;
    }
}
