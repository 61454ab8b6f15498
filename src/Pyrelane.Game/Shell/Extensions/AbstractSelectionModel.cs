using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Extensions;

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
