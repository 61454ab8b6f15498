using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>
/// Shows the selected package's interstitial offer over what is open. Each opening binds anew: the package's look, its
/// texts in the language of the opening, its price as the store gives it, and its banners, each shown only while it
/// has words. A lost connection closes the offer; Buy closes it at once and starts the store purchase.
/// </summary>
public sealed class InterstitialIapPackagePanelController : PanelController<InterstitialIapPackagePanelView>
{
    private readonly IInterstitialIapPackageModel _model;
    private readonly IInterstitialIapPackageOfferConfig _config;
    private readonly IIapPackageCollectionModel _packages;
    private readonly IIapService _store;
    private readonly INetworkConnectionProvider _network;
    private readonly IInterstitialIapPackageResourcesProviderFacade _resources;
    private readonly ICustomLifecycle _opening;

    public InterstitialIapPackagePanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IInterstitialIapPackageModel model,
        IInterstitialIapPackageOfferConfig config, IIapPackageCollectionModel packages, IIapService store, INetworkConnectionProvider network,
        IInterstitialIapPackageResourcesProviderFacade resources)
        : base(scope.Resolve<InterstitialIapPackagePanelView>, openStrategy, dependencies)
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
        var vto = _resources.GetResources(iapId);
        var settings = _config.GetSettings(iapId);
        view.FrameColor = settings.FrameColor;
        view.BackgroundTopGradientColor = settings.BackgroundTopColor;
        view.BackgroundBottomGradientColor = settings.BackgroundBottomColor;
        view.GlowColor = settings.GlowColor;
        view.StarsGlowColor = settings.StarsGlowColor;
        view.RadialGlowGradient = settings.RadialGlowGradient;
        view.MainGraphicSprite = vto.MainGraphicSprite;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.OfferTitleText = vto.Title;
            view.OfferDescriptionText = vto.Description;
        }).AddTo(_opening);
        // The price follows the store: an offer opened before the store has started shows its price once it has.
        if (_packages.TryGetPackage(iapId, out var package))
            package.LocalizedPrice.Subscribe(p => view.CostText = p).AddTo(_opening);
        vto.Banner1.Subscribe(b => view.Banner1Text = b).AddTo(_opening);
        vto.Banner2.Subscribe(b => view.Banner2Text = b).AddTo(_opening);
        vto.Banner1.CombineLatest(vto.Banner2, static (a, b) => (First: a.Length > 0, Second: b.Length > 0))
            .DistinctUntilChanged()
            .Subscribe(shown =>
            {
                view.Banner1Enabled = shown.First;
                view.Banner2Enabled = shown.Second;
            })
            .AddTo(_opening);
        view.OnPanelClosed.Take(1).Subscribe(_ => _opening.Reset()).AddTo(_opening);
    }

    private void Buy()
    {
        Close(true);
        if (_packages.TryGetPackage(_model.SelectedIapId.Value, out var package))
            package.Purchase();
    }
}
