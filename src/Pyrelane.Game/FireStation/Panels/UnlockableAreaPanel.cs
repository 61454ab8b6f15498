using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>What the unlock panel shows of the thing it unlocks: its picture, and texts read in the current language each time it changes.</summary>
public sealed record UnlockableAreaPanelVto(Func<string> Title, Func<string> Description, Sprite Image);

/// <summary>Asks for the panel that buys a station or a complex on a timer, and tells which one it is open for.</summary>
public interface IUnlockableAreaPanelModel
{
    /// <summary>The area the panel is open for, from the end of its opening to its closing.</summary>
    IReadOnlyReactiveProperty<IOptional<IUnlockableArea>> OpenedForUnlockableArea { get; }

    IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel { get; }

    void OpenPanelForFireStation(int fireStationId);

    /// <exception cref="KeyNotFoundException">The station has no such complex.</exception>
    void OpenPanelForComplex(int fireStationId, AreaComplexType complexType);

    void OnFinishedOpening(IUnlockableArea unlockableArea);

    void OnClosed();
}

/// <inheritdoc cref="IUnlockableAreaPanelModel"/>
public sealed class UnlockableAreaPanelModel : IUnlockableAreaPanelModel
{
    private readonly IFireStationModels _stations;
    private readonly IFireStationConfig _config;
    private readonly ICitySettingsProvider _citySettings;
    private readonly IActiveCityIdProvider _activeCity;
    private readonly ILocalizationService _localization;
    private readonly ReactiveProperty<IOptional<IUnlockableArea>> _openedFor;
    private readonly Subject<(IUnlockableArea, UnlockableAreaPanelVto)> _onOpenPanel;

    public UnlockableAreaPanelModel(
        IFireStationModels stations, IFireStationConfig config, ICitySettingsProvider citySettings, IActiveCityIdProvider activeCity,
        ILocalizationService localization, IDisposer disposer)
    {
        _stations = stations;
        _config = config;
        _citySettings = citySettings;
        _activeCity = activeCity;
        _localization = localization;
        _openedFor = new ReactiveProperty<IOptional<IUnlockableArea>>(Optional.Empty<IUnlockableArea>()).AddTo(disposer);
        _onOpenPanel = new Subject<(IUnlockableArea, UnlockableAreaPanelVto)>().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IOptional<IUnlockableArea>> OpenedForUnlockableArea => _openedFor;

    public IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel => _onOpenPanel;

    public void OpenPanelForFireStation(int fireStationId)
    {
        var station = _stations.GetFireStation(fireStationId);
        var vto = new UnlockableAreaPanelVto(
            () => StationName(fireStationId), () => Translate("Unlock.FireStationUnlockDescription"),
            StationPictures.Find(_activeCity.ActiveCityId, fireStationId) ?? Icons.Get(IconName.City));
        _onOpenPanel.OnNext((station.FireStationUnlockModel, vto));
    }

    public void OpenPanelForComplex(int fireStationId, AreaComplexType complexType)
    {
        var settings = _config.GetSettings(fireStationId).ComplexesConfig.GetAreaComplexSettings(complexType);
        var complex = _stations.GetFireStation(fireStationId).AreaComplexModelPool.GetComplex(complexType);
        // Every complex is described as the ambulance wing is: it is the one complex there is.
        var vto = new UnlockableAreaPanelVto(
            () => Translate(settings.NameTerm), () => Translate("Unlock.ComplexDescriptionAmbulance"), Icons.Get(settings.Image));
        _onOpenPanel.OnNext((complex, vto));
    }

    public void OnFinishedOpening(IUnlockableArea unlockableArea) => _openedFor.Value = Optional.Of(unlockableArea);

    public void OnClosed() => _openedFor.Value = Optional.Empty<IUnlockableArea>();

    private string StationName(int fireStationId)
    {
        try
        {
            return _citySettings.GetSettings(_activeCity.ActiveCityId).GetFireStationName(fireStationId);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            // A city without authored station names still names the station by its number.
            return $"{Translate("FireStation")} {fireStationId}";
        }
    }

    private string Translate(string term) => _localization.GetTranslation(term) ?? term;
}

/// <summary>
/// The panel that buys a station or a complex: its picture and text, then the price and time, the time left with a
/// video and a gem skip while it is built, and the button that completes it once the timer has run out.
/// </summary>
public sealed class UnlockableAreaPanelView : PanelView
{
    public UnlockableAreaPanelView()
    {
        var cover = Kit.Dimmer();
        Picture = Kit.Icon(IconName.City, Sizes.LargeIcon);
        DescriptionLabel = Kit.Paragraph(string.Empty);
        DescriptionLabel.Name = "UnlockDescription";
        FitDescription();
        RemainingTimeLabel = Kit.Heading(string.Empty);
        RemainingTimeLabel.Name = "UnlockRemainingTime";
        ProgressSlider = Kit.Bar(0);
        GroupProgress = Kit.Column(ProgressSlider);
        GroupProgress.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        GroupProgress.Name = "UnlockProgress";
        UnlockButton = Kit.Button(string.Empty);
        UnlockButton.Name = "Unlock";
        UnlockButton.Fit = Fit.None;
        UnlockButton.Size = new(420, 170);
        if (UnlockButton.Label is { } label)
            label.Style = label.Style with { Wrap = true };
        VideoButton = new VideoButton(string.Empty);
        InstantSkipButton = Kit.Button(string.Empty, ButtonLook.Premium);
        InstantSkipButton.Name = "UnlockInstantSkip";
        var timer = Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTimeLabel);
        var card = Kit.CardColumn(Kit.Row(Picture, DescriptionLabel.Grow()), timer, GroupProgress);
        card.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        var buttons = Kit.Row(UnlockButton, VideoButton, InstantSkipButton);
        buttons.Layout = StackLayout.Row(Sizes.Gap) with { Main = MainAlign.Center };
        Dialog = Kit.Dialog(string.Empty, card, buttons);
        Dialog.Name = "UnlockableAreaPanel";
        Add(cover, Dialog);
        Style = new DefaultPanelView(this, Dialog, Dialog.CloseButton, cover);
    }

