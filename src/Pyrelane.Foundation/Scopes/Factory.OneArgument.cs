namespace Pyrelane.Foundation.Scopes;

/// <summary>Makes a <typeparamref name="T"/> from one run-time argument.</summary>
public interface IFactory<in TArg, out T>
{
    T Create(TArg arg);
}

/// <inheritdoc cref="Factory{T}"/>
public class Factory<TArg, T>(IScope scope) : IFactory<TArg, T>
    where T : class
{
    public T Create(TArg arg) => scope.Instantiate<T>(arg!);
}
