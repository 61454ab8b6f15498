/*
 * Drives the game camera through a rig that feeds pointer and wheel input, advances frames and
 * reads back the pivot, the zoom and the ground seen at a screen position. Input goes in through
 * the router or the controller, and its effect is checked after frames have run, so most checks
 * depend on the Frames call before them. User input comes first (drag, tap, flick, wheel, blocked
 * input), then scripted focus, move and follow, and last the config's mapping of zoom levels.
 * Tests that take a screen size repeat the same steps on a wide, a very wide and a tall window.
 */
using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Presentation.Camera;

public sealed class GameCameraTests
{
    /// <summary>
    /// Slack, in world units, for positions that went through screen projection. Results that need
    /// no projection are compared exactly or within 1e-3.
    /// </summary>
    private const float Close = 0.05f;

    /// <summary>
    /// Width to height is about 1.78, 2.33 (21:9) and 0.43, so both the horizontal and the vertical
    /// extent get a turn at being the tight one.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 2100, 900 }, { 450, 1050 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_drag_keeps_the_ground_it_grabbed_under_the_pointer(int width, int height)
    {
        using var rig = new CameraRig(width, height);
        var from = rig.Centre;
        var to = rig.Centre + new Vector2(width * 0.1f, height * 0.15f);
        // Has to be read before the drag: once the camera moves, the same pixel shows other
        // ground.
        var grabbed = rig.GroundAt(from);

        rig.Drag(from, to);
        rig.Frames(3);

        Assert.True(Vector3.Distance(grabbed, rig.GroundAt(to)) < Close,
            $"grabbed {grabbed}, under the pointer now {rig.GroundAt(to)}");
    }

    [Fact]
    public void A_tap_does_not_move_the_camera_and_a_flick_glides_on_slowing_to_a_stop()
    {
        using var rig = new CameraRig();
        var start = rig.View.Pivot.Position;
        rig.Router.PointerDown(0, rig.Centre);
        rig.Frames();
        // Half the threshold keeps this a tap. The pointer does move, so a camera that followed it
        // from the first pixel would fail the exact comparison below.
        rig.Router.PointerMove(0, rig.Centre + new Vector2(rig.Input.DragThresholdPixels / 2, 0));
        rig.Frames();
        rig.Release(rig.Centre);
        rig.Frames(30);
        Assert.Equal(start, rig.View.Pivot.Position);

        // The drag is spread over four steps so that there is a speed to carry on with at release.
        rig.Drag(rig.Centre, rig.Centre + new Vector2(-60, 0), steps: 4);
        rig.Release(rig.Centre + new Vector2(-60, 0));
        var released = rig.View.Pivot.Position;
        // Read before another frame runs, since the glide begins to lose speed from here on.
        var speed = rig.Controller.Velocity.Length();
        Assert.InRange(speed, 1, rig.Config.MaxSpeed);
        rig.Frames(30);
        Assert.True(rig.Controller.Velocity.Length() < speed, "the glide slows down");
        Assert.NotEqual(released, rig.View.Pivot.Position);
        rig.Frames(600);
        // Exactly zero, not merely small: a glide that only approached zero would keep nudging the
        // camera.
        Assert.Equal(Vector3.Zero, rig.Controller.Velocity);
    }