    public Panel Dialog { get; }

    public Icon Picture { get; }

    public Label DescriptionLabel { get; }

    public Label RemainingTimeLabel { get; }

    public Bar ProgressSlider { get; }

    public Element GroupProgress { get; }

    public KitButton UnlockButton { get; }

    public VideoButton VideoButton { get; }

    public KitButton InstantSkipButton { get; }

    /// <summary>
    /// Where the tutorials point on the panel. Both are the unlock button: the lessons lead the player to the press
    /// that starts or completes the unlock.
    /// </summary>
    public Element TutorialAnchorUnlock => UnlockButton;

    public Element UnlockButtonTutorialAnchor => UnlockButton;

    /// <summary>
    /// The picture of what is unlocked: an icon stays square, a station's picture keeps its shape at the icon's height
    /// doubled, so it reads as a scene.
    /// </summary>
    public Sprite Image
    {
        set
        {
            Picture.Sprite = value;
            var height = value.Aspect > 1.2f ? 2 * Sizes.LargeIcon : Sizes.LargeIcon;
            Picture.Size = new System.Numerics.Vector2(height * Math.Max(value.Aspect, 1), height);
            FitDescription();
        }
    }

    // Measured at the width it is laid out in, beside the picture, so it wraps the same both times.
    private void FitDescription() => DescriptionLabel.MaxSize = new System.Numerics.Vector2(
        Sizes.DialogWidth - Picture.Size.X - (4 * Sizes.LargeGap), float.PositiveInfinity);

    public string Title
    {
        set => Dialog.TitleLabel.Text = value;
    }

    public string Description
    {
        set => DescriptionLabel.Text = value;
    }

    public string RemainingTime
    {
        set => RemainingTimeLabel.Text = value;
    }

    public float TimeProgress
    {
        get => ProgressSlider.Progress;
        set => ProgressSlider.Progress = value;
    }

    public void SetUnlockState(AreaUnlockState state)
    {
        UnlockButton.Visible = state != AreaUnlockState.Unlocking;
        VideoButton.Visible = state == AreaUnlockState.Unlocking;
        InstantSkipButton.Visible = state == AreaUnlockState.Unlocking;
        GroupProgress.Visible = state is AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished;
    }
}

/// <summary>
/// Shows the unlock panel for the station or complex the model asks for: buy, watch a video or pay gems while it is
/// built, complete it when the timer has run out; once unlocked the panel closes.
/// </summary>
public sealed class UnlockableAreaPanelController : PanelController<UnlockableAreaPanelView>, IInitializable
{
    private readonly IUnlockableAreaPanelModel _model;
    private readonly VideoButtonControllerFactory _videoButtons;
    private readonly InstantSkipButtonController.Factory _instantSkip;
    private readonly ISoundEffectService _sounds;
    private readonly ICityVisualResourcesProvider _cityVisuals;
    private readonly ICustomLifecycle _panelLifecycle;
    private readonly Lazy<ITutorialAnchors?> _anchors;
    private IUnlockableArea? _unlockableArea;

