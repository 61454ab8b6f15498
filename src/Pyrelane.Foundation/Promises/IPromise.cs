namespace Pyrelane.Foundation.Promises;

/// <summary>A result that arrives later, seen without its value; a rejection arrives as an exception.</summary>
public interface IPromise
{
    /// <summary>Runs <paramref name="onResolve"/> or <paramref name="onReject"/> once the promise settles.</summary>
    IPromise Then(Action onResolve, Action<Exception> onReject);
}

/// <summary>A result of type <typeparamref name="A"/> that arrives later; a rejection arrives as an exception.</summary>
public interface IPromise<out A> : IPromise
{
    IPromise<A> Then(Action<A> onResolve, Action<Exception> onReject);
}

/// <summary>A result of type <typeparamref name="A"/> that arrives later, or a reason of type <typeparamref name="E"/>.</summary>
public interface IPromise<out A, out E> : IPromise<A>
{
    IPromise<A, E> Then(Action<A> onResolve, Action<E> onReject);
}

/// <summary>A value-less promise that can be cancelled: disposing it while pending means no callback ever runs.</summary>
public interface IDisposablePromise : IPromise, IDisposable;

/// <summary>A promise of a value that can be cancelled.</summary>
public interface IDisposablePromise<out A> : IDisposablePromise, IPromise<A>;

/// <summary>A promise of a value or a typed reason that can be cancelled.</summary>
public interface IDisposablePromise<out A, out E> : IDisposablePromise<A>, IPromise<A, E>;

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
