using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>
/// The one promise object: both the promise and its own resolver. It starts without a state, creates the pending
/// state at the first subscription, and swaps in a final state object when it settles or is cancelled.
/// </summary>
internal class PromiseFacade<A, E> : IDisposablePromise<A, E>, IResolver<A, E>
{
    private PromiseState<A, E>? _state;

    public bool IsPending => _state is null or PendingPromise<A, E>;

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

    public void Resolve(A value)
    {
        if (!IsPending)
            return;
        var pending = _state as PendingPromise<A, E>;
        // The switch comes first: a callback that touches this promise already sees it settled.
        _state = new ResolvedPromise<A, E>(value);
        pending?.Resolve(value);
    }

    public void Reject(E reason)
    {
        if (!IsPending)
            return;
        var pending = _state as PendingPromise<A, E>;
        _state = new RejectedPromise<A, E>(reason);
        pending?.Reject(reason);
    }

    public void Dispose()
    {
        if (IsPending)
            _state = DisposedPromise<A, E>.Instance;
    }

    private void Subscribe(Action<A> onResolve, Action<E> onReject)
    {
        _state ??= new PendingPromise<A, E>();
        _state.Subscribe(onResolve, onReject);
    }
}

/// <summary>The promise object whose reason is an exception.</summary>
internal class PromiseFacade<A> : PromiseFacade<A, Exception>, IResolver<A>;

/// <summary>The value-less promise object; its value stays absent.</summary>
internal sealed class PromiseFacade : PromiseFacade<object?>, IResolver
{
    public void Resolve() => Resolve(null);
}
