namespace Pyrelane.Foundation.Scopes;

/// <summary>How often a binding makes its object.</summary>
internal enum Lifetime
{
    /// <summary>One object of the class per scope, shared by every binding of that class in the scope.</summary>
    Single,

    /// <summary>One object for this binding alone.</summary>
    PerBinding,

    /// <summary>A new object for every request.</summary>
    Transient,
}

/// <summary>Where a binding's object comes from.</summary>
internal enum Source
{
    /// <summary>Constructed by the scope, members injected.</summary>
    Construct,

    /// <summary>A given object, owned elsewhere.</summary>
    Instance,

    /// <summary>Returned by a method, owned elsewhere.</summary>
    Method,

    /// <summary>Made by a template method, members injected, owned by the scope.</summary>
    Template,
}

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

    /// <summary>Position among the bindings of its scope.</summary>
    public int Index { get; set; }

    /// <summary>The scope that owns the binding, set when the scope is built.</summary>
    public Scope? Scope { get; set; }

    /// <summary>What the scope's instance store knows this binding's shared object by.</summary>
    public object SharingKey => Lifetime == Lifetime.Single && Source == Source.Construct && Arguments.Length == 0
        ? Type
        : this;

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
    }.WithContracts(Contracts);

    private Binding WithContracts(IEnumerable<Type> contracts)
    {
        Contracts.AddRange(contracts);
        return this;
    }

    public override string ToString() => Id is null ? Type.Name : $"{Type.Name} (id {Id})";
}

/// <summary>
/// Shapes one binding: under which types it is found, how often its object is made, with which arguments and
/// identifier, and when it starts. Without a contract a binding is found under the class itself (or under the one
/// contract it was bound to); without a lifetime it is single.
/// </summary>
public sealed class Binder
{
    private readonly Binding _binding;
    private bool _implicitSelf;

    internal Binder(Binding binding, Type defaultContract)
    {
        _binding = binding;
        _implicitSelf = defaultContract == binding.Type;
        binding.Contracts.Add(defaultContract);
    }

    /// <summary>Found under the class itself.</summary>
    public Binder AsSelf() => Add(_binding.Type);

    /// <summary>Found under every interface the class implements, start-up and per-frame contracts included.</summary>
    public Binder AsInterfaces()
    {
        DropImplicitSelf();
        foreach (var contract in _binding.Type.GetInterfaces())
            Add(contract);
        return this;
    }

    /// <summary>Found under every interface the class implements and under the class itself.</summary>
    public Binder AsInterfacesAndSelf() => AsInterfaces().AsSelf();

    /// <summary>Found under <typeparamref name="TContract"/> too.</summary>
    public Binder As<TContract>() => Add(typeof(TContract));

    /// <summary>A new object for every request; the object belongs to whoever asked for it.</summary>
    public Binder Transient()
    {
        _binding.Lifetime = Lifetime.Transient;
        _binding.NonLazy = false;
        return this;
    }

    /// <summary>One object for this binding, not shared with other bindings of the same class.</summary>
    public Binder PerBinding()
    {
        _binding.Lifetime = Lifetime.PerBinding;
        return this;
    }

    /// <summary>Made as soon as the scope has been filled, even when nothing asks for it.</summary>
    public Binder NonLazy()
    {
        if (_binding.Lifetime == Lifetime.Transient)
            _binding.Lifetime = Lifetime.Single;
        _binding.NonLazy = true;
        return this;
    }

    /// <summary>
    /// Constructor arguments fixed at binding: each fills the first parameter of its type still open, so two of the
    /// same type fill two parameters in order. The rest comes from the scope.
    /// </summary>
    public Binder WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        if (_binding.Source != Source.Construct)
            throw new ScopeException($"{_binding.Type.Name}: only a constructed binding takes arguments");
        if (arguments.Any(a => a is null))
            throw new ScopeException($"{_binding.Type.Name}: a binding argument is null");
        _binding.Arguments = arguments;
        return this;
    }

    /// <summary>Found only when asked for with <paramref name="id"/>.</summary>
    public Binder WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _binding.Id = id;
        return this;
    }

    /// <summary>Start-up and per-frame calls with a higher order come later; the default is 0.</summary>
    public Binder ExecutionOrder(int order)
    {
        _binding.ExecutionOrder = order;
        return this;
    }

    /// <summary>Every child scope gets a binding of its own like this one, made with the child's objects.</summary>
    public Binder CopyIntoChildren()
    {
        _binding.CopyIntoChildren = true;
        return this;
    }

    /// <summary>A binding made under its class is found under the contracts named instead, once there are some.</summary>
    private void DropImplicitSelf()
    {
        if (!_implicitSelf)
            return;
        _implicitSelf = false;
        _binding.Contracts.Clear();
    }

    private Binder Add(Type contract)
    {
        DropImplicitSelf();
        if (!contract.IsAssignableFrom(_binding.Type))
            throw new ScopeException($"{_binding.Type.Name} cannot be bound as {contract.Name}");
        if (!_binding.Contracts.Contains(contract))
            _binding.Contracts.Add(contract);
        return this;
    }
}
