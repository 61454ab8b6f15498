namespace Pyrelane.Foundation.Scopes;

/// <summary>Makes a <typeparamref name="T"/> whenever asked.</summary>
public interface IFactory<out T>
{
    T Create();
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
