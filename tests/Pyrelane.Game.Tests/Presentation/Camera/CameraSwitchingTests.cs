/*
 * Checks which camera is active, what it draws, and how helper components fit a camera to the
 * window. Each test builds a CameraRig, whose controller registers the city camera as
 * CameraType.Game, and then drives the switching model, the panels or the frame loop. Components
 * added to the scene take effect only once a frame has run, so those tests call Frames before
 * reading the camera.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Presentation.Camera;

public sealed class CameraSwitchingTests
{
    [Fact]
    public void The_level_start_makes_the_city_camera_active_and_a_second_switch_only_enables_again()
    {
        using var rig = new CameraRig();
        var events = new List<string>();
        rig.Switching.OnCameraEnabled.Subscribe(type => events.Add($"on {type}"));
        rig.Switching.OnCameraDisabled.Subscribe(type => events.Add($"off {type}"));
        Assert.False(rig.Switching.ActiveCameraType.IsPresent);

        ((Foundation.Reactive.Subject<System.Reactive.Unit>)rig.Level.OnLevelInitialized).OnNext(default);
        // The level start has already switched to Game, so this repeats the switch. It raises the
        // enabled event again but no disabled event, since no other camera was active.
        rig.Switching.Switch(CameraType.Game);

        Assert.Equal(["on Game", "on Game"], events);
        Assert.True(rig.View.IsActive);
    }

    [Fact]
    public void Unknown_and_doubled_cameras_are_logged_and_change_nothing()
    {
        using var rig = new CameraRig();
        rig.Switching.Switch(CameraType.Game);

        // Only Game is registered in this rig, so City is unknown. The refused switch must leave
        // Game active.
        rig.Switching.Switch(CameraType.City);
        Assert.False(rig.Switching.TryRegisterCamera(CameraType.Game));

        // City as the fallback makes the check fail also when no camera is active at all.
        Assert.Equal(CameraType.Game, rig.Switching.ActiveCameraType.ValueOr(CameraType.City));
        Assert.Equal(
            ["Trying to switch to a non existent camera (City)", "Camera Game already registered"], rig.Logger.Errors);
    }

    [Fact]
    public void The_city_camera_draws_only_world_interface_while_inactive_or_under_a_full_screen_panel()
    {
        using var rig = new CameraRig();
        rig.Switching.Switch(CameraType.Game);
        // A culling mask has one bit per layer, so this value lets the camera draw the interface
        // layer alone.
        var uiOnly = 1u << GameCameraView.UiLayer;

        rig.Model.IsActive.Value = false;
        Assert.Equal(uiOnly, rig.Camera.CullingMask);

        rig.Model.IsActive.Value = true;
        Assert.Equal(uint.MaxValue, rig.Camera.CullingMask);

        var screen = new FakePanel(opaque: true);
        rig.Panels.OpenPanel(screen, false);
        Assert.Equal(uiOnly, rig.Camera.CullingMask);
        rig.Panels.ClosePanel(screen, true);
        Assert.Equal(uint.MaxValue, rig.Camera.CullingMask);
    }

    [Fact]
    public void A_tracked_viewport_spans_the_element_wherever_it_starts()
    {
        using var rig = new CameraRig(1080, 1920);
        var root = new InterfaceRoot(1080, 1920);
        // Position is the element's centre here: (540 - 270) / 1080 and (960 - 480) / 1920 both
        // give 0.25, the corner of the expected viewport.
        var picture = new Element { Anchors = Anchors.TopLeft, Position = new Vector2(540, 960), Size = new Vector2(540, 960) };
        root.Layer(UiLayer.Hud).Add(picture);
        root.Layout();
        var other = rig.Scene.CreateObject("BattleCamera").AddComponent(new Engine.World.Camera { IsMain = false });
        // The tracker finds its camera through the pool by type, so the second camera has to be
        // registered as City before the frame runs.
        rig.Pool.Register(new Standing(CameraType.City, other));
        rig.Scene.CreateObject("Tracker")
            .AddComponent(new ViewportRectTransformTracker(root, picture, rig.Pool, CameraType.City, CameraType.Game));

        rig.Frames();

        Assert.Equal(new System.Drawing.RectangleF(0.25f, 0.25f, 0.5f, 0.5f), other.Viewport);
    }

    /// <summary>
    /// The vertical angle is 2·atan(tan(horizontal / 2) / aspect), with the aspect capped at the
    /// widest shape. At 90° and 2000 by 1000 that is 2·atan(1 / 2) = 53.13°. With a cap of 1.6 it
    /// is 2·atan(1 / 1.6) = 64.01°, the same as for a 1600 by 1000 window.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 90, float.PositiveInfinity, 121.28)]
    [InlineData(2000, 1000, 90, float.PositiveInfinity, 53.13)]
    [InlineData(1600, 1000, 90, 1.6f, 64.01)]
    [InlineData(2000, 1000, 90, 1.6f, 64.01)]
    public void A_perspective_camera_keeps_its_horizontal_field_of_view_up_to_its_widest_shape_and_its_vertical_one_past_it(
        int width, int height, float horizontal, float widest, float vertical)
    {
        using var rig = new CameraRig(width, height);
        var eye = rig.Scene.CreateObject("Eye");
        var camera = eye.AddComponent(new Engine.World.Camera { Projection = Engine.World.Projection.Perspective, IsMain = false });
        eye.AddComponent(new CameraHorizontalFovSetter(horizontal, widest));

        rig.Frames();

        Assert.Equal(vertical, camera.FieldOfView, 1);
    }

    /// <summary>
    /// Wraps a ready-made camera as a view, so that it can be registered in the pool under a chosen
    /// type.
    /// </summary>
    private sealed class Standing(CameraType type, Engine.World.Camera camera) : CameraView(type)
    {
        public override Engine.World.Camera Camera => camera;
    }
}
