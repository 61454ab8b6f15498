using System.Numerics;
using Pyrelane.App.Scenes;
using Pyrelane.Engine.Content;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Screen;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.App;

/// <summary>
/// One running game: its frames, engine loop, promise runtime, interface and input, and the scope of every loaded
/// scene. The desktop and the test driver both start the game through it, so they run the same composition.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly GamePlatform _platform;
    private readonly Dictionary<int, Scope> _sceneScopes = [];
    private readonly IDisposable _promises;
    private readonly IDisposable _screen;
    private bool _disposed;

    public GameHost(GamePlatform platform)
    {
        _platform = platform;
        // The shipped texts never change while the program runs: read on a worker while the first scene starts, and
        // shared by every game root from then on. A faulty text file fails the game root's build as before.
        var texts = Task.Run(static () => LocalizationTables.Load(
            new DirectoryTextContentSource(ContentFolder.BesideProgram().PathOf("texts"))));
        var bootLogger = new Logger(new DefaultLogger([], platform.Console));
        Frames = new FrameDriver(platform.Clock, bootLogger);
        Engine = new EngineLoop(Frames, bootLogger);
        Interface = new InterfaceRoot();
        Input = new InputRouter(Interface) { World = new WorldPointers(Engine.Tree) };
        _screen = ScreenState.Use(Interface);
        Project = Scope.CreateRoot("Project", scope => scope.Install(new ProjectInstaller(this, platform)), platform.ScopeProfile);
        _promises = PromiseFramework.Use(Project.Resolve<PromiseRuntime>());
        Logger = Project.Resolve<IMVPLogger>();

        var scenes = Engine.Scenes;
        scenes.Register((int)SceneIndex.Init, "Init", scene => Fill(scene, Project, s => s.Install(new InitSceneInstaller())));
        scenes.Register((int)SceneIndex.GameRoot, "GameRoot",
            scene => Fill(scene, Project, s => s.Install(new GameRootSceneInstaller(platform, texts))));
        scenes.Register((int)SceneIndex.LoadingScreen, "LoadingScreen",
            scene => Fill(scene, ScopeOf(SceneIndex.GameRoot), s => s.Install(new LoadingSceneInstaller())));
        scenes.Register((int)SceneIndex.Savegame, "Savegame",
            scene => Fill(scene, ScopeOf(SceneIndex.GameRoot), s => s.Install<Pyrelane.Game.Persistence.SavegameSceneInstaller>()));
        scenes.Register((int)SceneIndex.Game, "Game",
            scene => Fill(scene, ScopeOf(SceneIndex.Savegame), s => s.Install(new GameSceneInstaller())));
        foreach (var city in CityConfig.Shipped().CitySettings.Where(static c => c.SceneIndex > (int)SceneIndex.Game))
        {
            scenes.Register(city.SceneIndex, city.CityId.ToString(),
                scene => Fill(scene, ScopeOf(SceneIndex.Game), s => s.Install(new LevelSceneInstaller())));
        }

        foreach (var theme in Game.EventCities.Config.EventCityConfig.Shipped().CitySettings)
        {
            scenes.Register(theme.SceneIndex, theme.Theme.ToString(),
                scene => Fill(scene, ScopeOf(SceneIndex.Game), s => s.Install(new LevelSceneInstaller())));
        }

        scenes.SceneUnloaded += EndScope;
        scenes.SceneFailed += Stop;
        scenes.Load((int)SceneIndex.Init);
    }

    public GamePlatform Platform => _platform;

    public FrameDriver Frames { get; }

    public EngineLoop Engine { get; }

    public InterfaceRoot Interface { get; }

    public InputRouter Input { get; }

    public Scope Project { get; }

    public IMVPLogger Logger { get; }

    public bool IsQuitRequested => Engine.IsQuitRequested;

    /// <summary>The scope of a loaded scene, if that scene is loaded.</summary>
    public Scope? SceneScope(int index) => _sceneScopes.GetValueOrDefault(index);

    /// <summary>
    /// The window's drawable area is now this many pixels, with the safe area's insets in pixels; the world's cameras
    /// and the interface fit themselves to it. A window with no area (minimised) changes nothing.
    /// </summary>
    public void Resize(int pixelWidth, int pixelHeight, Insets safeAreaPixels = default)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        Engine.Tree.ScreenSize = new Vector2(pixelWidth, pixelHeight);
        Interface.Resize(pixelWidth, pixelHeight, safeAreaPixels);
    }

    /// <summary>Runs one frame over <paramref name="elapsed"/>, then lays out and animates the interface.</summary>
    public void Advance(TimeSpan elapsed)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Engine.Frame(elapsed);
        Interface.Update((float)elapsed.TotalSeconds);
        Interface.Layout();
    }

    /// <summary>The window went to the background (true) or came back (false).</summary>
    public void SetBackground(bool background)
    {
        Engine.SetPaused(background);
    }

    /// <summary>Ends the game once: every quit listener, the save schedule among them, hears it.</summary>
    public void Quit()
    {
        Engine.Quit();
    }

    /// <summary>After <see cref="Quit"/>: a turn for the work the quit lets finish; false once none runs.</summary>
    public bool FinishQuit() => Engine.FinishQuit();

    /// <summary>Tears the scenes down, newest first, then the project scope.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Engine.Scenes.SceneUnloaded -= EndScope;
        Engine.Scenes.SceneFailed -= Stop;
        foreach (var index in _sceneScopes.Keys.OrderByDescending(i => i).ToList())
            _sceneScopes[index].Dispose();
        _sceneScopes.Clear();
        Project.Dispose();
        _promises.Dispose();
        _screen.Dispose();
    }

    private Scope ScopeOf(SceneIndex index) =>
        _sceneScopes.GetValueOrDefault((int)index)
        ?? throw new InvalidOperationException($"Scene {index} must be loaded before the scenes that build on it");

    private void Fill(Scene scene, Scope parent, Action<IScopeBuilder> install) =>
        _sceneScopes[scene.Index] = parent.CreateChild(scene.Name, builder =>
        {
            builder.BindInstance(scene).AsSelf();
            install(builder);
        });

    /// <summary>What stopped the start: set by a scene whose build failed, which ends the start there.</summary>
    public SceneFailureError? Failure { get; private set; }

    /// <summary>
    /// True when the start stopped before the game root, which shows the panel, was up: the game quits, and the
    /// program says why in its own words.
    /// </summary>
    public bool FailureUnshown { get; private set; }

    // A scene that cannot be built stops the start where it is. Nothing is saved from then on, since the state in memory
    // is not a city that came up, and the savegame-error panel says why in the player's language.
    private void Stop(Scene scene, Exception error)
    {
        var failure = SceneFailureError.From(scene.Name, error);
        Failure ??= failure;
        if (SceneScope((int)SceneIndex.Savegame) is { } savegame
            && savegame.TryResolve<Pyrelane.Game.Persistence.Saving.ISavegameScheduler>(out var saving))
            saving.Suspend();
        if (SceneScope((int)SceneIndex.GameRoot) is { } root
            && root.TryResolve<Pyrelane.Game.Persistence.Errors.ISavegameLoadingErrorPanelTrigger>(out var panel))
            panel.OpenErrorPanel(failure);
        else
        {
            Logger.Log(Pyrelane.Foundation.Logging.LogLevel.Critical, $"The start stopped at the scene {scene.Name}, before anything could show why", error, null);
            FailureUnshown = true;
            Engine.Quit();
        }
    }

    private void EndScope(Scene scene)
    {
        if (_sceneScopes.Remove(scene.Index, out var scope))
            scope.Dispose();
    }
}
