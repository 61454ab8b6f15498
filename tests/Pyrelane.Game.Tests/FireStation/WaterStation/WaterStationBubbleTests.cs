/*
 * Follows the water station's bubble from creation to disposal: it grows when the camera's box
 * touches the station's proximity area, and a click sends the camera to the station's focus point.
 * The controller is made with a real scene and HUD but a fake camera, whose journey ends when the
 * test calls Arrive. That leaves a moment in which the input blocker can be seen holding input.
 * Disposing the owner must detach both bubble and blocker.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.FireStation.WaterStation;

public sealed class WaterStationBubbleTests
{
    [Fact]
    public void The_bubble_grows_while_the_station_is_near_warns_while_water_limits_the_city_and_flies_the_camera_there_holding_input()
    {
        using var scene = new WaterScene();
        var (hud, root, camera) = (new HudView(), new InterfaceRoot(), new FakeCamera());
        var owner = new Disposer(scene.Logger, DisposerType.Level, "bubble");
        var cashFlow = scene.World.Resolve<ICityCashFlowProvider>();
        var bubble = new WaterStationBubbleController(
            hud, scene.View, cashFlow, camera, new WaterStationBubbleConfig(), new CultureTexts("en-GB"), root, owner).View;
        // Single also proves that the controller put exactly one blocker on this layer.
        var blocker = root.Layer(UiLayer.AboveTutorial).Children.OfType<InputBlockerView>().Single();
        Assert.Same(hud.BubbleGroup, bubble.Parent);
        // Away from the station the bubble is shrunk to 1 / K_scaleValue; it reaches full scale
        // once the proximity check below succeeds.
        Assert.Equal((new Vector2(1 / WaterStationBubbleView.K_scaleValue), "WaterStationBubble"), (bubble.Scale, bubble.BubbleButton.Label!.Text));
        Assert.Equal(cashFlow.WaterStationEfficiencyProvider.IsCityBottleneck.Value, bubble.ShowBottleneckNotification);

        // A unit box on the camera layer, set at the centre of the proximity box, plays the camera
        // coming near. Refresh then makes the view look for overlaps, as no frame loop runs here.
        var eye = scene.Tree.CreateObject("Camera box");
        eye.Layer = ViewLayers.Camera;
        eye.Position = scene.Layout.Proximity.Box.Position;
        eye.AddComponent(new BoxCollider { Size = Vector3.One });
        scene.View.Proximity.Refresh();
        Assert.Equal(Vector2.One, bubble.Scale);

        bubble.BubbleButton.Click();
        Assert.Equal([(scene.View.FocusPoint.Position, 90f)], camera.Moves);
        // The move's promise is still pending, so input stays blocked until Arrive resolves it.
        Assert.True(blocker.Visible);
        camera.Arrive();
        Assert.False(blocker.Visible);

        owner.Dispose();
        Assert.Null(bubble.Parent);
        Assert.Null(blocker.Parent);
    }

    /// <summary>A camera that notes where it is sent and arrives when told.</summary>
    private sealed class FakeCamera : IGameCameraController
    {
        /// <summary>
        /// Resolves the promise of the latest MoveTo. It is null before the first move, when Arrive
        /// does nothing, and a further move replaces it.
        /// </summary>
        private Action? _arrive;

        public List<(Vector3 Position, float Speed)> Moves { get; } = [];

        public void Arrive() => _arrive?.Invoke();

        public IPromise MoveTo(Vector3 position, float speed, Ease ease)
        {
            Moves.Add((position, speed));
            return Promise.Create((resolve, _) => _arrive = resolve);
        }

        public IPromise FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel) => throw new NotSupportedException();

        public void DoOrthographicSize(float size) => throw new NotSupportedException();

        public void SetIsUserInputEnabled(bool enabled) => throw new NotSupportedException();

        public void SetTargetToFollow(SceneObject target) => throw new NotSupportedException();

        public void ReleaseTarget() => throw new NotSupportedException();
    }
}
