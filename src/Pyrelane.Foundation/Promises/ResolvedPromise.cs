using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>A resolved promise: every subscription runs at once with the value.</summary>
internal sealed class ResolvedPromise<A, E>(A value) : PromiseState<A, E>
{
    public override void Subscribe(Action<A> onResolve, Action<E> onReject) => Guarded(onResolve, value);
}
