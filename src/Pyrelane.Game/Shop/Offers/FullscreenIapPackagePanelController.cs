using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// Shows the selected package's full-screen offer over what is open. Each opening binds anew: the look of the package,
/// its texts in the language of the opening, its price as it stands (it follows the store's answer), and its own
/// closing; a lost connection closes the offer, and Buy closes it at once and starts the store purchase.
/// </summary>
public sealed class FullscreenIapPackagePanelController : PanelController<FullscreenIapPackagePanelView>
{
    private readonly IFullscreenIapPackageModel _model;
    private readonly IFullscreenIapPackageOfferConfig _config;
    private readonly IIapPackageCollectionModel _packages;
    private readonly IIapService _store;
    private readonly INetworkConnectionProvider _network;
    private readonly IFullscreenIapPackageResourcesProviderFacade _resources;
    private readonly ICustomLifecycle _opening;

    public FullscreenIapPackagePanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IFullscreenIapPackageModel model,
        IFullscreenIapPackageOfferConfig config, IIapPackageCollectionModel packages, IIapService store, INetworkConnectionProvider network,
        IFullscreenIapPackageResourcesProviderFacade resources)
        : base(scope.Resolve<FullscreenIapPackagePanelView>, openStrategy, dependencies)
    {
        _model = model;
        _config = config;
        _packages = packages;
        _store = store;
        _network = network;
        _resources = resources;
        _opening = CustomLifecycle.Create(Disposer);
    }

    protected override void InitializeView()
    {
        View.PurchaseButton.OnButtonClicked.Subscribe(_ => Buy()).AddTo(Disposer);
        _network.IsConnected.Skip(1).Where(static c => !c).Subscribe(_ => Close(true)).AddTo(Disposer);
        _store.IsInitialized.Subscribe(ready =>
        {
            View.ShowLoadingState(!ready);
            View.PurchaseButton.Interactable = ready;
        }).AddTo(Disposer);
    }

    public override void Open()
    {
        var view = View;
        _opening.Reset();
        base.Open();
        var iapId = _model.SelectedIapId.Value;
        _resources.GetResources(iapId, out var vto).AddTo(_opening);
        var settings = _config.GetSettings(iapId);
        view.MainGraphicSprite = settings.MainGraphicSprite;
        view.DescriptionBoxColor = settings.DescriptionBoxColor;
        view.BannerColor = settings.BannerColor;
        view.DescriptionIcon = vto.DescriptionIcon;
        var price = _packages.TryGetPackage(iapId, out var package) ? package.LocalizedPrice : null;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText = vto.Title;
            view.BoxTitleText = vto.BoxTitle;
            view.BoxDescriptionText = vto.BoxDescription;
            view.SubText = vto.Footer;
        }).AddTo(_opening);
        // The price follows the store: an offer opened before the store has started shows its price once it has.
        price?.Subscribe(p => view.CostText = p).AddTo(_opening);
        vto.Banner.Subscribe(b => view.BannerText = b).AddTo(_opening);
        vto.CloseTrigger.Take(1).Subscribe(_ => Close(false)).AddTo(_opening);
        view.OnPanelClosed.Take(1).Subscribe(_ => _opening.Reset()).AddTo(_opening);
    }

    private void Buy()
    {
        Close(true);
        if (_packages.TryGetPackage(_model.SelectedIapId.Value, out var package))
            package.Purchase();
    }
}
