namespace Pyrelane.Foundation.Scopes;

/// <summary>What an installer fills a scope through. Bindings made here belong to the scope being filled.</summary>
public interface IScopeBuilder
{
    /// <summary>The name of the scope being filled, for diagnostics.</summary>
    string Name { get; }

    /// <summary>A class made by the scope, found under itself until other contracts are named.</summary>
    Binder Bind<T>()
        where T : class;

    /// <summary>A class made by the scope, found under <typeparamref name="TContract"/> only unless more are named.</summary>
    Binder Bind<TContract, TImplementation>()
        where TImplementation : class, TContract;

    /// <summary>An object made elsewhere; the scope never disposes it.</summary>
    Binder BindInstance(object instance);

    /// <summary>An object returned by <paramref name="method"/> from the scope; the scope never disposes it.</summary>
    Binder BindMethod<T>(Func<IScope, T> method)
        where T : class;

    /// <summary>
    /// An object made by <paramref name="template"/> on first request; the scope injects its members and disposes it
    /// with itself.
    /// </summary>
    Binder BindTemplate<T>(Func<T> template)
        where T : class;

    /// <summary>
    /// Makes <typeparamref name="TInstaller"/> from the arguments, the objects handed to this scope so far and the
    /// parent's objects, and runs it; returns it so that its results can be read.
    /// </summary>
    TInstaller Install<TInstaller>(params object[] arguments)
        where TInstaller : class, IInstaller;

    /// <summary>Runs an installer that already exists.</summary>
    void Install(IInstaller installer);

    /// <summary>True when this scope, as filled so far, or a scope above it binds <typeparamref name="T"/>.</summary>
    bool HasBinding<T>(object? id = null);
}

/// <summary>Binding helpers built on the builder's own operations.</summary>
public static class ScopeBuilderExtensions
{
    /// <summary>Binds <paramref name="instance"/> under its own type.</summary>
    public static Binder BindInstance<T>(this IScopeBuilder scope, T instance)
        where T : class => scope.BindInstance((object)instance).As<T>();

    /// <summary>A factory of <typeparamref name="T"/> that takes no run-time argument.</summary>
    public static Binder BindFactory<T>(this IScopeBuilder scope)
        where T : class => scope.Bind<IFactory<T>, Factory<T>>();

    /// <summary>A factory of <typeparamref name="T"/> from one run-time argument.</summary>
    public static Binder BindFactory<TArg, T>(this IScopeBuilder scope)
        where T : class => scope.Bind<IFactory<TArg, T>, Factory<TArg, T>>();

    /// <summary>A factory of <typeparamref name="T"/> from two run-time arguments, in the order given.</summary>
    public static Binder BindFactory<TArg1, TArg2, T>(this IScopeBuilder scope)
        where T : class => scope.Bind<IFactory<TArg1, TArg2, T>, Factory<TArg1, TArg2, T>>();

    /// <summary>A factory of <typeparamref name="T"/> from three run-time arguments, in the order given.</summary>
    public static Binder BindFactory<TArg1, TArg2, TArg3, T>(this IScopeBuilder scope)
        where T : class => scope.Bind<IFactory<TArg1, TArg2, TArg3, T>, Factory<TArg1, TArg2, TArg3, T>>();

    /// <summary>
    /// A pool of <typeparamref name="T"/> made by <paramref name="template"/>, found as <see cref="IMemoryPool{T}"/>;
    /// name an identifier with <see cref="Binder.WithId"/> to keep several pools of one type apart.
    /// </summary>
    public static Binder BindPool<T>(
        this IScopeBuilder scope, Func<T> template, int initialSize = 0, int maxSize = int.MaxValue)
        where T : class =>
        scope.Bind<IMemoryPool<T>, MemoryPool<T>>().AsSelf()
            .WithArguments(new PoolSettings<T>(template, initialSize, maxSize));
}
