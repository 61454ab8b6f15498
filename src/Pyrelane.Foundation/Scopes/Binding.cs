namespace Pyrelane.Foundation.Scopes;

/// <summary>One binding as recorded while a scope is filled.</summary>
internal sealed class Binding(Source source, Type type)
{
    public Source Source { get; } = source;

    /// <summary>The class made, or the type of the instance.</summary>
    public Type Type { get; } = type;

    public object? Instance { get; init; }

    public Func<IScope, object>? Method { get; init; }

    public List<Type> Contracts { get; } = [];

    public object? Id { get; set; }

    public Lifetime Lifetime { get; set; } = Lifetime.Single;

    public bool NonLazy { get; set; }

    public object[] Arguments { get; set; } = [];

    public int ExecutionOrder { get; set; }

    public bool CopyIntoChildren { get; set; }

    /// <summary>The installer whose bindings were being made, or null for a binding made where the scope is built.</summary>
    public Type? Installer { get; set; }

    /// <summary>Position among the bindings of its scope.</summary>
    public int Index { get; set; }

    /// <summary>The scope that owns the binding, set when the scope is built.</summary>
    public Scope? Scope { get; set; }

    /// <summary>The shared object once the scope's store has made it; null before, and for transient bindings.</summary>
    public object? Shared { get; set; }

    /// <summary>What the scope's instance store knows this binding's shared object by.</summary>
    public object SharingKey => Lifetime == Lifetime.Single && Source == Source.Construct && Arguments.Length == 0
        ? Type
        : _ownKey;

    // The outermost store remembers every key it was ever asked about, for as long as the game runs. A key that led
    // back to this binding would keep its scope, and everything that scope made, alive after the scope is disposed:
    // every city ever left would stay in memory.
    private readonly OwnSharingKey _ownKey = new(type);

    public bool IsOwnedByScope => Source is Source.Construct or Source.Template;

    public Binding CopyFor(int index) => new Binding(Source, Type)
    {
        Instance = Instance,
        Method = Method,
        Id = Id,
        Lifetime = Lifetime,
        NonLazy = NonLazy,
        Arguments = Arguments,
        ExecutionOrder = ExecutionOrder,
        CopyIntoChildren = true,
        Index = index,
        Installer = Installer,
    }.WithContracts(Contracts);

    private Binding WithContracts(IEnumerable<Type> contracts)
    {
        Contracts.AddRange(contracts);
        return this;
    }

    public override string ToString() => Id is null ? Type.Name : $"{Type.Name} (id {Id})";
}
