/*
 * Runs a ProvingGround with no real window, on a ManualClock and a RecordingLogger, and judges it
 * by positions, camera size, mixer state and logged lines. The walking test steps the EngineLoop
 * itself through Walk. The input tests go through EngineGame, which takes DesktopEvents as a
 * window would send them; they call Resize and one Advance before reading the button's bounds, so
 * that it has been laid out by then.
 */
using System.Numerics;
using Pyrelane.Art.Sounds;
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Desktop.Tests;

public sealed class ProvingGroundTests
{
    /// <summary>
    /// Walk turns seconds into frames at 60 a second, so this length and that 60 must change
    /// together.
    /// </summary>
    private static readonly TimeSpan _frame = TimeSpan.FromSeconds(1.0 / 60);

    [Fact]
    public void The_walker_goes_round_the_wall_to_the_far_post_and_back_the_same_way_every_run()
    {
        var first = Walk(seconds: 14, out var log);
        var second = Walk(seconds: 14, out _);

        var wall = ProvingGround.WallFootprint;
        // The comparisons are strict: a walker on the very edge of the wall passes, one inside it
        // fails.
        Assert.DoesNotContain(first, p => p.X > wall.Left && p.X < wall.Right && p.Z > wall.Top && p.Z < wall.Bottom);
        // Shows that the walker went past an end of the wall; Abs lets it be either end.
        Assert.Contains(first, p => MathF.Abs(p.Z) > wall.Bottom);
        var arrivals = log.Lines.Select(line => line.Message).Where(m => m.StartsWith("walker reached", StringComparison.Ordinal));
        Assert.Equal(["walker reached the east post", "walker reached the west post"], arrivals.Take(2));
        // All 840 positions (14 * 60) are compared in order and with no tolerance, so anything
        // random or tied to real time in the walk fails here.
        Assert.Equal(first, second);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_press_on_the_kit_button_through_the_window_clicks_and_is_logged_over_the_music()
    {
        var log = new RecordingLogger();
        var (loop, root, mixer) = (new EngineLoop(new FrameDriver(new ManualClock(), log), log), new InterfaceRoot(), new Mixer());
        using var game = new EngineGame(loop, root, log);
        var ground = new ProvingGround(loop, root, game.WorldInput, mixer, log);
        game.Resize(1280, 800);
        game.Advance(_frame);

        var bounds = ground.Button.CanvasBounds;
        // The bounds are in interface units but pointer events carry window pixels, hence the
        // scaling.
        var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2) * root.PixelsPerUnit;
        game.Receive(new DesktopEvent.PointerDown(centre));
        game.Receive(new DesktopEvent.PointerUp(centre));
        game.Advance(_frame);

        Assert.Contains(log.Lines, line => line.Message == "kit button pressed (1)");
        // The 575 goes with the 1280 by 800 given to Resize; change the two together.
        Assert.Contains(log.Lines, line => line.Message.StartsWith("kit button laid out at 575,", StringComparison.Ordinal));
        Assert.Equal(Sounds.CityMusic, mixer.Music);
        Assert.Equal(1, mixer.ActiveVoices);
    }

    [Fact]
    public void The_wheel_over_the_world_zooms_within_limits_and_over_the_button_does_nothing()
    {
        var log = new RecordingLogger();
        var (loop, root) = (new EngineLoop(new FrameDriver(new ManualClock(), log), log), new InterfaceRoot());
        using var game = new EngineGame(loop, root, log);
        var ground = new ProvingGround(loop, root, game.WorldInput, new Mixer(), log);
        game.Resize(1280, 800);
        game.Advance(_frame);
        var start = ground.Camera.OrthographicSize;
        var bounds = ground.Button.CanvasBounds;
        var overButton = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2) * root.PixelsPerUnit;

        game.Receive(new DesktopEvent.Zoom(overButton, 1));
        var afterButton = ground.Camera.OrthographicSize;
        game.Receive(new DesktopEvent.Zoom(new Vector2(640, 300), 1));
        var closer = ground.Camera.OrthographicSize;
        // One step has already been taken; forty more must run into the stop, and the size must
        // then equal the limit exactly.
        for (var i = 0; i < 40; i++)
            game.Receive(new DesktopEvent.Zoom(new Vector2(640, 300), 1));
        var nearest = ground.Camera.OrthographicSize;
        // These forty steps must cross the whole range from nearest to farthest, so a much finer
        // zoom step would need more of them.
        for (var i = 0; i < 40; i++)
            game.Receive(new DesktopEvent.Zoom(new Vector2(640, 300), -1));

        Assert.Equal(start, afterButton);
        Assert.True(closer < start);
        Assert.Equal(ProvingGround.NearestZoom, nearest);
        Assert.Equal(ProvingGround.FarthestZoom, ground.Camera.OrthographicSize);
    }

    /// <summary>
    /// Builds a new world on each call, so two runs share no state, and notes the walker's position
    /// after each frame.
    /// </summary>
    private static List<Vector3> Walk(int seconds, out RecordingLogger log)
    {
        log = new RecordingLogger();
        var loop = new EngineLoop(new FrameDriver(new ManualClock(), log), log);
        var ground = new ProvingGround(loop, new InterfaceRoot(), new WorldPointers(loop.Tree), new Mixer(), log);
        var positions = new List<Vector3>();
        for (var i = 0; i < seconds * 60; i++)
        {
            loop.Frame(_frame);
            positions.Add(ground.Walker.Owner.Position);
        }

        return positions;
    }
}
