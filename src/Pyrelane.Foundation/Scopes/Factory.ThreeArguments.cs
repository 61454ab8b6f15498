namespace Pyrelane.Foundation.Scopes;

/// <summary>Makes a <typeparamref name="T"/> from three run-time arguments.</summary>
public interface IFactory<in TArg1, in TArg2, in TArg3, out T>
{
    T Create(TArg1 arg1, TArg2 arg2, TArg3 arg3);
}

/// <inheritdoc cref="Factory{T}"/>
public class Factory<TArg1, TArg2, TArg3, T>(IScope scope) : IFactory<TArg1, TArg2, TArg3, T>
    where T : class
{
    public T Create(TArg1 arg1, TArg2 arg2, TArg3 arg3) => scope.Instantiate<T>(arg1!, arg2!, arg3!);
}
