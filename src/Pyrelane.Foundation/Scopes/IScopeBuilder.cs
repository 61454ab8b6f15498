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
