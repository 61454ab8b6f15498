namespace Pyrelane.Foundation.Promises;

/// <summary>The settling side of a promise. Only the first settlement counts.</summary>
public interface IResolver<in A, in E>
{
    void Resolve(A value);

    void Reject(E reason);

    /// <summary>False once the promise is resolved, rejected or cancelled.</summary>
    bool IsPending { get; }
}

/// <summary>The settling side of a promise whose reason is an exception.</summary>
public interface IResolver<in A> : IResolver<A, Exception>;

/// <summary>The settling side of a value-less promise.</summary>
public interface IResolver : IResolver<object?>
{
    void Resolve();
}
