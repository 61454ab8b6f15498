/*
 * Runs the unlock panel for one area at a time. The model's open request leads to OpenFor, which
 * drops the previous opening's subscriptions, wires the view to the new area and opens it; Render
 * then redraws at each change of state, time, affordability or language. Wiring made once for the
 * view lives on the controller's disposer, wiring for one opening on the panel lifecycle. Button
 * presses act on the area, and the change of state they cause comes back through Render.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireStation.Panels.Construction;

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
    /// <summary>
    /// Lasts for one opening: reset when another area is opened and when the panel closes, so an
    /// old area cannot draw on the view or answer its buttons.
    /// </summary>
    private readonly ICustomLifecycle _panelLifecycle;
    /// <summary>
    /// Looked up at the first opening, not in the constructor, and then kept; null when the scope
    /// has no tutorial anchors, and registration is skipped.
    /// </summary>
    private readonly Lazy<ITutorialAnchors?> _anchors;
    /// <summary>
    /// The area last opened. The video callback is wired once for the view, so it reads this field
    /// at the time instead of capturing an area.
    /// </summary>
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
        // A failed video shortens the timer as a finished one does: the player sat through what was shown. A timer that
        // ran out while the video played leaves nothing to shorten.
        _videoButtons.Create(RewardedVideoPlacement.SkipAreaExpansion, View.VideoButton, _ =>
        {
            if (_unlockableArea is { UnlockState.Value: AreaUnlockState.Unlocking } area)
                area.SpeedUpUnlocking();
        }, Disposer);
        View.OnPanelClosed.Subscribe(_ => _model.OnClosed()).AddTo(Disposer);
    }

    /// <summary>
    /// Ends the opening's subscriptions on every way of closing that comes through here, including
    /// the one Render starts when the area is unlocked.
    /// </summary>
    public override void Close(bool instantly)
    {
        base.Close(instantly);
        _panelLifecycle.Reset();
    }

    /// <summary>
    /// The reset must come before the new subscriptions, which go into the same lifecycle. Open
    /// comes last, so the view already has its texts, buttons and anchors wired when it appears.
    /// </summary>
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
            // Reads the state at the press, since one button serves two steps: it starts the build
            // when Locked and completes it when UnlockFinished. In any other state a press throws.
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
        // Reports the first opened event only, once per opening, with the area this opening was
        // for.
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
        // Unlocked is not passed to the view, since the panel only closes then.
        if (state != AreaUnlockState.Unlocked)
            view.SetUnlockState(state);
        var total = area.UnlockTimeInSeconds.Value;
        switch (state)
        {
            case AreaUnlockState.Locked:
                view.RemainingTime = PanelText.Duration(total);
                view.UnlockButton.LabelText = Translate("Unlock.UnlockFireStationButton") + "\n" + _cityVisuals.GetCurrentCashInlineSprite()
                    + " " + NumberFormatter.MinifyFormat(area.UnlockCost.Value);
                // Only the Locked state depends on canUnlock; completing a finished build is open
                // regardless.
                view.UnlockButton.Interactable = canUnlock;
                view.TimeProgress = 0;
                break;
            case AreaUnlockState.Unlocking:
                view.RemainingTime = PanelText.Duration(secondsLeft);
                // The time a video saves is named only while more than that is left. With a
                // speed-up of 600 seconds, 900 left shows the amount, while 600 or less shows the
                // plain skip text.
                view.VideoButton.LabelText = secondsLeft > area.SpeedUpTimeInSeconds
                    ? Translate("AreaPanel.Skip") + " -" + TimeFormatter.ConvertTimeToString(
                        area.SpeedUpTimeInSeconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2, false)
                    : Translate("AreaPanel.Skip");
                // The share of the time that has passed: 30 of 120 seconds left gives 0.75. A
                // total of 0 counts as full, which avoids dividing by zero.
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

    private string Translate(string term) => LocalizationService.Translate(term);
}
