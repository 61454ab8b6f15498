namespace Pyrelane.Foundation.Promises;

/// <summary>
/// One state of a promise object. The settled and cancelled states are immutable and are also handed out directly
/// as already settled promises; all three subscription forms reduce to the typed one.
/// </summary>
internal abstract class PromiseState<A, E> : IPromise<A, E>
{
    public abstract void Subscribe(Action<A> onResolve, Action<E> onReject);

    IPromise IPromise.Then(Action onResolve, Action<Exception> onReject)
    {
        Subscribe(onResolve.Blind<A>(), onReject.FromReason<E>());
        return this;
    }

    IPromise<A> IPromise<A>.Then(Action<A> onResolve, Action<Exception> onReject)
    {
        Subscribe(onResolve, onReject.FromReason<E>());
        return this;
    }

    IPromise<A, E> IPromise<A, E>.Then(Action<A> onResolve, Action<E> onReject)
    {
        Subscribe(onResolve, onReject);
        return this;
    }

    /// <summary>
    /// Runs one callback; a failure is reported after the guard, so that a failing report reaches the caller.
    /// </summary>
    protected static void Guarded<T>(Action<T> callback, T argument)
    {
        Exception? failure = null;
        try
        {
            callback(argument);
        }
        catch (Exception e)
        {
            failure = e;
        }
        if (failure is not null)
            PromiseFramework.ReportUnhandledException<A, E>(failure);
    }
}

/// <summary>Queues callbacks until the promise object settles.</summary>
internal sealed class PendingPromise<A, E> : PromiseState<A, E>
{
    private readonly List<Action<A>> _onResolves = new(1);
    private readonly List<Action<E>> _onRejects = new(1);

    public override void Subscribe(Action<A> onResolve, Action<E> onReject)
    {
        _onResolves.Add(onResolve);
        _onRejects.Add(onReject);
    }

    public void Resolve(A value)
    {
        foreach (var callback in _onResolves)
            Guarded(callback, value);
    }

    public void Reject(E reason)
    {
        foreach (var callback in _onRejects)
            Guarded(callback, reason);
    }
}

/// <summary>A resolved promise: every subscription runs at once with the value.</summary>
internal sealed class ResolvedPromise<A, E>(A value) : PromiseState<A, E>
{
    public override void Subscribe(Action<A> onResolve, Action<E> onReject) => Guarded(onResolve, value);
}

/// <summary>A rejected promise: every subscription runs at once with the reason.</summary>
internal sealed class RejectedPromise<A, E>(E reason) : PromiseState<A, E>
{
    public override void Subscribe(Action<A> onResolve, Action<E> onReject) => Guarded(onReject, reason);
}

/// <summary>A cancelled promise, or one that never settles: it runs and keeps nothing.</summary>
internal sealed class DisposedPromise<A, E> : PromiseState<A, E>
{
    public static readonly DisposedPromise<A, E> Instance = new();

    public override void Subscribe(Action<A> onResolve, Action<E> onReject)
    {
    }
}
