using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>Which package an offer panel shows, and opening it for one.</summary>
public interface IIapPackageOfferModel
{
    /// <summary>The package of the latest opening; 0 before the first.</summary>
    IReadOnlyReactiveProperty<int> SelectedIapId { get; }

    void OpenFor(int iapId);
}

/// <summary>Remembers the package and asks for the panel of <typeparamref name="TView"/>.</summary>
public abstract class IapPackageOfferModel<TView>(IOpenPanelService panels, IDisposer disposer) : IIapPackageOfferModel
    where TView : IPanelView
{
    private readonly ReactiveProperty<int> _selected = new ReactiveProperty<int>(0).AddTo(disposer);

    public IReadOnlyReactiveProperty<int> SelectedIapId => _selected;

    public void OpenFor(int iapId)
    {
        _selected.Value = iapId;
        panels.OpenPanel<TView>();
    }
}
