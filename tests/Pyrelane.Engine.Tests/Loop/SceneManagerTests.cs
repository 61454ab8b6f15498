/*
 * Checks how scenes are loaded, unloaded and activated through the loop's scene manager. Each test
 * makes its requests, runs frames by hand so that the asynchronous ones can finish, and then reads
 * the returned operations and the scene tree. Load takes effect within the call, while LoadAsync
 * and UnloadAsync need later frames.
 */
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Engine.Tests.Loop;

public sealed class SceneManagerTests
{
    private static readonly TimeSpan _frame = TimeSpan.FromSeconds(1.0 / 60);
    private readonly RecordingLogger _logger = new();
    private readonly EngineLoop _loop;

    public SceneManagerTests()
    {
        _loop = new EngineLoop(new FrameDriver(new ManualClock(), _logger), _logger);
        // Each builder makes one root object named after its scene, which lets tests tell from the
        // tree whose builder ran. The loop variables are new for each pass, so every builder keeps
        // its own name.
        foreach (var (index, name) in new[] { (0, "Init"), (1, "GameRoot"), (2, "LoadingScreen"), (3, "Savegame"), (4, "Game") })
            _loop.Scenes.Register(index, name, scene => scene.CreateObject($"{name} root"));
    }

    [Fact]
    public void Loads_finish_on_later_frames_in_request_order_and_never_inside_the_request()
    {
        var finished = new List<string>();
        _loop.Scenes.Load(0);
        var game = _loop.Scenes.LoadAsync(4);
        game.OnCompleted(_ => finished.Add("load 4"));
        _loop.Scenes.LoadAsync(3).OnCompleted(_ => finished.Add("load 3"));
        _loop.Scenes.UnloadAsync(0).OnCompleted(_ => finished.Add("unload 0"));

        Assert.False(game.IsDone);
        Assert.Empty(finished);
        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            // Sampled before each frame, so the first value is the progress straight after the
            // request.
            progress.Add(game.Progress);
            _loop.Frame(_frame);
        }

        Assert.Equal(["load 4", "load 3", "unload 0"], finished);
        // Scene 0 was loaded at the start and is unloaded last, leaving 3 and 4. Sorting keeps the
        // tree's own order out of the check.
        Assert.Equal([3, 4], _loop.Tree.Scenes.Select(scene => scene.Index).Order());
        // A list equal to its sorted copy never falls, though it may stand still.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, game.Progress);
    }

    [Fact]
    public void A_synchronous_load_is_there_at_once_and_loads_are_additive()
    {
        _loop.Scenes.Load(1);
        var loading = _loop.Scenes.Load(2);

        Assert.True(loading.IsLoaded);
        Assert.Equal(["GameRoot root", "LoadingScreen root"], _loop.Tree.Scenes.SelectMany(scene => scene.RootObjects).Select(o => o.Name));
    }

    [Fact]
    public void Unloading_destroys_the_scenes_objects_and_activating_picks_where_new_objects_go()
    {
        _loop.Scenes.Load(1);
        _loop.Scenes.Load(4);
        _loop.Scenes.SetActive(4);
        // No scene is named here, so the object goes to the active one, scene 4, and must be
        // destroyed with it.
        var made = _loop.Tree.CreateObject("made in game");
        var rootOfGame = _loop.Tree.GetScene(4)!.RootObjects[0];

        _loop.Scenes.UnloadAsync(4);
        for (var i = 0; i < 3; i++)
            _loop.Frame(_frame);

        Assert.True(made.IsDestroyed);
        Assert.True(rootOfGame.IsDestroyed);
        // Unloading the active scene hands that role to the one still loaded.
        Assert.Equal(1, _loop.Tree.ActiveScene!.Index);
    }

    [Fact]
    public void Loading_a_loaded_scene_or_unloading_a_missing_one_fails_without_harm()
    {
        _loop.Scenes.Load(1);
        var again = _loop.Scenes.LoadAsync(1);
        var missing = _loop.Scenes.UnloadAsync(3);
        for (var i = 0; i < 5; i++)
            _loop.Frame(_frame);

        Assert.True(again.Failed);
        Assert.True(missing.Failed);
        Assert.Single(_loop.Tree.Scenes);
        // An unregistered index throws at the call itself, unlike the two requests above, which
        // return operations that fail later.
        Assert.Throws<ArgumentOutOfRangeException>(() => _loop.Scenes.LoadAsync(99));
    }

    [Fact]
    public void A_scene_whose_build_throws_is_logged_reported_as_failed_and_not_passed_on_as_loaded()
    {
        _loop.Scenes.Register(5, "Broken", _ => throw new InvalidOperationException("broken level"));
        var failed = new List<(string, string)>();
        var loaded = 0;
        _loop.Scenes.SceneFailed += (scene, error) => failed.Add((scene.Name, error.Message));
        _loop.Scenes.SceneLoaded += _ => loaded++;
        var operation = _loop.Scenes.LoadAsync(5);
        for (var i = 0; i < 3; i++)
            _loop.Frame(_frame);

        Assert.True(operation.IsDone);
        Assert.True(operation.Failed);
        Assert.IsType<InvalidOperationException>(operation.Error);
        // The failed build still completes its operation, but the scene must not count as loaded
        // and SceneLoaded must stay silent.
        Assert.False(_loop.Scenes.IsLoaded(5));
        Assert.Equal([("Broken", "broken level")], failed);
        Assert.Equal(0, loaded);
        Assert.Contains(_logger.Errors, line => line.Contains("Broken", StringComparison.Ordinal));
    }
}
