using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Core;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Scopes.Profiling;

namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// One scope of the game: the project, a scene, or a child made at run time. It is built in one go: its installers
/// fill it, its non-lazy objects are made, then every one of its own start-up and per-frame objects, and then the
/// start-up objects are started by execution order and binding order. Parents' start-up objects are never started
/// again. The scope disposes what it made itself, newest first, and never what it was handed; a scope that fails to
/// build is torn down before the failure reaches the caller.
/// </summary>
public sealed class Scope : IScope, IDisposable
{
    private readonly Scope? _parent;
    private readonly List<Binding> _bindings;
    private readonly Dictionary<(Type Contract, object? Id), List<Binding>> _byContract = [];
    private readonly ILifetimeScope _store;
    private readonly List<IDisposable> _owned = [];
    private readonly List<Scope> _children = [];
    private readonly List<Binding> _making;
    private readonly ScopeProfile? _profile;
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private IDisposable? _ticks;

    private Scope(string name, Scope? parent, List<Binding> bindings, ScopeProfile? profile)
    {
        Name = name;
        _parent = parent;
        _bindings = bindings;
        _making = parent?._making ?? [];
        _profile = profile;
        foreach (var binding in bindings)
        {
            binding.Scope = this;
            foreach (var contract in binding.Contracts)
            {
                var key = (contract, binding.Id);
                if (!_byContract.TryGetValue(key, out var list))
                    _byContract[key] = list = [];
                list.Add(binding);
            }
        }
        var began = _profile?.Begin() ?? -1;
        _store = parent is null ? BuildRootStore() : parent._store.BeginLifetimeScope(Register);
        _profile?.End(name, ScopeStep.Store, typeof(Scope), began);
        parent?._children.Add(this);
    }

    public string Name { get; }

    public bool IsDisposed { get; private set; }

    internal IReadOnlyList<Binding> OwnBindings => _bindings;

    /// <summary>The scope this one was built under; null for the outermost.</summary>
    public Scope? Parent => _parent;

    /// <summary>The child scopes alive now, oldest first.</summary>
    public IReadOnlyList<Scope> Children => _children;

    /// <summary>This scope's own bindings in binding order, with who made them; built anew at each call.</summary>
    public IReadOnlyList<ScopeBinding> Bindings => [.. _bindings.Select(static b => new ScopeBinding(b))];

    /// <summary>Raised on a scope and each scope above it once a scope under it is built and started.</summary>
    public event Action<Scope>? DescendantBuilt;

    /// <summary>Builds the outermost scope; a <paramref name="profile"/> given times it and every scope built under it.</summary>
    public static Scope CreateRoot(string name, Action<IScopeBuilder> install, ScopeProfile? profile = null) =>
        Build(name, null, install, profile);

    public Scope CreateChild(string name, Action<IScopeBuilder> install)
    {
        ThrowIfDisposed();
        return Build(name, this, install, _profile);
    }

    /// <summary>Builds a child scope filled by one installer, named after it.</summary>
    public Scope CreateChild<TInstaller>(params object[] arguments)
        where TInstaller : class, IInstaller =>
        CreateChild(typeof(TInstaller).Name, scope => scope.Install<TInstaller>(arguments));

    public T Resolve<T>() => (T)Resolve(typeof(T), null);

    public T ResolveId<T>(object id) => (T)Resolve(typeof(T), id ?? throw new ArgumentNullException(nameof(id)));

    public bool TryResolve<T>([MaybeNullWhen(false)] out T value) => TryResolve(null, out value);

    public bool TryResolveId<T>(object id, [MaybeNullWhen(false)] out T value) =>
        TryResolve(id ?? throw new ArgumentNullException(nameof(id)), out value);

    public IReadOnlyList<T> ResolveAll<T>()
    {
        ThrowIfDisposed();
        return [.. AllOf(typeof(T)).Cast<T>()];
    }

