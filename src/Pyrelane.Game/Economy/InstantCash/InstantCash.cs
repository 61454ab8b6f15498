using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Extensions;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The instant-cash settings: the waits before and between offers, how long one stays, and how many hours it pays.</summary>
public interface IInstantCashAdConfig
{
    long GameStartCooldownInSeconds { get; }

    long ConsecutiveCooldownInSeconds { get; }

    long DisplayTimeInSeconds { get; }

    float GameHoursOfIncome { get; }
}

/// <summary>Two minutes after a city starts, then every five minutes, a minute-long offer of five hours' profit.</summary>
public sealed class InstantCashAdConfig : IInstantCashAdConfig
{
    public long GameStartCooldownInSeconds { get; init; } = 120;

    public long ConsecutiveCooldownInSeconds { get; init; } = 300;

    public long DisplayTimeInSeconds { get; init; } = 60;

    public float GameHoursOfIncome { get; init; } = 5;
}

/// <summary>The city's recurring offer of cash for a video.</summary>
public interface IInstantCashAdModel
{
    IReadOnlyReactiveProperty<bool> IsActive { get; }

    /// <summary>The banner's tap, which opens the panel.</summary>
    Foundation.Reactive.Subject<Unit> OpenPanelSubject { get; }

    double CashReward { get; }

    void Collect();

    void Reject();

    void UpdateCashAmount();
}

/// <summary>
/// Waits on scaled time, then offers the profit of a few hours when there is a profit, the introduction is done and
/// a video is ready; otherwise it waits one more cooldown. Nothing of it is saved: every city starts with the first wait.
/// </summary>
public sealed class InstantCashAdModel : IInstantCashAdModel, IInitializable
{
    private readonly IInstantCashAdConfig _config;
    private readonly IHourlyIncomeModel _income;
    private readonly ICashPersistence _cash;
    private readonly IReadOnlyReactiveProperty<bool> _introduction;
    private readonly IRewardedVideoModel<RewardedVideoPlacement> _video;
    private readonly ICountdownTimer _cooldown;
    private readonly ICountdownTimer _active;
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<bool> _isActive;

    public InstantCashAdModel(
        IInstantCashAdConfig config, IHourlyIncomeModel income, ICashPersistence cash, ITutorialPoolPersistence tutorials,
        IRewardedVideoCollectionModel<RewardedVideoPlacement> videos, ICountdownTimerFactory timers, IDisposer disposer)
    {
        _config = config;
        _income = income;
        _cash = cash;
        _introduction = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
        _video = videos[RewardedVideoPlacement.InstantCash];
        _disposer = disposer;
        _cooldown = timers.Create(EngineTimeType.ScaledTime, disposer);
        _active = timers.Create(EngineTimeType.ScaledTime, disposer);
        _isActive = new ReactiveProperty<bool>(false).AddTo(disposer);
        OpenPanelSubject = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public Foundation.Reactive.Subject<Unit> OpenPanelSubject { get; }

    public double CashReward { get; private set; }

    public void Initialize()
    {
        _cooldown.OnExpire.Subscribe(_ => StartActive()).AddTo(_disposer);
        _active.OnExpire.Subscribe(_ => StartCooldown()).AddTo(_disposer);
        _cooldown.StartFromNow(_config.GameStartCooldownInSeconds);
    }

    public void UpdateCashAmount() => CashReward = _income.Profit.Value * _config.GameHoursOfIncome;

    public void Collect()
    {
        _cash.Cash.Value += CashReward;
        CashReward = 0;
        StartCooldown();
    }

    public void Reject() => StartCooldown();

    private void StartActive()
    {
        _cooldown.Cancel();
        UpdateCashAmount();
        var available = CashReward > 0 && _introduction.Value && _video.IsAvailable.Value;
        _isActive.Value = available;
        if (available)
            _active.StartFromNow(_config.DisplayTimeInSeconds);
        else
            StartCooldown();
    }

    private void StartCooldown()
    {
        _active.Cancel();
        _isActive.Value = false;
        _cooldown.StartFromNow(_config.ConsecutiveCooldownInSeconds);
    }
}

/// <summary>The banner that slides in from the left edge, low on the HUD, while an offer stands.</summary>
public sealed class InstantCashAdHudBannerView : Element
{
    /// <summary>How long a slide in or out takes, in seconds.</summary>
    public const float AnimationTime = 0.4f;

    private Tween? _slide;

    public InstantCashAdHudBannerView()
    {
        Name = "InstantCashBanner";
        Anchors = Anchors.BottomLeft;
        Pivot = new System.Numerics.Vector2(0, 1);
        Fit = Fit.Both;
        Button = Kit.Button(string.Empty, ButtonLook.Accent, IconName.Cash);
        Button.Name = "InstantCashBannerButton";
        CashImage = Button.IconElement as Icon;
        Add(Button);
        Visible = false;
    }

    public KitButton Button { get; }

    public Icon? CashImage { get; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }

    /// <summary>Where the banner rests when shown.</summary>
    public float HomeX { get; set; } = Sizes.ScreenMargin;