    [Fact]
    public void Nothing_moves_the_camera_while_a_panel_is_open_or_input_is_switched_off()
    {
        using var rig = new CameraRig();
        var start = rig.View.Pivot.Position;
        var panel = new FakePanel();
        // The two causes are tried one after the other. The panel is closed again before input is
        // switched off, so the second drag is refused by the switch alone.
        rig.Panels.OpenPanel(panel, false);
        rig.Drag(rig.Centre, rig.Centre + new Vector2(200, 0));
        rig.Router.Wheel(rig.Centre, 5);
        // The pointer is let go while the panel is still open, so no half-finished gesture reaches
        // the second part.
        rig.Release(rig.Centre + new Vector2(200, 0));
        rig.Panels.ClosePanel(panel, true);

        rig.Controller.SetIsUserInputEnabled(false);
        rig.Drag(rig.Centre, rig.Centre + new Vector2(0, 200));
        rig.Release(rig.Centre + new Vector2(0, 200));
        // Ten frames give a wrongly stored glide time to show itself as movement.
        rig.Frames(10);

        Assert.Equal(start, rig.View.Pivot.Position);
        Assert.Equal(rig.Config.DefaultZoom, rig.Camera.OrthographicSize);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_wheel_zooms_within_its_limits_and_the_view_stays_inside_the_bounds(int width, int height)
    {
        using var rig = new CameraRig(width, height);
        rig.Router.Wheel(rig.Centre, 1);
        rig.Frames();
        // One wheel step towards the player's view takes 0.5 off the orthographic size, so
        // positive steps zoom in.
        Assert.Equal(rig.Config.DefaultZoom - 0.5f, rig.Camera.OrthographicSize, 3);

        // A hundred steps overshoot the range by far, and the size has to land on the limit
        // itself.
        rig.Router.Wheel(rig.Centre, 100);
        rig.Frames();
        Assert.Equal(rig.Config.MinZoom, rig.Camera.OrthographicSize);

        rig.Router.Wheel(rig.Centre, -100);
        rig.Frames();
        // Full zoom-out fits every shape up to 21:9.
        Assert.Equal(rig.Config.MaxZoom, rig.Camera.OrthographicSize);

        // Tried at full zoom-out, where the view is largest and has the least room to move. The
        // camera is not reset between directions, so each push starts from where the last one
        // ended.
        foreach (var direction in new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(-1, -1) })
        {
            // With a centre of (640, 360), direction (1, 1) gives (1216, 684), nine tenths of the
            // way to the corner of the window.
            var to = rig.Centre + (direction * rig.Centre * 0.9f);
            rig.Drag(rig.Centre, to, steps: 3);
            rig.Release(to);
            // A second pull in the same direction pushes on from wherever the first one left the
            // view, and the 120 frames after it let the glide run out against the edge.
            rig.Drag(rig.Centre, to, steps: 3);
            rig.Release(to);
            rig.Frames(120);
            foreach (var corner in rig.VisibleCornersInBoundsAxes())
            {
                // The corners are measured from the middle of the bounds along their own axes, so
                // half the size is the limit and the absolute value covers both sides.
                Assert.InRange(MathF.Abs(corner.X), 0, (CameraRig.Bounds.SizeX / 2) + Close);
                Assert.InRange(MathF.Abs(corner.Y), 0, (CameraRig.Bounds.SizeZ / 2) + Close);
            }
        }
    }

