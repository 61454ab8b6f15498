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
