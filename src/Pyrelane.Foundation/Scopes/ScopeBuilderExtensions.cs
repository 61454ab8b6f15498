namespace Pyrelane.Foundation.Scopes;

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
