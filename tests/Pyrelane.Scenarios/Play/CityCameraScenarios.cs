/*
 * Plays a seeded game through its own input and compares what the camera shows before and after.
 * The camera scenarios first run the game until the city is loaded and no scene is busy, since the
 * main camera and the level's scope are read from that loaded city. The debug scenario does the
 * same on a second driver of its own, because the debug build is chosen when a driver is made.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Settings;

namespace Pyrelane.Scenarios.Play;

/// <summary>The empty city in a running game: the mouse drags and zooms it, and the gear opens the settings over it.</summary>
public sealed class CityCameraScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 9);

    public void Dispose() => _game.Dispose();

    private Camera Camera => _game.Host.Engine.Tree.MainCamera!;

    private Vector2 Centre => _game.Host.Engine.Tree.ScreenSize / 2;

    [Fact]
    public void Dragging_the_city_keeps_the_grabbed_ground_under_the_mouse_and_the_wheel_zooms()
    {
        ReachCity();
        // Read before the press: if the drag holds the ground, this same world point lies under
        // the pointer's end position afterwards.
        var grabbed = GroundAt(Centre);
        var to = Centre + new Vector2(120, 200);

        _game.Host.Input.PointerDown(0, Centre);
        for (var step = 1; step <= 10; step++)
        {
            // One frame per step lets the camera follow the move; step 10 gives a factor of 1 and
            // so lands exactly on the target.
            _game.Host.Input.PointerMove(0, Vector2.Lerp(Centre, to, step / 10f));
            _game.Frames();
        }

        _game.Frames(3);
        // Measured while the button is still down, so nothing the release sets off can shift the
        // result.
        Assert.True(Vector3.Distance(grabbed, GroundAt(to)) < 0.05f);
        _game.Host.Input.PointerUp(0, to);

        // Until the water station has been explained, each city opens zoomed all the way out, so zoom in.
        var size = Camera.OrthographicSize;
        _game.Host.Input.Wheel(Centre, 2);
        _game.Frames();
        // Two wheel units take 1 off the orthographic size, and a smaller size means a closer
        // view.
        Assert.Equal(size - 1, Camera.OrthographicSize, 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_gear_opens_the_settings_which_hold_the_camera_still_and_switch_the_language()
    {
        ReachCity();
        var level = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var pivot = level.Resolve<GameCameraView>().Pivot;
        var start = pivot.Position;

        _game.Click(level.Resolve<SettingsButtonController>().View.Button);
        _game.Frames(30);
        Assert.Contains("Settings", _game.VisibleTexts());
        Assert.Equal(start, pivot.Position);

        _game.Host.Input.PointerDown(0, new Vector2(5, 5));
        _game.Host.Input.PointerMove(0, new Vector2(400, 900));
        _game.Frames(10);
        _game.Host.Input.PointerUp(0, new Vector2(400, 900));
        // The same start position is held against both the opening of the panel and this drag
        // across it.
        Assert.Equal(start, pivot.Position);

        _game.Click("Language");
        _game.Frames(30);
        _game.Click("Deutsch");
        _game.Frames(30);
        Assert.Contains("Einstellungen", _game.VisibleTexts());

        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.DoesNotContain("Einstellungen", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_debug_build_reaches_the_debug_savegames_from_the_settings()
    {
        using var debug = new GameDriver(seed: 9, debugBuild: true);
        debug.RunUntil(() => debug.InCity && !debug.Host.Engine.Scenes.IsBusy, what: "in the city");

        debug.Click(debug.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<SettingsButtonController>().View.Button);
        debug.Frames(30);
        debug.Click("Savegames (debug)");
        debug.Frames(30);

        Assert.Contains("Loading a savegame replaces both local files and reloads the game.", debug.VisibleTexts());
        debug.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A ray that misses the ground has no value, so this throws instead of returning a made-up
    /// point.
    /// </summary>
    private Vector3 GroundAt(Vector2 pixel) => WorldMath.IntersectGround(Camera.ScreenPointToRay(pixel))!.Value;

    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
}