    public T Instantiate<T>(params object[] arguments)
        where T : class
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(arguments);
        var began = _profile?.Begin() ?? -1;
        try
        {
            return (T)Construction.Construct(typeof(T), arguments, TryGet);
        }
        catch (ScopeException e) when (!e.Message.StartsWith(typeof(T).Name + " ", StringComparison.Ordinal))
        {
            throw new ScopeException($"{Construction.Name(typeof(T))} -> {e.Message}", e);
        }
        finally
        {
            _profile?.End(Name, ScopeStep.Construct, typeof(T), began);
        }
    }

    public void Inject(object target)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(target);
        Construction.Inject(target, TryGet);
    }

    /// <summary>Runs the per-frame objects of this scope; one that throws does not keep the others from running.</summary>
    public void Tick() => RunEach(_tickables, static t => t.Tick());

    public void LateTick() => RunEach(_lateTickables, static t => t.LateTick());

    public void FixedTick() => RunEach(_fixedTickables, static t => t.FixedTick());

    /// <summary>
    /// Ends the live child scopes, the per-frame calls, then disposes what this scope made, newest first. A failing
    /// object does not stop the rest; its failure is thrown once the scope is gone.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        List<Exception>? failures = null;
        for (var i = _children.Count - 1; i >= 0; i--)
            Try(_children[i].Dispose, ref failures);
        _children.Clear();
        if (_ticks is not null)
            Try(_ticks.Dispose, ref failures);
        for (var i = _owned.Count - 1; i >= 0; i--)
            Try(_owned[i].Dispose, ref failures);
        _owned.Clear();
        foreach (var binding in _bindings)
            binding.Shared = null;
        _store.Dispose();
        _parent?._children.Remove(this);
        Rethrow(failures);
    }

    public override string ToString() => _parent is null ? Name : $"{_parent} > {Name}";

    internal bool HasBinding(Type contract, object? id)
    {
        for (var scope = this; scope is not null; scope = scope._parent)
        {
            if (scope._byContract.ContainsKey((contract, id)))
                return true;
        }
        return false;
    }

    private static Scope Build(string name, Scope? parent, Action<IScopeBuilder> install, ScopeProfile? profile)
    {
        ArgumentNullException.ThrowIfNull(install);
        var builder = new ScopeBuilder(name, parent, profile);
        if (parent is not null)
            builder.CopyFrom(parent);
        install(builder);
        var scope = new Scope(name, parent, builder.Bindings, profile);
        try
        {
            scope.Start();
            for (var above = parent; above is not null; above = above._parent)
                above.DescendantBuilt?.Invoke(scope);
        }
        catch (Exception failure)
        {
            try
            {
                scope.Dispose();
            }
            catch (Exception teardown)
            {
                throw new AggregateException(failure, teardown);
            }
            throw;
        }
        return scope;
    }

    private void Start()
    {
        foreach (var binding in _bindings.Where(b => b.NonLazy))
            Get(binding);
        var initializables = OwnOf<IInitializable>();
        _tickables = OwnOf<ITickable>();
        _lateTickables = OwnOf<ILateTickable>();
        _fixedTickables = OwnOf<IFixedTickable>();
        SubscribeTicks();
        foreach (var initializable in initializables)
        {
            var began = _profile?.Begin() ?? -1;
            try
            {
                initializable.Initialize();
            }
            finally
            {
                _profile?.End(Name, ScopeStep.Initialize, initializable.GetType(), began);
            }
        }
    }

    private void SubscribeTicks()
    {
        if (_tickables.Length + _lateTickables.Length + _fixedTickables.Length == 0)
            return;
        if (!TryResolve<IDispatcher>(out var dispatcher))
            throw new ScopeException($"Scope {this} has per-frame objects, but nothing binds an {nameof(IDispatcher)}");
        var ticks = new Lifetimes.DisposableList();
        if (_tickables.Length > 0)
            ticks.Add(dispatcher.EveryUpdate.Subscribe(_ => Tick()));
        if (_lateTickables.Length > 0)
            ticks.Add(dispatcher.EveryLateUpdate.Subscribe(_ => LateTick()));
        if (_fixedTickables.Length > 0)
            ticks.Add(dispatcher.EveryFixedUpdate.Subscribe(_ => FixedTick()));
        _ticks = ticks;
    }

    /// <summary>The objects of this scope's own bindings under <typeparamref name="T"/>, by execution order.</summary>
    private T[] OwnOf<T>()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return [.. _bindings
            .Where(b => b.Contracts.Contains(typeof(T)))
            .OrderBy(b => b.ExecutionOrder)
            .ThenBy(b => b.Index)
            .Select(Get)
            .Where(seen.Add)
            .Cast<T>()];
    }

    private object Resolve(Type type, object? id)
    {
        ThrowIfDisposed();
        return TryGet(type, id, out var value)
            ? value!
            : throw new ScopeException($"Nothing in scope {this} binds {Construction.Describe(type, id)}");
    }

    private bool TryResolve<T>(object? id, [MaybeNullWhen(false)] out T value)
    {
        ThrowIfDisposed();
        if (TryGet(typeof(T), id, out var found))
        {
            value = (T)found!;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Finds what this scope gives for a dependency; the resolver that construction asks.</summary>
    internal bool TryGet(Type type, object? id, out object? value)
    {
        if (Find(type, id) is { } binding)
        {
            value = binding.Scope!.Get(binding);
            return true;
        }
        value = id is null ? Relationship(type) : null;
        return value is not null;
    }

    private Binding? Find(Type type, object? id)
    {
        for (var scope = this; scope is not null; scope = scope._parent)
        {
            if (!scope._byContract.TryGetValue((type, id), out var bindings))
                continue;
            if (bindings.Count > 1)
                throw new ScopeException(
                    $"Scope {scope} binds {Construction.Describe(type, id)} {bindings.Count} times " +
                    $"({string.Join(", ", bindings)}): ask for a list, or bind each under the one interface meant");
            return bindings[0];
        }
        return null;
    }

    /// <summary>What is not bound but follows from what is: the scope itself, lazy objects and lists.</summary>
    private object? Relationship(Type type)
    {
        if (type == typeof(IScope))
            return this;
        if (!type.IsGenericType && !type.IsArray)
            return null;
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var definition = type.IsArray ? null : type.GetGenericTypeDefinition();
        if (definition == typeof(Lazy<>))
            return _makeLazy.MakeGenericMethod(element).Invoke(this, null);
        if (type.IsArray || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IReadOnlyCollection<>))
        {
            var all = AllOf(element);
            var array = Array.CreateInstance(element, all.Count);
            for (var i = 0; i < all.Count; i++)
                array.SetValue(all[i], i);
            return array;
        }
        return null;
    }

    private static readonly MethodInfo _makeLazy =
        typeof(Scope).GetMethod(nameof(MakeLazy), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private Lazy<T> MakeLazy<T>() => new(Resolve<T>);

    private List<object> AllOf(Type type)
    {
        var chain = new Stack<Scope>();
        for (var scope = this; scope is not null; scope = scope._parent)
            chain.Push(scope);
        var all = new List<object>();
        foreach (var scope in chain)
        {
            if (scope._byContract.TryGetValue((type, null), out var bindings))
                all.AddRange(bindings.Select(scope.Get));
        }
        return all;
    }

    internal object Resolve(Binding binding)
    {
        ThrowIfDisposed();
        return Get(binding);
    }

    /// <summary>The object of one of this scope's bindings.</summary>
    private object Get(Binding binding)
    {
        switch (binding.Source, binding.Lifetime)
        {
            case (Source.Instance, _):
                return binding.Instance!;
            case (_, Lifetime.Transient):
                return Make(binding);
        }
        // The store makes a shared object once; after that the binding keeps it, so asking again costs no resolve.
        if (binding.Shared is { } shared && !IsDisposed)
            return shared;
        try
        {
            return binding.Shared = _store.ResolveKeyed<object>(binding.SharingKey);
        }
        catch (DependencyResolutionException e)
        {
            Exception inner = e;
            while (inner is DependencyResolutionException { InnerException: { } next })
                inner = next;
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    private object Make(Binding binding)
    {
        ThrowIfDisposed();
        if (_making.Contains(binding))
        {
            var cycle = _making.SkipWhile(b => b != binding).Append(binding);
            throw new ScopeException($"Scope {this} cannot make {binding}: {string.Join(" -> ", cycle)} is a cycle");
        }
        _making.Add(binding);
        var began = _profile?.Begin() ?? -1;
        try
        {
            var made = binding.Source switch
            {
                Source.Construct => Construction.Construct(binding.Type, binding.Arguments, TryGet),
                _ => binding.Method!(this) ?? throw new ScopeException($"The method bound for {binding} gave nothing"),
            };
            if (binding.Source == Source.Template)
                Inject(made);
            if (binding.IsOwnedByScope && binding.Lifetime != Lifetime.Transient && made is IDisposable disposable)
                _owned.Add(disposable);
            return made;
        }
        catch (ScopeException e) when (!e.Message.StartsWith(binding.Type.Name + " ", StringComparison.Ordinal))
        {
            // Each object on the way down names itself, so the failure reads as the chain from what was asked for.
            throw new ScopeException($"{binding} -> {e.Message}", e);
        }
        finally
        {
            _making.RemoveAt(_making.Count - 1);
            _profile?.End(Name, ScopeStep.Construct, binding.Type, began);
        }
    }

    private IContainer BuildRootStore()
    {
        var builder = new ContainerBuilder();
        Register(builder);
        return builder.Build();
    }

    /// <summary>Lets the instance store keep one object per shared binding for the life of this scope.</summary>
    private void Register(ContainerBuilder builder)
    {
        var registered = new HashSet<object>();
        foreach (var binding in _bindings)
        {
            if (binding.Source == Source.Instance || binding.Lifetime == Lifetime.Transient
                || !registered.Add(binding.SharingKey))
                continue;
            builder.Register(_ => Make(binding)).Keyed<object>(binding.SharingKey).SingleInstance().ExternallyOwned();
        }
    }

    private void RunEach<T>(T[] items, Action<T> call)
    {
        List<Exception>? failures = null;
        foreach (var item in items)
        {
            if (IsDisposed)
                break;
            try
            {
                call(item);
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        Rethrow(failures);
    }

    private static void Try(Action action, ref List<Exception>? failures)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            (failures ??= []).Add(e);
        }
    }

    private static void Rethrow(List<Exception>? failures)
    {
        if (failures is [var single])
            ExceptionDispatchInfo.Capture(single).Throw();
        if (failures is not null)
            throw new AggregateException(failures);
    }

    private void ThrowIfDisposed() =>
        ObjectDisposedException.ThrowIf(IsDisposed, this);
}