    public UnlockableAreaPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IUnlockableAreaPanelModel model, VideoButtonControllerFactory videoButtons, InstantSkipButtonController.Factory instantSkip,
        ISoundEffectService sounds, ICityVisualResourcesProvider cityVisuals)
        : base(scope.Resolve<UnlockableAreaPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _videoButtons = videoButtons;
        _instantSkip = instantSkip;
        _sounds = sounds;
        _cityVisuals = cityVisuals;
        _panelLifecycle = CustomLifecycle.Create(Disposer);
        _anchors = new Lazy<ITutorialAnchors?>(() => scope.TryResolve<ITutorialAnchors>(out var anchors) ? anchors : null);
    }

    /// <summary>The names under which the panel offers itself and its unlock button to the tutorials while open.</summary>
    public const string TutorialAnchorUnlockName = "_tutorialAnchorUnlockPanel";

    public const string UnlockButtonTutorialAnchorName = "_tutorialAnchorUnlockPanelButton";

    public void Initialize() => _model.OnOpenPanel.Subscribe(pair => OpenFor(pair.Area, pair.Vto)).AddTo(Disposer);

    protected override void InitializeView()
    {
        // A failed video shortens the timer as a finished one does: the player sat through what was shown.
        _videoButtons.Create(RewardedVideoPlacement.SkipAreaExpansion, View.VideoButton, _ => _unlockableArea?.SpeedUpUnlocking(), Disposer);
        View.OnPanelClosed.Subscribe(_ => _model.OnClosed()).AddTo(Disposer);
    }

    public override void Close(bool instantly)
    {
        base.Close(instantly);
        _panelLifecycle.Reset();
    }

    private void OpenFor(IUnlockableArea area, UnlockableAreaPanelVto vto)
    {
        _unlockableArea = area;
        _panelLifecycle.Reset();
        var view = View;
        view.Image = vto.Image;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.Title = vto.Title();
            view.Description = vto.Description();
        }).AddTo(_panelLifecycle);
        _instantSkip.Create(view.InstantSkipButton, area, _panelLifecycle);
        area.UnlockState.CombineLatest(area.SecondsLeft, area.CanUnlock, (s, l, c) => (s, l, c)).WithLanguage(LocalizationService)
            .Subscribe(e => Render(area, e.s, e.l, e.c)).AddTo(_panelLifecycle);
        view.UnlockButton.OnButtonClicked.Subscribe(_ =>
        {
            switch (area.UnlockState.Value)
            {
                case AreaUnlockState.Locked:
                    area.StartUnlocking();
                    _sounds.Play(SoundEffectId.CashSpent);
                    break;
                case AreaUnlockState.UnlockFinished:
                    area.SetUnlocked();
                    _sounds.Play(SoundEffectId.ButtonDefault);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(area), area.UnlockState.Value, "The unlock button cannot act now");
            }
        }).AddTo(_panelLifecycle);
        view.OnPanelOpened.Take(1).Subscribe(_ => _model.OnFinishedOpening(area)).AddTo(_panelLifecycle);
        if (_anchors.Value is { } anchors)
        {
            anchors.Register(TutorialAnchorUnlockName, view.TutorialAnchorUnlock).AddTo(_panelLifecycle);
            anchors.Register(UnlockButtonTutorialAnchorName, view.UnlockButtonTutorialAnchor).AddTo(_panelLifecycle);
        }

        Open();
        _sounds.Play(SoundEffectId.ButtonDefault);
    }

    private void Render(IUnlockableArea area, AreaUnlockState state, double secondsLeft, bool canUnlock)
    {
        var view = View;
        if (state != AreaUnlockState.Unlocked)
            view.SetUnlockState(state);
        var total = area.UnlockTimeInSeconds.Value;
        switch (state)
        {
            case AreaUnlockState.Locked:
                view.RemainingTime = PanelText.Duration(total);
                view.UnlockButton.LabelText = Translate("Unlock.UnlockFireStationButton") + "\n" + _cityVisuals.GetCurrentCashInlineSprite()
                    + " " + NumberFormatter.MinifyFormat(area.UnlockCost.Value);
                view.UnlockButton.Interactable = canUnlock;
                view.TimeProgress = 0;
                break;
            case AreaUnlockState.Unlocking:
                view.RemainingTime = PanelText.Duration(secondsLeft);
                view.VideoButton.LabelText = secondsLeft > area.SpeedUpTimeInSeconds
                    ? Translate("AreaPanel.Skip") + " -" + TimeFormatter.ConvertTimeToString(
                        area.SpeedUpTimeInSeconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2, false)
                    : Translate("AreaPanel.Skip");
                view.TimeProgress = total > 0 ? (float)(1 - (secondsLeft / total)) : 1;
                break;
            case AreaUnlockState.UnlockFinished:
                view.RemainingTime = Translate("AreaPanel.TimerDone");
                view.UnlockButton.LabelText = Translate("AreaPanel.CompleteAreaUpgrade");
                view.UnlockButton.Interactable = true;
                view.TimeProgress = 1;
                break;
            case AreaUnlockState.Unlocked:
                Close(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state");
        }
    }

    private string Translate(string term) => LocalizationService.GetTranslation(term) ?? term;
}
