using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Promises.Outcomes;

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
