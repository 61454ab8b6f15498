using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>A rejected promise: every subscription runs at once with the reason.</summary>
internal sealed class RejectedPromise<A, E>(E reason) : PromiseState<A, E>
{
    public override void Subscribe(Action<A> onResolve, Action<E> onReject) => Guarded(onReject, reason);
}
