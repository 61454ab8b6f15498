using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>
/// Opens the offer on each signal of the model: at a start or a return in the welcome back's turn among the start-up
/// popups, later at once, and over an offer still on screen at once with the new amount. Continue and the close button show after three seconds (a close asked
/// for before then does nothing, so no button is shown that would do nothing) and pay the offer once; the video
/// doubles a gain or wipes out a loss, whatever its result, since a failed video is the network's fault. Until every
/// longer idle time is owned the panel offers them, and its button opens the shop at them.
/// </summary>
public sealed class IdleCashPanelController : PanelController<IdleCashPanelView>, IInitializable
{
    /// <summary>How long the offer stays on screen before it may be collected unchanged.</summary>
    public static readonly TimeSpan CloseDelay = TimeSpan.FromSeconds(3);

    private readonly IIdleCashModel _model;
    private readonly IIdleCashOfflineSecondsModel _seconds;
    private readonly IIdleCashGainedPanelController _gained;
    private readonly ICityVisualResourcesProvider _visuals;
    private readonly VideoButtonControllerFactory _videos;
    private readonly IScheduler _scheduler;
    private readonly IIapPackageCollectionModel _packages;
    private readonly IShopModel<ShopPanelView> _shop;
    private readonly ICustomLifecycle _showing;
    private readonly IdleCashStartPopupTrigger _startPopups;
    private readonly IDispatcher _dispatcher;
    private readonly IPanelManagementService _panels;
    private readonly IOpenedPanelProvider _opened;
    private readonly IIdleCashConfig _config;
    private readonly SerialDisposable _deciding = new();
    private IdleCashCollectData? _latest;
    private bool _allowClosing;
    private bool _watchedAd;

