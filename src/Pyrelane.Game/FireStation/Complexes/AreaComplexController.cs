/*
 * Runs one complex's site as a small state machine over the model's unlock state. The nested
 * factory passes in the station's unlock state and a function that makes the floating card; the
 * constructor then wires the subscriptions, and OnUnlockState picks the phase. While locked, the
 * marker can be tapped; while building or waiting to be opened, SetupUnlockProgressView puts the
 * card in its place; on opening, the subscriptions, card and site are let go. Phases share the
 * lifecycle that owns the subscriptions and one replaceable slot for the model's focus requests.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>
/// A complex's site until it is opened: shown only while its station stands built, the marker and its text green
/// when affordable and red when not; while it is built a floating card with its name and time left; taps on either,
/// and focus requests, bring it into view and open its unlock panel. Once opened the site goes and the rooms show.
/// </summary>
public sealed class AreaComplexController
{
    /// <summary>How high the card floats over the site's anchor.</summary>
    public const float K_unlockViewOffsetY = 3.5f;

    private readonly IAreaComplexModel _areaComplexModel;
    private readonly AreaComplexView _areaComplexView;
    private readonly Func<IDisposer, AreaUpgradeProgressView> _unlockProgressViewPool;
    private readonly ILocalizationService _localizationService;
    private readonly ICustomLifecycle _customLifecycle;
    private readonly IGameCameraController _cameraController;
    private readonly AreaComplexSettings _settings;
    private readonly IUnlockableAreaPanelModel _unlockableAreaPanelModel;
    /// <summary>
    /// Holds the one focus subscription in force. Assigning a new one disposes the one before it,
    /// so a focus request is not answered by two phases at once.
    /// </summary>
    private readonly SerialDisposable _cameraFocusDisposable = new();
    /// <summary>
    /// Set once the card has been made, because Unlocking and UnlockFinished both ask for it.
    /// </summary>
    private bool _isSetup;

    /// <exception cref="KeyNotFoundException">The station's complexes configuration has no settings of the complex's type.</exception>
    public AreaComplexController(
        IAreaComplexModel areaComplexModel, AreaComplexView areaComplexView, IReadOnlyReactiveProperty<AreaUnlockState> stationState,
        Func<IDisposer, AreaUpgradeProgressView> unlockProgressViewPool, IFireStationConfig config, ILocalizationService localizationService,
        IGameCameraController cameraController, IUnlockableAreaPanelModel unlockableAreaPanelModel, IDisposer disposer)
    {
        _areaComplexModel = areaComplexModel;
        _areaComplexView = areaComplexView;
        _unlockProgressViewPool = unlockProgressViewPool;
        _localizationService = localizationService;
        _cameraController = cameraController;
        _unlockableAreaPanelModel = unlockableAreaPanelModel;
        // A lifecycle of the controller's own under the given disposer, so that OnUnlockState can
        // end it when the complex opens, without disposing what else the disposer owns.
        _customLifecycle = CustomLifecycle.Create(disposer);
        // Looked up before anything subscribes: a missing entry throws with no subscription made,
        // and the handlers below, which may run during Subscribe, find the settings ready.
        _settings = config.GetSettings(areaComplexModel.FireStationId).ComplexesConfig.GetAreaComplexSettings(areaComplexModel.Complex);
        _cameraFocusDisposable.AddTo(_customLifecycle);

        stationState.Subscribe(state => areaComplexView.Visible = state == AreaUnlockState.Unlocked).AddTo(_customLifecycle);
        // The term is translated inside the handler rather than once up front, so each run writes
        // the text in the language of that moment.
        areaComplexModel.CanUnlock.WithLanguage(localizationService).Subscribe(can =>
        {
            areaComplexView.CanUnlock = can;
            areaComplexView.UnlockText = PanelText.Colored(Translate(_settings.UnlockTextTerm), can ? UiColor.Green : UiColor.Red);
        }).AddTo(_customLifecycle);
        // Needs the fields above already set, since the handler can go straight to building the
        // card when a saved complex is under construction.
        areaComplexModel.UnlockState.Subscribe(OnUnlockState).AddTo(_customLifecycle);
        areaComplexView.OnClick
            .Subscribe(type => FocusAndOpenPanelForComplex(areaComplexView.FocusPoint.Position, areaComplexModel.FireStationId, type))
            .AddTo(_customLifecycle);
    }

    public IAreaComplexModel Complex => _areaComplexModel;

    /// <summary>The floating card, once the complex is being built.</summary>
    public AreaUpgradeProgressView? ProgressView { get; private set; }

    /// <summary>Moves the camera to <paramref name="focusPosition"/> and opens the unlock panel at once, not waiting for the camera.</summary>
    public void FocusAndOpenPanelForComplex(Vector3 focusPosition, int fireStationId, AreaComplexType complexType)
    {
        _cameraController.FocusOn(focusPosition, 1, CameraZoomLevel.Default);
        _unlockableAreaPanelModel.OpenPanelForComplex(fireStationId, complexType);
    }

    private void OnUnlockState(AreaUnlockState state)
    {
        switch (state)
        {
            case AreaUnlockState.Locked:
                // While locked, a focus request only moves the camera; the panel opens on a tap.
                // Once the card exists, a focus request opens the panel too.
                _areaComplexView.ShowUnlockInteraction = true;
                _cameraFocusDisposable.Disposable = _areaComplexModel.Focus
                    .Subscribe(_ => _cameraController.FocusOn(_areaComplexView.FocusPoint.Position, 1, CameraZoomLevel.Default));
                break;
            // Both states share the card: it counts down in the first and asks to be opened in the
            // second. A complex loaded as UnlockFinished gets its card here without having passed
            // through Unlocking.
            case AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished:
                _areaComplexView.ShowUnlockInteraction = false;
                SetupUnlockProgressView();
                break;
            case AreaUnlockState.Unlocked:
                // The order matters: focus requests and the lifecycle end before the site is
                // destroyed, because their handlers read positions from the view and write to it.
                // A disposed SerialDisposable also disposes whatever is assigned to it later.
                _cameraFocusDisposable.Dispose();
                _customLifecycle.Reset();
                ProgressView = null;
                _areaComplexView.Destroy();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state");
        }
    }

    private string Translate(string term) => _localizationService.Translate(term);

    /// <summary>
    /// Worked out on each call from the anchor's current position: an anchor at height 0 gives a
    /// focus point at 3.5, the height of the card and not of the ground.
    /// </summary>
    private Vector3 ProgressPosition => _areaComplexView.UnlockViewAnchor.Position + (Vector3.UnitY * K_unlockViewOffsetY);

    private void SetupUnlockProgressView()
    {
        if (_isSetup)
            return;
        _isSetup = true;
        var model = _areaComplexModel;
        var view = ProgressView = _unlockProgressViewPool(_customLifecycle);
        view.Place(_areaComplexView.UnlockViewAnchor, K_unlockViewOffsetY);
        _localizationService.CurrentLanguageCode.Subscribe(_ => view.Name = Translate(_settings.NameTerm)).AddTo(_customLifecycle);
        // Pairs the latest seconds with the latest state, so a change in either redraws the card.
        // Unlocked is filtered out because OnUnlockState drops the card then. With 30 seconds left
        // of 120, Unlocking shows 30 against 120, while UnlockFinished ignores the seconds and
        // shows the done texts.
        model.SecondsLeft.CombineLatest(model.UnlockState.Where(static s => s != AreaUnlockState.Unlocked), (s, u) => (s, u))
            .WithLanguage(_localizationService)
            .Subscribe(e =>
            {
                view.Visible = e.u != AreaUnlockState.Locked;
                if (e.u == AreaUnlockState.UnlockFinished)
                    view.ShowDone(Translate("AreaPanel.TimerDone"), Translate("AreaPanel.TimerDoneAction"));
                else if (e.u == AreaUnlockState.Unlocking)
                    view.ShowTimeLeft(e.s, model.UnlockTimeInSeconds.Value);
            }).AddTo(_customLifecycle);
        void Open() => FocusAndOpenPanelForComplex(ProgressPosition, model.FireStationId, model.Complex);
        view.Button.OnButtonClicked.Subscribe(_ => Open()).AddTo(_customLifecycle);
        // Takes the place of the camera-only subscription from the locked phase; kept side by
        // side, one request would move the camera twice.
        _cameraFocusDisposable.Disposable = model.Focus.Subscribe(_ => Open());
    }

    /// <summary>Makes the controller of a complex over its site in the scene.</summary>
    public sealed class Factory(
        IFireStationModels stations, IFireStationConfig config, ILocalizationService localization, IGameCameraController camera,
        IUnlockableAreaPanelModel panel, InterfaceRoot root, Engine.Loop.EngineLoop engine, IDisposer disposer)
    {
        /// <summary>
        /// SpawnProgress is handed over as a function, so no card is made for a complex that stays
        /// locked.
        /// </summary>
        public AreaComplexController Create(IAreaComplexModel complex, AreaComplexView view) =>
            new(complex, view, stations.GetFireStation(complex.FireStationId).FireStationUnlockModel.UnlockState, SpawnProgress, config,
                localization, camera, panel, disposer);

        // A card on the world layer for as long as its owner lives.
        private AreaUpgradeProgressView SpawnProgress(IDisposer owner)
        {
            var card = new AreaUpgradeProgressView(engine.Tree);
            root.Layer(UiLayer.WorldUi).Add(card.Root);
            // Ties the card to the controller's lifecycle; the null check covers a card that has
            // already been taken off its layer.
            owner.OnDisposal(() => card.Root.Parent?.Remove(card.Root));
            return card;
        }
    }
}