    public void SlideIn(TweenRunner tweens)
    {
        _slide?.Kill();
        Visible = true;
        Position = Position with { X = -Size.X - Sizes.ScreenMargin };
        _slide = tweens.To(() => Position.X, x => Position = Position with { X = x }, HomeX, AnimationTime).SetEase(Ease.OutCubic);
    }

    public void SlideOut(TweenRunner tweens)
    {
        _slide?.Kill();
        if (!Visible)
            return;
        _slide = tweens.To(() => Position.X, x => Position = Position with { X = x }, -Size.X - Sizes.ScreenMargin, AnimationTime)
            .OnComplete(() => Visible = false);
    }
}

/// <summary>The offer: the cash the video pays, and no thanks.</summary>
public sealed class InstantCashAdPanelView : PanelView
{
    public InstantCashAdPanelView()
    {
        var cover = Kit.Dimmer();
        CashText = Kit.Text(string.Empty, TextLooks.Heading with { Size = 64 });
        CashText.Name = "InstantCashAmount";
        VideoButton = new VideoButton(string.Empty);
        if (VideoButton.Button.Label is { } watch)
            Term(watch, "InstantCash.Watch");
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        if (NoButton.Label is { } no)
            Term(no, "InstantCash.NoThanks");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(Term(Kit.Paragraph(string.Empty), "InstantCash.Description"), CashText),
            Kit.Row(NoButton, VideoButton));
        dialog.Name = "InstantCashDialog";
        Term(dialog.TitleLabel, "InstantCash.Title");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label CashText { get; }

    public VideoButton VideoButton { get; }

    public KitButton NoButton { get; }
}

/// <summary>Slides the HUD's banner in while an offer stands and out when it ends; a tap asks for the panel.</summary>
public sealed class InstantCashAdHudBannerController(
    Presentation.Hud.HudView hud, IInstantCashAdModel model, ILocalizationService localization, ICityVisualResourcesProvider visuals,
    TweenRunner tweens, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var banner = hud.InstantCashBannerView;
        banner.Visible = false;
        disposer.OnDisposal(() => banner.Visible = false);
        if (banner.CashImage is { } image)
            image.Sprite = Art.Icons.Icons.Get(visuals.GetCurrentCashSprite());
        localization.CurrentLanguageCode.Subscribe(_ => banner.LabelText = localization.GetTranslation("InstantCash.Banner") ?? "InstantCash.Banner")
            .AddTo(disposer);
        banner.Button.OnButtonClicked.Subscribe(_ => model.OpenPanelSubject.OnNext(Unit.Default)).AddTo(disposer);
        model.IsActive.Skip(1).Subscribe(active =>
        {
            banner.Button.Interactable = true;
            if (active)
                banner.SlideIn(tweens);
            else
                banner.SlideOut(tweens);
        }).AddTo(disposer);
    }
}

/// <summary>
/// Opens the offer with the amount of this moment; the video pays it whatever its result and flies the cash to the HUD.
/// The panel closes when the offer ends, however it ends.
/// </summary>
public sealed class InstantCashAdPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IInstantCashAdModel model,
    VideoButtonControllerFactory videos, ICityVisualResourcesProvider visuals, ICurrencyParticlesEffectModel particles,
    IGameCameraWorldPositionProvider camera)
    : PanelController<InstantCashAdPanelView>(scope.Resolve<InstantCashAdPanelView>, openStrategy, dependencies), IInitializable
{
    private ICustomLifecycle? _showing;

    public void Initialize() => model.OpenPanelSubject.Subscribe(_ => Show()).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.NoButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            model.Reject();
        }).AddTo(Disposer);
        model.IsActive.Where(static a => !a).Subscribe(_ => Close(false)).AddTo(Disposer);
        videos.Create(RewardedVideoPlacement.InstantCash, View.VideoButton, _ => OnWatched(), Disposer);
    }

    private void Show()
    {
        var view = View;
        _showing ??= CustomLifecycle.Create(Disposer);
        _showing.Reset();
        model.UpdateCashAmount();
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
            view.CashText.Text = $"{visuals.GetCurrentCashInlineSprite()} +{NumberFormatter.MinifyFormat(model.CashReward)}").AddTo(_showing);
        view.OnPanelClosed.Take(1).Subscribe(_ => _showing.Reset()).AddTo(_showing);
        Open();
    }

    private void OnWatched()
    {
        particles.PlayParticles(CurrencyType.Cash, model.CashReward, camera.GetScreenCenterFloorPosition());
        model.Collect();
    }
}

/// <summary>The instant-cash panel's view, made once for the game.</summary>
public sealed class InstantCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new InstantCashAdPanelView());
}

/// <summary>The instant-cash offer, its HUD banner and its panel, in the level of the current city.</summary>
public sealed class InstantCashAdInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<IInstantCashAdConfig>())
            scope.BindInstance(new InstantCashAdConfig()).As<IInstantCashAdConfig>();
        scope.Bind<InstantCashAdModel>().AsInterfaces();
        scope.Bind<InstantCashAdHudBannerController>().AsInterfaces();
        scope.Bind<InstantCashAdPanelController>().AsInterfaces();
    }
}
