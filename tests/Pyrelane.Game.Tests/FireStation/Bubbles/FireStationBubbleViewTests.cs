/*
 * Drives a fire station's bubble through a hand-set model and a recording camera, and checks what
 * the view shows and what a tap starts. Bind builds the controller that joins the view, the model,
 * the camera and the interface root, so it has to run before the first assert. After that a test
 * writes to the model's reactive properties, or clicks the button, and reads the view straight
 * away, which means the controller must react within the same call. The fields are fresh for each
 * test because xUnit creates a new instance per test.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tests.FireStation.Views;

namespace Pyrelane.Game.Tests.FireStation.Bubbles;

/// <summary>A station's bubble on the HUD: its look follows its model, and a tap takes the camera to the station.</summary>
public sealed class FireStationBubbleViewTests : IDisposable
{
    private readonly ViewsRig _rig = new(medical: false);
    private readonly InterfaceRoot _root = new(1080, 1920);
    private readonly Camera _camera = new();
    private readonly FireStationBubbleView _view = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The controller is not kept: tests see it only through the view, the camera and the root
    /// passed in here. Values set on the model before this call test the first look, values set
    /// after it test the updates.
    /// </summary>
    private void Bind(Model model) => _ = new FireStationBubbleController(
        _view, _rig.View, model, _camera, new FireStationNavigationBubbleConfig(), _root, _rig.Disposer);

    [Fact]
    public void A_city_of_one_station_keeps_its_bubble_hidden_on_the_models_constant_figures()
    {
        Bind(new Model(FireStationBubbleState.Hidden));

        Assert.False(_view.Visible);
        Assert.False(_view.ShowTextBubble);
        Assert.Equal("0", _view.PriceText.Text);
    }

    [Fact]
    public void The_next_station_shows_its_price_greyed_out_until_affordable_and_then_the_time_left_once_it_is_built()
    {
        var model = new Model(FireStationBubbleState.GreyedOut) { Cost = { Value = 25000 }, Share = { Value = 0.4 } };
        // Set before Bind, so the asserts that follow check what the controller picks up on
        // binding, not a later change.
        model.ShowCost.Value = true;
        Bind(model);
        Assert.True(_view.Saved.Visible);
        Assert.Equal(0.4f, _view.Saved.Progress, 3);
        Assert.True(_view.Visible);
        Assert.True(_view.GreyScale);
        Assert.Equal(Art.Palette.Colors.Muted, _view.BubbleButton.IconElement!.Tint);
        Assert.Equal(Art.Palette.Colors.Ink, _view.Number.Style.Color);
        Assert.True(_view.ShowTextBubble);
        Assert.Equal("25K", _view.PriceText.Text);

        // The same text label serves price and time: with the cost flag off and the timer flag on,
        // 90 seconds replace "25K" with "1m 30s", and the savings bar goes away with the price.
        model.State.Value = FireStationBubbleState.Visible;
        model.ShowCost.Value = false;
        model.ShowTimer.Value = true;
        model.Remaining.Value = 90;

        Assert.False(_view.GreyScale);
        Assert.Null(_view.BubbleButton.IconElement!.Tint);
        Assert.True(_view.ShowTextBubble);
        Assert.Equal("1m 30s", _view.PriceText.Text);
        Assert.False(_view.Saved.Visible);
    }

    [Fact]
    public void A_tap_glides_the_camera_to_the_station_and_holds_every_other_touch_until_it_arrives()
    {
        Bind(new Model(FireStationBubbleState.Visible));

        _view.BubbleButton.Click();

        // Assert.Single also returns the one recorded move, so a tap that starts no glide, or two,
        // fails here.
        var (target, arrive) = Assert.Single(_camera.Moves);
        Assert.Equal(_rig.View.FocusPoint.Position, target);
        Assert.Contains(_root.Layer(UiLayer.AboveTutorial).Children, e => e.Name == "CameraTravelBlocker");
        // Resolves the glide's promise by hand; the blocker must be gone when this call returns.
        arrive();
        Assert.DoesNotContain(_root.Layer(UiLayer.AboveTutorial).Children, e => e.Name == "CameraTravelBlocker");
    }

    private sealed class Model(FireStationBubbleState state) : IFireStationBubbleModel
    {
        public ReactiveProperty<FireStationBubbleState> State { get; } = new(state);

        public ReactiveProperty<bool> ShowCost { get; } = new(false);

        public ReactiveProperty<double> Cost { get; } = new(0);

        public ReactiveProperty<bool> ShowTimer { get; } = new(false);

        public ReactiveProperty<double> Remaining { get; } = new(0);

        public IReadOnlyReactiveProperty<FireStationBubbleState> BubbleState => State;

        public IReadOnlyReactiveProperty<bool> ShouldShowCost => ShowCost;

        public IReadOnlyReactiveProperty<double> UnlockCost => Cost;

        /// <summary>
        /// Stays false throughout, so the change from grey to full colour is not caused by it.
        /// </summary>
        public IReadOnlyReactiveProperty<bool> CanUnlock { get; } = new ReactiveProperty<bool>(false);

        public ReactiveProperty<double> Share { get; } = new(0);

        public IReadOnlyReactiveProperty<double> SavedShare => Share;

        public IReadOnlyReactiveProperty<double> RemainingUnlockTime => Remaining;

        public IReadOnlyReactiveProperty<bool> ShouldShowUnlockTimer => ShowTimer;
    }

    /// <summary>A camera whose glides end when the test says so.</summary>
    private sealed class Camera : IGameCameraController
    {
        public List<(Vector3 Target, Action Arrive)> Moves { get; } = [];

        /// <summary>
        /// Stores the resolve callback, leaving the promise pending until a test calls it. Speed
        /// and ease are not recorded, so no test here depends on them.
        /// </summary>
        public IPromise MoveTo(Vector3 position, float speed, Ease ease) => Promise.Create((resolve, _) => Moves.Add((position, resolve)));

        public IPromise FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel) => throw new NotSupportedException();

        public void DoOrthographicSize(float size) => throw new NotSupportedException();

        public void SetIsUserInputEnabled(bool enabled) => throw new NotSupportedException();

        public void SetTargetToFollow(SceneObject target) => throw new NotSupportedException();

        public void ReleaseTarget() => throw new NotSupportedException();
    }
}
