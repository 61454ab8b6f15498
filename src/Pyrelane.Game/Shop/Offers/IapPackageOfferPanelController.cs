using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// Shows the selected package's offer panel over what is open. Each opening binds anew: what the kind of offer shows
/// of the package (<see cref="BindOpening"/>), and its price as the store gives it, so an offer opened before the store
/// has started shows its price once it has. The buy button waits for the store; a lost connection closes the offer,
/// and Buy closes it at once and starts the store purchase.
/// </summary>
public abstract class IapPackageOfferPanelController<TView> : PanelController<TView>
    where TView : Element, IIapPackageOfferView
{
    private readonly IIapPackageOfferModel _model;
    private readonly IIapPackageCollectionModel _packages;
    private readonly IIapService _store;
    private readonly INetworkConnectionProvider _network;
    private readonly ICustomLifecycle _opening;

    protected IapPackageOfferPanelController(
        Func<TView> view, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IIapPackageOfferModel model,
        IIapPackageCollectionModel packages, IIapService store, INetworkConnectionProvider network)
        : base(view, openStrategy, dependencies)
    {
        _model = model;
        _packages = packages;
        _store = store;
        _network = network;
        _opening = CustomLifecycle.Create(Disposer);
    }

    protected override void InitializeView()
    {
        View.Purchase.PurchaseButton.OnButtonClicked.Subscribe(_ => Buy()).AddTo(Disposer);
        _network.IsConnected.Skip(1).Where(static c => !c).Subscribe(_ => Close(true)).AddTo(Disposer);
        _store.IsInitialized.Subscribe(ready =>
        {
            View.Purchase.ShowLoadingState(!ready);
            View.Purchase.PurchaseButton.Interactable = ready;
        }).AddTo(Disposer);
    }

    public override void Open()
    {
        var view = View;
        _opening.Reset();
        base.Open();
        var iapId = _model.SelectedIapId.Value;
        BindOpening(iapId, view, _opening);
        if (_packages.TryGetPackage(iapId, out var package))
            package.LocalizedPrice.Subscribe(p => view.Purchase.ButtonText = p).AddTo(_opening);
        view.OnPanelClosed.Take(1).Subscribe(_ => _opening.Reset()).AddTo(_opening);
    }

    /// <summary>Shows <paramref name="iapId"/>'s look and texts; what it subscribes belongs to <paramref name="opening"/>.</summary>
    protected abstract void BindOpening(int iapId, TView view, IDisposer opening);

    private void Buy()
    {
        Close(true);
        if (_packages.TryGetPackage(_model.SelectedIapId.Value, out var package))
            package.Purchase();
    }
}
