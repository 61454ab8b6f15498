namespace Pyrelane.Foundation.Scopes;

/// <summary>Makes a <typeparamref name="T"/> whenever asked.</summary>
public interface IFactory<out T>
{
    T Create();
}

/// <summary>Makes a <typeparamref name="T"/> from one run-time argument.</summary>
public interface IFactory<in TArg, out T>
{
    T Create(TArg arg);
}

/// <summary>Makes a <typeparamref name="T"/> from two run-time arguments.</summary>
public interface IFactory<in TArg1, in TArg2, out T>
{
    T Create(TArg1 arg1, TArg2 arg2);
}

/// <summary>Makes a <typeparamref name="T"/> from three run-time arguments.</summary>
public interface IFactory<in TArg1, in TArg2, in TArg3, out T>
{
    T Create(TArg1 arg1, TArg2 arg2, TArg3 arg3);
}

/// <summary>
/// A factory whose products are made by the scope that bound it: the run-time arguments fill the first open
/// constructor parameter of their type, in order, and everything else comes from that scope. A product given an
/// <c>IDisposer</c> belongs to it rather than to the scope. Derive from it to give a factory a name of its own.
/// </summary>
public class Factory<T>(IScope scope) : IFactory<T>
    where T : class
{
    public T Create() => scope.Instantiate<T>();
}

/// <inheritdoc cref="Factory{T}"/>
public class Factory<TArg, T>(IScope scope) : IFactory<TArg, T>
    where T : class
{
    public T Create(TArg arg) => scope.Instantiate<T>(arg!);
}

/// <inheritdoc cref="Factory{T}"/>
public class Factory<TArg1, TArg2, T>(IScope scope) : IFactory<TArg1, TArg2, T>
    where T : class
{
    public T Create(TArg1 arg1, TArg2 arg2) => scope.Instantiate<T>(arg1!, arg2!);
}

/// <inheritdoc cref="Factory{T}"/>
public class Factory<TArg1, TArg2, TArg3, T>(IScope scope) : IFactory<TArg1, TArg2, TArg3, T>
    where T : class
{
    public T Create(TArg1 arg1, TArg2 arg2, TArg3 arg3) => scope.Instantiate<T>(arg1!, arg2!, arg3!);
}
