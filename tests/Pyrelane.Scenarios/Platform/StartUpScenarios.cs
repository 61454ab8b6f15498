/*
 * Follows the game from launch into its first city and checks the loading progress, which scenes
 * remain loaded, and that the savegame outlives a restart. Each scenario polls LevelStarted or the
 * stricter Settled through RunUntil and then inspects scopes, cameras and scenes. The reload
 * scenario also listens to the loading progress while the old city is replaced.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>From launch to a city: the loading screen, the scene chain and the savegame across a restart.</summary>
public sealed class StartUpScenarios : IDisposable
{
    /// <summary>
    /// Taken from the shipped city table, so the scenarios follow a change of the scene index
    /// there.
    /// </summary>
    private static readonly int _firstCityScene = CityConfig.Shipped().GetSettings(CityId.IdleCity).SceneIndex;

    private readonly GameDriver _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// False while GameRoot has no scope, so it can be polled from the first frame on.
    /// </summary>
    private bool LevelStarted =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value;

    /// <summary>In the city with every scene load and unload of the way there done.</summary>
    private bool Settled => LevelStarted && !_game.Host.Engine.Scenes.IsBusy;

    [Fact]
    public void A_cold_start_shows_the_loading_screen_with_progress_and_reaches_the_first_city()
    {
        var percentages = new List<string>();
        _game.RunUntil(() =>
        {
            // Gathered inside the polled condition because the percentages are gone once loading
            // ends. The same text is picked up again on later polls, hence the Distinct below.
            percentages.AddRange(_game.VisibleTexts().Where(t => t.EndsWith('%')));
            return Settled;
        }, what: "in the city with the loading screen gone");

        var shown = percentages.Distinct().ToList();
        Assert.Contains("50%", shown);
        Assert.Contains("100%", shown);
        Assert.True(shown.Count >= 3, $"progress should move through several steps, saw {string.Join(", ", shown)}");
        Assert.DoesNotContain(_game.VisibleTexts(), t => t.EndsWith('%'));

        var scenes = _game.Host.Engine.Tree;
        Assert.Equal(_firstCityScene, scenes.ActiveScene?.Index);
        Assert.False(_game.Host.Engine.Scenes.IsLoaded((int)SceneIndex.LoadingScreen));
        Assert.False(_game.Host.Engine.Scenes.IsLoaded((int)SceneIndex.Init));
        var level = _game.Host.SceneScope(_firstCityScene)!;
        Assert.Same(level.Resolve<GameCameraView>().Camera, scenes.MainCamera);
        Assert.NotEmpty(level.Resolve<CityScene>().Ground.Children);
        Assert.Equal(60, _game.Host.Engine.TargetFrameRate);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_restart_keeps_the_savegame()
    {
        _game.RunUntil(() => LevelStarted, what: "in the city");
        var first = CurrentSavegameId();

        _game.Restart();
        _game.RunUntil(() => LevelStarted, what: "in the city after the restart");

        Assert.Equal(first, CurrentSavegameId());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_game_scene_reload_goes_back_through_the_loading_screen_to_a_new_city()
    {
        _game.RunUntil(() => Settled, what: "in the city");
        var firstCity = _game.Host.SceneScope(_firstCityScene);
        var progress = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILoadingState>().LoadingProgress;
        var values = new List<float>();
        // Subscribed before the reload so that its first step is not missed; the using ends the
        // subscription with the method.
        using var _ = progress.Subscribe(values.Add);

        _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ISceneManagementService>().ReloadGameScene();
        // Settled may still hold for the old city right after the request, so the level's scope
        // must also be a different object.
        _game.RunUntil(
            () => Settled && _game.Host.SceneScope(_firstCityScene) != firstCity, what: "in a new city");

        // Values of 1 are dropped, so a finished progress cannot disturb the order. A run of 1, 0,
        // 0.25, 0.25, 0.5, 0.75, 1 passes.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], values.Where(v => v < 1).Distinct().Take(4));
        Assert.Single(_game.Host.Engine.Tree.Cameras, c => c.IsMain);
        _game.AssertNoUnexpectedErrors();
    }

    private string CurrentSavegameId() =>
        _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id;
}
