namespace Pyrelane.Foundation.Scopes;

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