    public IdleCashPanelController(
        IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
        IIdleCashModel model, IIdleCashOfflineSecondsModel seconds, IIdleCashGainedPanelController gained,
        ICityVisualResourcesProvider visuals, VideoButtonControllerFactory videos, IScheduler scheduler,
        IIapPackageCollectionModel packages, IShopModel<ShopPanelView> shop, IdleCashStartPopupTrigger startPopups,
        IDispatcher dispatcher, IPanelManagementService panels, IOpenedPanelProvider opened, IIdleCashConfig config)
        : base(scope.Resolve<IdleCashPanelView>, openStrategy, dependencies)
    {
        _config = config;
        _startPopups = startPopups;
        _dispatcher = dispatcher;
        _panels = panels;
        _opened = opened;
        _deciding.AddTo(Disposer);
        _packages = packages;
        _shop = shop;
        _model = model;
        _seconds = seconds;
        _gained = gained;
        _visuals = visuals;
        _videos = videos;
        _scheduler = scheduler;
        _showing = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() => _model.TriggerPanelOpen.Subscribe(_ => OnOffer()).AddTo(Disposer);

    /// <summary>
    /// An offer on screen takes the new amount at once, and one made while the start-up popups gather waits for its
    /// turn. Otherwise the decision waits a frame: a return from the background measures the absence just before the
    /// popups begin to gather, and the offer is to join them; in play it then opens.
    /// </summary>
    private void OnOffer()
    {
        _deciding.Disposable = null;
        if (IsOnScreen)
        {
            Show();
            return;
        }

        if (_startPopups.TryQueue(ShowInTurn))
            return;
        _deciding.Disposable = _dispatcher.EveryUpdate.Take(1).Subscribe(_ =>
        {
            if (!_startPopups.TryQueue(ShowInTurn))
                Show();
        });
    }

    private bool IsOnScreen => _opened.IsPanelOpened<IdleCashPanelView>();

    /// <summary>The welcome back's turn, over once it has closed; none when the absence was paid meanwhile.</summary>
    private IPromise ShowInTurn()
    {
        if (_seconds.OfflineSeconds <= 0 || IsOnScreen)
            return Promise.Resolve();
        var opened = false;
        using (_panels.PanelOpened.Where(static type => type == typeof(IdleCashPanelView)).Subscribe(_ => opened = true))
            Show();
        return !opened
            ? Promise.Resolve()
            : Promise.Create((resolve, _) => _panels.PanelClosed.Where(static type => type == typeof(IdleCashPanelView)).Take(1)
                .Subscribe(_ => resolve()).AddTo(Disposer));
    }

    protected override void InitializeView()
    {
        View.ContinueButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
        _videos.Create(RewardedVideoPlacement.DoubleIdleCash, View.VideoButton, _ => OnAdWatched(), Disposer);
        View.OnPanelClosed.Subscribe(_ => _showing.Reset()).AddTo(Disposer);
        OfferOwned().Subscribe(owned =>
        {
            View.OfferOwnedView.Visible = owned;
            View.OfferAvailableView.Visible = !owned;
        }).AddTo(Disposer);
        View.OfferViewButton.OnButtonClicked.Subscribe(_ => _shop.OpenAt(ShopSection.IdleTimeOffers)).AddTo(Disposer);
    }

    /// <summary>Whether every longer idle time is owned; with none sold, there is nothing left to offer.</summary>
    private IObservable<bool> OfferOwned()
    {
        var owned = _packages.GetPackages().Where(static p => p.Package.IapType == IapType.IdleTimeExtension).Select(static p => p.IsOwned).ToArray();
        return owned.Length == 0 ? Observable.Return(true) : owned.CombineLatest(static all => all.All(static o => o)).DistinctUntilChanged();
    }

    protected override void HandleCloseButton()
    {
        if (!_allowClosing)
            return;
        _model.GiveIdleCash();
        CloseAndReport();
    }

    private void Show()
    {
        var view = View;
        _showing.Reset();
        _allowClosing = false;
        _watchedAd = false;
        view.ContinueButton.Visible = false;
        view.CloseButton.Visible = false;
        _scheduler.Schedule(CloseDelay, () =>
        {
            view.ContinueButton.Visible = true;
            view.CloseButton.Visible = true;
            _allowClosing = true;
        }).AddTo(_showing);
        _model.IdleCashCollectData.UpdateOnCurrentLanguage(LocalizationService).Subscribe(offer =>
        {
            if (offer is null)
                return;
            ShowCash(offer);
            ShowTime(offer);
        }).AddTo(_showing);
        Open();
    }

    private void ShowCash(IdleCashCollectData offer)
    {
        var gain = offer.IdleCash >= 0;
        View.DescriptionText.Text = gain
            ? LocalizationService.Translate("Offline.DescriptionPositive")
            : LocalizationService.Translate("Offline.DescriptionNegative").Tint(UiColor.Red);
        View.VideoButton.LabelText = gain ? LocalizationService.Format("CollectXCash", "2") : LocalizationService.Translate("Offline.Avoid");
        View.AvoidNegativeHint.Visible = !gain;
        _latest = offer;
        var amount = (gain ? "+" : string.Empty) + NumberFormatter.MinifyFormat(offer.IdleCash);
        View.CashText.Text = _visuals.GetCurrentCashInlineSprite() + " " + amount.Tint(offer.IdleCash > 0 ? UiColor.Green : UiColor.Red);
    }

    private void ShowTime(IdleCashCollectData offer)
    {
        var max = _seconds.MaxIdleTimeSeconds.Value;
        View.HalfTimeText.Text = IncomeTexts.TwoUnits(max * 0.5);
        View.MaxTimeText.Text = IncomeTexts.TwoUnits(max);
        // Time away pays only a share of the income in play; the offer says which, beside the longest time that counts.
        View.MaximumIdleTimeText.Text = LocalizationService.Format(
            "Offline.MaximumIdleTime", IncomeTexts.TwoUnits(max), TimeFormatter.MinifyPercentage(_config.IdleFactor));
        View.ProgressBar.Progress = (float)(offer.IdleTime / max);
    }

    private void OnAdWatched()
    {
        _watchedAd = true;
        if (_latest is { IdleCash: > 0 } offer)
        {
            _model.GiveCachedIdleCashWithMultiplier(2);
            _gained.ShowPanel(new IdleCashGainedData(offer.IdleCash, 2));
            return;
        }

        _model.ResetIdleCash();
        CloseAndReport();
    }

    private void CloseAndReport()
    {
        var wasVisible = View.Visible;
        Close(false);
        if (wasVisible)
            _model.InvokeIdleCashPanelClosed(_watchedAd);
    }
}
