/*
 * Checks the controller of a station's ambulance complex site against fakes for the complex, the
 * camera and the panel. The constructor fetches the site from the rig's station view, and Bind
 * joins it to the fakes, to the station's unlock state and to a factory for the progress card.
 * Tests then set the fake's reactive properties, press the site or push a focus request, and read
 * the site, the card and the two recorded lists, Focused and Opened. State set before Bind stands
 * for a level that starts that way, state set after it for a change during play.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tests.FireStation.Views;
using Pyrelane.Game.Tests.Tutorial;

namespace Pyrelane.Game.Tests.FireStation.Complexes;

/// <summary>The ambulance wing's site over a station's scene: what it shows in each state, and what taps and focus requests do.</summary>
public sealed class AreaComplexControllerTests : IDisposable
{
    private readonly ViewsRig _rig = new(medical: true);
    private readonly SwitchableTexts _texts = new();
    private readonly ReactiveProperty<AreaUnlockState> _station = new(AreaUnlockState.Locked);
    private readonly FakeComplex _complex = new();
    private readonly Camera _camera = new();
    private readonly Panel _panel = new();
    private readonly AreaComplexView _site;

    /// <summary>
    /// Takes the site from the same station view the controller works on, and stops with a clear
    /// message if there is none. Keeping the reference lets a test inspect the site after the
    /// controller has destroyed it, when the view no longer finds it.
    /// </summary>
    public AreaComplexControllerTests() =>
        _site = _rig.View.GetAreaComplexView(AreaComplexType.AmbulanceComplex).FirstOrDefault()
            ?? throw new InvalidOperationException("The station has no complex site");

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The card factory ignores its argument and builds a real card on the rig's tree; tests reach
    /// that card through the controller's ProgressView.
    /// </summary>
    private AreaComplexController Bind() => new(
        _complex, _site, _station, _ => new AreaUpgradeProgressView(_rig.Tree), new StandardFireStationConfig(), _texts, _camera, _panel,
        _rig.Disposer);

    [Fact]
    public void The_site_shows_only_at_a_built_station_and_its_marker_and_text_follow_the_cash_without_a_tap()
    {
        // The fake starts out affordable, so this must be turned off first to see the cannot-pay
        // marker and the red text.
        _complex.Can.Value = false;
        Bind();
        Assert.False(_site.Visible);
        Assert.False(_site.Label.Visible);

        _station.Value = AreaUnlockState.Unlocked;
        Assert.True(_site.Visible);
        Assert.True(_site.Label.Visible);
        Assert.True(_site.ShowsCannotPay);
        Assert.False(_site.ShowsCanPay);
        // The text double puts the language code before the key, so the expected string proves
        // both which key was asked for and in which language.
        Assert.Equal("<color=#E83A3A>en:Complex.AmbulanceComplex.UnlockText</color>", _site.UnlockLabel.Text);

        _complex.Can.Value = true;
        Assert.True(_site.ShowsCanPay);
        Assert.False(_site.ShowsCannotPay);
        Assert.Equal("<color=#20C944>en:Complex.AmbulanceComplex.UnlockText</color>", _site.UnlockLabel.Text);
        // Nothing but the language changes here, so the label must follow the language by itself
        // and keep the colour it had.
        _texts.SetCurrentLanguageCode("de");
        Assert.Equal("<color=#20C944>de:Complex.AmbulanceComplex.UnlockText</color>", _site.UnlockLabel.Text);
    }

    [Fact]
    public void A_tap_brings_the_site_into_view_and_opens_its_panel_while_a_drag_opens_nothing_and_a_focus_request_only_looks()
    {
        _station.Value = AreaUnlockState.Unlocked;
        Bind();

        _site.PointerPressed();
        _site.DragBegan();
        // The drag ended off the site, so no release reached it; the next press must start clean.
        _site.PointerPressed();
        _site.Clicked();
        Assert.Equal([(1, AreaComplexType.AmbulanceComplex)], _panel.Opened);
        Assert.Equal([_site.FocusPoint.Position], _camera.Focused);

        // This time the drag belongs to the same press as the click, so the click is ignored and
        // the panel count stays at one.
        _site.PointerPressed();
        _site.DragBegan();
        _site.Clicked();
        Assert.Single(_panel.Opened);

        _complex.Focus.OnNext(Unit.Default);
        // One look comes from the earlier tap and one from the request; the dragged press added
        // none.
        Assert.Equal(2, _camera.Focused.Count);
        Assert.Single(_panel.Opened);
    }

    [Fact]
    public void While_built_a_card_floats_over_the_site_and_leads_to_the_panel_and_once_opened_site_and_card_are_gone()
    {
        _station.Value = AreaUnlockState.Unlocked;
        var controller = Bind();
        Assert.Null(controller.ProgressView);

        // The card is made on the change to Unlocking, which is why ProgressView was null before
        // and may be read only from here on.
        _complex.State.Value = AreaUnlockState.Unlocking;
        _complex.Left.Value = 45;
        var card = controller.ProgressView!;
        Assert.True(card.Visible);
        Assert.False(_site.ShowsCanPay || _site.ShowsCannotPay);
        Assert.False(_site.Label.Visible);
        Assert.Equal(AreaComplexController.K_unlockViewOffsetY, card.Root.Offset.Y);
        Assert.Same(_site.UnlockViewAnchor, card.Root.Target);
        // Progress is the share of the time already served: 45 of 60 seconds are left, so 1 -
        // 45/60 = 0.25.
        Assert.Equal(0.25f, card.Progress, 3);
        Assert.Equal("en:Complex.AmbulanceComplex.Name", card.NameLabel.Text);
        _texts.SetCurrentLanguageCode("de");
        Assert.Equal("de:Complex.AmbulanceComplex.Name", card.NameLabel.Text);

        _complex.State.Value = AreaUnlockState.UnlockFinished;
        Assert.Equal("de:AreaPanel.TimerDone", card.TimeLabel.Text);
        // Left is still 45, which would give 0.25, so it is the finished state that fills the bar.
        Assert.Equal(1, card.Progress);
        // With a card up, the camera aims at the card's height above the anchor and not at the
        // site's own focus point.
        var above = _site.UnlockViewAnchor.Position + new Vector3(0, AreaComplexController.K_unlockViewOffsetY, 0);
        // Together the request and the click look twice at the raised point and open the panel
        // twice, whereas a request at a locked complex only looks.
        _complex.Focus.OnNext(Unit.Default);
        card.Button.Click();
        Assert.Equal([above, above], _camera.Focused);
        Assert.Equal(2, _panel.Opened.Count);

        _complex.State.Value = AreaUnlockState.Unlocked;
        Assert.True(_site.IsDestroyed);
        Assert.Null(_site.Label.Parent);
        Assert.Null(controller.ProgressView);
        // Late changes must not reach the removed card or the panel: 10 seconds left would move
        // the bar to about 0.83, yet it stays at 1, and the panel count stays at two.
        _complex.Left.Value = 10;
        _complex.Focus.OnNext(Unit.Default);
        Assert.Equal(1, card.Progress);
        Assert.Equal(2, _panel.Opened.Count);
        Assert.True(_rig.View.GetAreaComplexView(AreaComplexType.AmbulanceComplex).IsNotPresent);
    }

    [Fact]
    public void A_complex_already_opened_when_the_level_starts_leaves_no_site()
    {
        // Set before Bind, so the controller meets the opened state as its first value and must
        // remove the site without ever having made a card.
        _complex.State.Value = AreaUnlockState.Unlocked;
        var controller = Bind();
        Assert.True(_site.IsDestroyed);
        Assert.Null(controller.ProgressView);
    }

    private sealed class Camera : IGameCameraController
    {
        public List<Vector3> Focused { get; } = [];

        /// <summary>
        /// Checks the zoom and the focus share on every call, so each test that moves the camera
        /// covers them too. The promise is already resolved, so a test need not end the move
        /// itself.
        /// </summary>
        public IPromise FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel)
        {
            Assert.Equal(1, focusAreaShare);
            Assert.Equal(CameraZoomLevel.Default, zoomLevel);
            Focused.Add(position);
            return Promise.Resolve();
        }

        public void DoOrthographicSize(float size) => throw new NotSupportedException();

        public void SetIsUserInputEnabled(bool enabled) => throw new NotSupportedException();

        public IPromise MoveTo(Vector3 position, float speed, Engine.Tweens.Ease ease) => throw new NotSupportedException();

        public void SetTargetToFollow(Engine.World.SceneObject target) => throw new NotSupportedException();

        public void ReleaseTarget() => throw new NotSupportedException();
    }

    /// <summary>
    /// Records which station and complex the panel was opened for; the members the controller is
    /// not expected to use throw.
    /// </summary>
    private sealed class Panel : IUnlockableAreaPanelModel
    {
        public List<(int, AreaComplexType)> Opened { get; } = [];

        public IReadOnlyReactiveProperty<Foundation.Optionals.IOptional<IUnlockableArea>> OpenedForUnlockableArea =>
            throw new NotSupportedException();

        public IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel => throw new NotSupportedException();

        public void OpenPanelForFireStation(int fireStationId) => throw new NotSupportedException();

        public void OpenPanelForComplex(int fireStationId, AreaComplexType complexType) => Opened.Add((fireStationId, complexType));

        public void OnFinishedOpening(IUnlockableArea unlockableArea) => throw new NotSupportedException();

        public void OnClosed() => throw new NotSupportedException();
    }

    /// <summary>A sixty-second complex unlock whose state, time left and affordability a test sets.</summary>
    private sealed class FakeComplex : IAreaComplexModel
    {
        public ReactiveProperty<AreaUnlockState> State { get; } = new(AreaUnlockState.Locked);

        /// <summary>
        /// Starts equal to UnlockTimeInSeconds, so no time has been served until a test lowers it.
        /// Change one and the expected progress figures change too.
        /// </summary>
        public ReactiveProperty<double> Left { get; } = new(60);

        public ReactiveProperty<bool> Can { get; } = new(true);

        public AreaComplexType Complex => AreaComplexType.AmbulanceComplex;

        public int FireStationId => 1;

        /// <summary>
        /// A subject, so a test can push a focus request itself with OnNext.
        /// </summary>
        public System.Reactive.Subjects.ISubject<Unit> Focus { get; } = new Pyrelane.Foundation.Reactive.Subject<Unit>();

        public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => State;

        public IReadOnlyReactiveProperty<double> HardCurrencySkipCost { get; } = new ReactiveProperty<double>(5);

        public IReadOnlyReactiveProperty<double> SecondsLeft => Left;

        public long SpeedUpTimeInSeconds => 1800;

        public IReadOnlyReactiveProperty<double> UnlockCost { get; } = new ReactiveProperty<double>(1000);

        public IReadOnlyReactiveProperty<bool> CanUnlock => Can;

        public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds { get; } = new ReactiveProperty<double>(60);

        public void StartUnlocking() => throw new NotSupportedException();

        public void SetUnlocked() => throw new NotSupportedException();

        public void SpeedUpUnlocking() => throw new NotSupportedException();

        public void SetUnlockFinished() => throw new NotSupportedException();

        public Services.Analytics.Payloads.Economy.EconomyTransactionPayload GetEconomyTransactionPayload() =>
            throw new NotSupportedException();
    }
}
