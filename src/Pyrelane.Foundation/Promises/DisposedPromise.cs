using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>A cancelled promise, or one that never settles: it runs and keeps nothing.</summary>
internal sealed class DisposedPromise<A, E> : PromiseState<A, E>
{
    public static readonly DisposedPromise<A, E> Instance = new();

    public override void Subscribe(Action<A> onResolve, Action<E> onReject)
    {
    }
}
