using Pyrelane.App;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pyrelane.Desktop.Hosting;

/// <summary>
/// The game in the window: the window steps its host, the world renderer draws the host's scenes through their main
/// camera (nothing is drawn headless), the painter paints its interface over them, and the window's input goes
/// through the host's router. Scene changes and the savegame found are logged, so a reader of the log can follow the
/// start-up.
/// </summary>
public sealed class HostedGame : IDesktopGame, IDisposable
{
    private readonly GameHost _host;
    private readonly IMVPLogger _log;
    private readonly WorldRenderer? _world;
    private readonly ButtonPlacesLog? _buttons;
    private readonly PlayLog? _play;
    private readonly StartCompilationLog? _compilation;
    // Only in a profiled start, and only until the city is ready.
    private StartFrameLog? _startFrames;
    private readonly InterfacePainter _painter = new();
    private Savegame? _reportedSavegame;
    private IDisposable? _levelWatch;
    private bool _readyUnsaid;
    // Followed through the scene events, as asking the scene manager each frame would allocate.
    private bool _loadingScreenUp;

    public HostedGame(GameHost host, IMVPLogger log, WorldRenderer? world = null, bool logButtonPlaces = false, bool logPlay = false,
        StartCompilationLog? compilation = null)
    {
        (_host, _log, _world, _compilation) = (host, log, world, compilation);
        _buttons = logButtonPlaces ? new ButtonPlacesLog(log) : null;
        _play = logPlay ? new PlayLog(log) : null;
        _startFrames = host.Platform.ScopeProfile is null ? null : new StartFrameLog();
        _loadingScreenUp = host.Engine.Scenes.IsLoaded((int)SceneIndex.LoadingScreen);
        host.Engine.Scenes.SceneLoaded += SceneLoaded;
        host.Engine.Scenes.SceneUnloaded += SceneUnloaded;
        WatchLevel();
    }

    public TimeSpan FrameInterval => _host.Engine.TargetFrameInterval;

    public bool WantsTextInput => _host.Input.WantsTextInput;

    public bool QuitRequested => _host.IsQuitRequested;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        _host.Resize(pixelWidth, pixelHeight);
        var canvas = _host.Interface.CanvasSize;
        _log.Log(LogLevel.Information, $"interface laid out at {canvas.X:F0}x{canvas.Y:F0}", null, null);
    }

    public void Receive(DesktopEvent input) => DesktopInput.Route(_host.Input, input);

    public void SetBackground(bool background) => _host.SetBackground(background);

    public void Advance(TimeSpan elapsed)
    {
        _startFrames?.UpdateBegan();
        _host.Advance(elapsed);
        _startFrames?.UpdateEnded(_loadingScreenUp);
        _buttons?.Report(_host.Interface);
        _play?.Report();
        if (_world is null)
            SayReadyOnceShown();
    }

    public void DrawWorld(GL gl, int pixelWidth, int pixelHeight)
    {
        _startFrames?.DrawingBegan();
        // The interface is painted with the stencil, which the world renderer leaves alone.
        gl.Clear(ClearBufferMask.StencilBufferBit);
        if (_world is not null)
        {
            // The loading screen hides the whole world: under it the city is baked but not drawn.
            _world.Covered = _loadingScreenUp;
            _world.Draw(_host.Engine.Tree, pixelWidth, pixelHeight);
        }

        SayReadyOnceShown();
    }

    public void PaintInterface(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        _painter.Paint(canvas, _host.Interface);
        _startFrames?.DrawingEnded();
    }

    /// <summary>What the last paint of the interface drew: elements one by one, and parts from their kept images.</summary>
    public (int Elements, int FromImages) LastInterfacePaint => (_painter.ElementsPainted, _painter.PartsFromImages);

    /// <summary>Window pixels the painter's kept images of the interface cover together.</summary>
    public long InterfaceKeptPixels => _painter.KeptPixels;

    public void Quit() => _host.Quit();

    public bool FinishQuit() => _host.FinishQuit();

    public void Dispose()
    {
        _host.Engine.Scenes.SceneLoaded -= SceneLoaded;
        _host.Engine.Scenes.SceneUnloaded -= SceneUnloaded;
        _levelWatch?.Dispose();
        _painter.Dispose();
    }

    // Once the game root stands, every city that finishes starting is watched for the moment the player can play it.
    private void WatchLevel()
    {
        if (_levelWatch is not null || _host.SceneScope((int)SceneIndex.GameRoot) is not { } root
            || !root.TryResolve<IApplicationStateProvider>(out var application))
            return;
        _levelWatch = application.IsLevelInitialized.Subscribe(ready => _readyUnsaid = ready);
    }

    // A started city is playable once the loading screen has gone and, in a window, its first frame is drawn (the
    // first one bakes the city's still scenery, which takes a while): only then does the log say so, once.
    private void SayReadyOnceShown()
    {
        if (!_readyUnsaid || _loadingScreenUp)
            return;
        _readyUnsaid = false;
        _log.Log(LogLevel.Information, "the city is ready to play", null, null);
        if (_host.Platform.ScopeProfile is { } profile)
        {
            var costs = profile.Largest(int.MaxValue);
            var byScope = costs.GroupBy(static c => c.Scope).Select(static g => string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{g.Key} {g.Sum(static c => c.Milliseconds):F0} ms ({g.Sum(static c => c.CompilingMilliseconds):F0} compiling)"));
            _log.Log(LogLevel.Information, string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"scope building took {string.Join(", ", byScope)}; the runtime compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} "
                + $"methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)} "
                + $"of them in {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms on the main thread; the largest own costs:"), null, null);
            foreach (var cost in costs.Take(40))
                _log.Log(LogLevel.Information, $"scope cost {cost}", null, null);
            _compilation?.Report(_log);
        }

        _startFrames?.Report(_log);
        _startFrames = null;
    }

    private void SceneLoaded(Scene scene)
    {
        _log.Log(LogLevel.Information, $"scene {scene.Name} loaded", null, null);
        _loadingScreenUp |= scene.Index == (int)SceneIndex.LoadingScreen;
        _play?.Watch(scene, _host.SceneScope(scene.Index));
        WatchLevel();
        // Which savegame a start found, and at what game time, once per savegame: a restart after a crash is checked
        // against the file that was on disk.
        if (_host.SceneScope(scene.Index) is { } scope && scope.TryResolve<Savegame>(out var savegame)
            && !ReferenceEquals(savegame, _reportedSavegame))
        {
            _reportedSavegame = savegame;
            var gameTime = savegame.Data.GameTimeSavegame?.GameTimeTicks ?? 0;
            // The update stamp tells two saves apart while the game clock stands still.
            _log.Log(LogLevel.Information, string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"savegame {savegame.Id} found at game time {gameTime}, {SavegameRecency.SavedAtText(savegame)}"), null, null);
        }
    }

    private void SceneUnloaded(Scene scene)
    {
        _play?.Unloaded(scene);
        _log.Log(LogLevel.Information, $"scene {scene.Name} unloaded", null, null);
        _loadingScreenUp &= scene.Index != (int)SceneIndex.LoadingScreen;
        if (scene.Index != (int)SceneIndex.GameRoot)
            return;
        _levelWatch?.Dispose();
        _levelWatch = null;
    }
}
