using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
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

/// <summary>One chosen value that listeners follow.</summary>
public interface ISelectionModel<T>
{
    IReadOnlyReactiveProperty<T> Selected { get; }

    /// <summary>Chooses <paramref name="value"/>; listeners hear of it only when it differs from the chosen one.</summary>
    void Select(T value);
}

/// <summary>A selection that starts at the type's default and can tell its listeners again.</summary>
public abstract class AbstractSelectionModel<T> : AbstractDisposableFeature, ISelectionModel<T>
{
    private readonly ReactiveProperty<T> _selected = new(default!);

    protected AbstractSelectionModel() => _selected.AddTo(Disposer);

    public IReadOnlyReactiveProperty<T> Selected => _selected;

    public void Select(T value) => _selected.Value = value;

    /// <summary>Chooses <paramref name="value"/> and tells the listeners even when it is the chosen one already.</summary>
    public void ForceSelect(T value) => _selected.SetValueAndForceNotify(value);
}