    [Fact]
    public void A_window_widened_beyond_the_bounds_zooms_in_until_the_city_fills_it()
    {
        using var rig = new CameraRig(2100, 900);
        // Zooming out fully at 21:9 comes first, so the later drop below MaxZoom can only come
        // from the wider window.
        rig.Router.Wheel(rig.Centre, -100);
        rig.Frames();
        // 3200 by 900 is about 3.56 to 1. At an unchanged orthographic size the view would grow
        // sideways by half, which is why the X axis is the one checked.
        rig.Engine.Tree.ScreenSize = new Vector2(3200, 900);
        rig.Frames();

        Assert.True(rig.Camera.OrthographicSize < rig.Config.MaxZoom);
        Assert.All(rig.VisibleCornersInBoundsAxes(), corner =>
            Assert.InRange(MathF.Abs(corner.X), 0, (CameraRig.Bounds.SizeX / 2) + Close));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 5f)]
    public void Focus_ends_on_its_point_at_its_zoom_and_resolves(float share, float unitsBack)
    {
        using var rig = new CameraRig();
        var point = new Vector3(6, 0, -4);
        var resolved = false;

        rig.Controller.FocusOn(point, share, CameraZoomLevel.Focus).Then(() => resolved = true, _ => { });
        // Stopping game time after the focus has started shows that it runs on unscaled time: it
        // must still arrive and resolve within 30 frames.
        rig.Engine.TimeScale = 0;
        rig.Frames(30);

        Assert.True(resolved);
        Assert.Equal(rig.Config.FocusZoom, rig.Camera.OrthographicSize, 3);
        // The camera looks down at the ground, so its forward is flattened and normalised again to
        // make unitsBack a distance along the ground.
        var forward = Vector3.Normalize(rig.View.Pivot.Forward with { Y = 0 });
        Assert.True(Vector3.Distance(point - (forward * unitsBack), rig.View.Pivot.Position) < 1e-3f);
        // A share of 1 leaves the point at the screen's centre. A share of 0.5 stops the pivot 5
        // units short, and the offset of half Centre.Y puts the point halfway between the centre
        // and the top edge.
        Assert.True(Vector3.Distance(point, rig.GroundAt(rig.Centre + new Vector2(0, -rig.Centre.Y * unitsBack / 10))) < Close);
    }

    [Theory]
    [InlineData(6f, -4f, 0.8f)]
    [InlineData(18f, -18f, 0.2f)]
    public void A_focus_beside_the_middle_puts_the_point_there_or_where_the_city_ends_on_the_other_side(float x, float z, float endsAt)
    {
        using var rig = new CameraRig(1280, 720);
        var point = new Vector3(x, 0, z);
        // Fractions of the screen: on 1280 by 720 this is pixel (1024, 432). The height of 0.6 is
        // reached in both cases.
        var wanted = new Vector2(0.8f, 0.6f);

        rig.Controller.FocusOn(point, wanted, rig.Config.FocusZoom);
        rig.Frames(60);

        var shown = rig.Camera.WorldToScreenPoint(point).Point / rig.ScreenSize;
        Assert.Equal(endsAt, shown.X, 0.01f);
        Assert.Equal(wanted.Y, shown.Y, 0.01f);
        Assert.All(rig.VisibleCornersInBoundsAxes(), corner =>
            Assert.InRange(MathF.Abs(corner.X), 0, (CameraRig.Bounds.SizeX / 2) + Close));
    }

    [Fact]
    public void A_move_started_during_a_focus_finishes_the_focus_first()
    {
        using var rig = new CameraRig();
        var order = new List<string>();
        rig.Controller.FocusOn(new Vector3(5, 0, 5), 1, CameraZoomLevel.Default).Then(() => order.Add("focus"), _ => { });
        rig.Frames();

        // Starting the move completes the running focus inside this call, so its callback is
        // already in the list before another frame runs.
        rig.Controller.MoveTo(new Vector3(-5, 0, 0), 20, Ease.Linear).Then(() => order.Add("move"), _ => { });
        Assert.Equal(["focus"], order);
        rig.Frames(60);

        Assert.Equal(["focus", "move"], order);
        Assert.True(Vector3.Distance(new Vector3(-5, 0, 0), rig.View.Pivot.Position) < 1e-3f);
    }

    [Fact]
    public void Following_a_target_holds_the_pivot_on_it_and_keeps_it_in_sight_until_released_or_gone()
    {
        using var rig = new CameraRig();
        var truck = rig.Scene.CreateObject("Truck");
        truck.Position = new Vector3(3, 0, 2);
        rig.Controller.SetTargetToFollow(truck);
        rig.Frames();
        Assert.Equal(truck.Position, rig.View.Pivot.Position);
        Assert.Same(truck, rig.View.Camera.KeepInSight);

        // Far outside the city, the target no longer pulls the pivot, which stays at the last
        // position it followed to.
        truck.Position = new Vector3(400, 0, 0);
        rig.Frames();
        Assert.Equal(new Vector3(3, 0, 2), rig.View.Pivot.Position);

        rig.Controller.ReleaseTarget();
        // The truck comes back within reach after the release, so a pivot that stays put shows the
        // release and not the distance.
        truck.Position = new Vector3(1, 0, 1);
        rig.Frames();
        Assert.Equal(new Vector3(3, 0, 2), rig.View.Pivot.Position);
        Assert.Null(rig.View.Camera.KeepInSight);

        var figure = rig.Scene.CreateObject("Figure");
        rig.Controller.SetTargetToFollow(figure);
        // Destroyed without ReleaseTarget and before a frame has run: the next frame has to notice
        // by itself and drop the reference.
        figure.Destroy();
        rig.Frames();
        Assert.Null(rig.View.Camera.KeepInSight);
    }

    [Fact]
    public void Zoom_levels_stay_inside_the_zoom_limits_and_reject_unknown_levels()
    {
        // A focus zoom of 2 lies below MinZoom, so the config has to raise it to the limit instead
        // of handing it out as set.
        var config = new GameCameraConfig { FocusZoom = 2 };
        Assert.Equal(config.MinZoom, config.ZoomLevelToFactor(CameraZoomLevel.Focus));
        Assert.Equal(config.MaxZoom, config.ZoomLevelToFactor(CameraZoomLevel.Max));
        // A value outside the enum throws and names the parameter, so a bad cast does not turn
        // into some default zoom.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => config.ZoomLevelToFactor((CameraZoomLevel)9));
        Assert.Equal("zoomLevel", error.ParamName);
    }
}
