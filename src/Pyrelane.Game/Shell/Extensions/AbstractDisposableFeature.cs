using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>A model whose own subscriptions end with the scope that made it.</summary>
public abstract class AbstractDisposableFeature
{
    protected CompositeDisposable Disposer { get; } = new();

    /// <summary>Called by the scope after construction.</summary>
    [Inject]
    public void Inject(IDisposer disposer) => Disposer.AddTo(disposer);
}
