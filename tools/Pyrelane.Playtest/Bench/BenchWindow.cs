using System.Diagnostics;
using System.Reactive;
using Pyrelane.Desktop;
using Pyrelane.Desktop.Hosting;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;
using Pyrelane.Desktop.World;
using Pyrelane.Driver;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Shell.Panels;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// What the drawn frames of a city cost: time from its update to the finished picture, and memory allocated, in all and
/// by the main thread in each part of a frame.
/// </summary>
public sealed record DrawnFrames(
    Timings Frames, Timings Updates, Timings World, Timings Interface, double AllocatedBytesPerFrame, WorldFrameStats Last)
{
    public FrameAllocations MainThread { get; init; } = new();

    /// <summary>The interface's share of <see cref="Interface"/> spent walking its tree and recording what to paint, before
    /// the drawing itself is handed to the GPU and the frame shown.</summary>
    public Timings InterfacePaint { get; init; } = new();

    /// <summary>
    /// The share of <see cref="Interface"/> spent drawing what was recorded: its shapes, texts and kept images blended
    /// over the world, which grows with the pixels they cover.
    /// </summary>
    public Timings InterfaceDraw { get; init; } = new();

    /// <summary>
    /// The share of <see cref="Interface"/> spent handing the window's picture to the screen, which grows with its pixels
    /// whatever is painted.
    /// </summary>
    public Timings Present { get; init; } = new();

    /// <summary>Elements the last frame painted one by one (a part drawn from its kept image counting one), and those parts.</summary>
    public (int Elements, int FromImages) InterfacePainted { get; init; }

    /// <summary>Window pixels the kept images of the interface cover, each blended over its whole area every frame.</summary>
    public long InterfaceKeptPixels { get; init; }
}

/// <summary>Bytes the main thread allocated in the update, the world and the interface of measured frames.</summary>
public sealed class FrameAllocations
{
    public long Update { get; set; }

    public long World { get; set; }

    public long Interface { get; set; }

    /// <summary>What each measured frame's update allocated, so a burst every few seconds is told from a steady trickle.</summary>
    public Timings UpdateFrames { get; } = new();
}

/// <summary>What the processor does while the window is on screen and while it is minimised, as a share of one core.</summary>
public sealed record IdleUse(double OnScreenCpuPercent, double MinimisedCpuPercent, double OnScreenFramesPerSecond);

/// <summary>
/// The game's own window, renderer and painter over a headless host: frames are drawn exactly as the desktop draws them,
/// without multisampling, and each is waited for until the picture is finished.
/// </summary>
public sealed unsafe class BenchWindow : IDisposable
{
    // Frames the painter must go without painting fewer elements one by one before the interface counts as settled:
    // past the longest a part that held still waits before it is kept, for most parts.
    private const int SettledFrames = 120;

    // Frames a panel that stays after the back key is given before the key is pressed again: longer than a panel's
    // closing, as long as a player would wait.
    private const int PressAgainFrames = 60;

    // A city whose interface never settles (a marker over every moving figure) is measured after this many frames.
    private const int MostSettlingFrames = 1500;

    private readonly GlWindow _window;
    private readonly InterfaceSurface _surface;
    private readonly WorldRenderer _renderer;
    private readonly IMVPLogger _log;
    // One hosted game for the sitting, as the desktop has: its painter keeps the still parts of the interface as images
    // from one measured run to the next, as it does for a player, rather than starting cold at each.
    private HostedGame? _hosted;
    private GameDriver? _hostedGame;

    private BenchWindow(GlWindow window, InterfaceSurface surface, WorldRenderer renderer, IMVPLogger log) =>
        (_window, _surface, _renderer, _log) = (window, surface, renderer, log);

    public string Renderer => _window.Renderer;

    /// <summary>Opens the window at the desktop's opening size, or null with the reason written out.</summary>
    public static BenchWindow? Open(IMVPLogger log, TextWriter errors)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            errors.WriteLine("bench needs a display (run it under a virtual one): " + SDL_GetError());
            return null;
        }

        var window = GlWindow.Open("Pyrelane bench", WindowSize.Default, log);
        return new BenchWindow(window, new InterfaceSurface(), new WorldRenderer(window.Gl, log), log);
    }

    /// <summary>
    /// Resizes the window to <paramref name="size"/> and takes what the window system says of it, so the next frames
    /// are drawn at that size; a size the screen cannot hold is an error, as a figure of a smaller window would mislead.
    /// </summary>
    public void Resize(WindowSize size)
    {
        _window.Resize(size);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }

        if (_window.Mapping.Pixels != size)
            throw new InvalidOperationException($"the window was asked for {size} but is {_window.Mapping.Pixels}");
    }

    /// <summary>
    /// Draws <paramref name="warmUp"/> frames unmeasured, then measures <paramref name="frames"/> more; when
    /// <paramref name="picture"/> is given, the world of one more frame is written there, to compare looks across changes,
    /// and the whole frame with its interface beside it (the same name ending in -with-interface).
    /// </summary>
    public DrawnFrames Draw(GameDriver game, int warmUp, int frames, string? picture = null)
    {
        var hosted = Hosted(game);
        for (var i = 0; i < warmUp; i++)
            Frame(game, hosted, null);
        var timings = new FrameTimings(new Timings(), new Timings(), new Timings(), new Timings(), new FrameAllocations());
        timings.Reserve(frames);
        GC.Collect();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
            Frame(game, hosted, timings);
        var perFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)frames;
        var last = _renderer.LastFrame;
        var painted = hosted.LastInterfacePaint;
        var keptPixels = hosted.InterfaceKeptPixels;
        if (picture is not null)
            Frame(game, hosted, null, picture);
        return new DrawnFrames(timings.Drawn, timings.Updates, timings.World, timings.Interface, perFrame, last)
        {
            MainThread = timings.Allocated,
            InterfacePainted = painted,
            InterfaceKeptPixels = keptPixels,
            InterfacePaint = timings.InterfacePaint,
            InterfaceDraw = timings.InterfaceDraw,
            Present = timings.Present,
        };
    }

    /// <summary>Draws <paramref name="frames"/> more frames timing each pass of the world, which slows them a little.</summary>
    public IReadOnlyList<PassFigures> Passes(GameDriver game, int frames)
    {
        var hosted = Hosted(game);
        var timer = new PassTimer(_window.Gl);
        var timings = Enum.GetValues<WorldPass>().ToDictionary(pass => pass, _ => new Timings());
        _renderer.Probe = timer;
        try
        {
            for (var i = 0; i < frames; i++)
            {
                Frame(game, hosted, null);
                timer.EndFrame((pass, milliseconds) => timings[pass].Add(milliseconds));
            }
        }
        finally
        {
            _renderer.Probe = null;
        }

        return [.. timings.Select(pair => new PassFigures(pair.Key, pair.Value, timer.AllocatedIn(pair.Key) / (double)frames,
            _renderer.LastPass(pair.Key)))];
    }

    /// <summary>
    /// Runs the desktop's own frame loop over the game: on screen for a while, then minimised, then back, reading the
    /// process's processor time over <paramref name="span"/> in each state.
    /// </summary>
    public IdleUse Idle(GameDriver game, TimeSpan span)
    {
        var counting = new FrameCounter(Hosted(game));
        var result = new IdleUse(double.NaN, double.NaN, double.NaN);
        var player = new Thread(() =>
        {
            Pause(TimeSpan.FromSeconds(2));
            var framesBefore = counting.Frames;
            var onScreen = CpuPercent(span);
            var fps = (counting.Frames - framesBefore) / span.TotalSeconds;
            Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
            Pause(TimeSpan.FromSeconds(1));
            var minimised = CpuPercent(span);
            Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
            Pause(TimeSpan.FromSeconds(1));
            result = new IdleUse(onScreen, minimised, fps);
            Push(SDL_EventType.SDL_EVENT_QUIT);
        })
        { IsBackground = true, Name = "bench player" };
        player.Start();
        new DesktopLoop(_window, _surface, null, counting, _log).Run();
        player.Join();
        return result;
    }

    private static double CpuPercent(TimeSpan span)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Pause(span);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / watch.Elapsed.TotalMilliseconds * 100;
    }

    // The player's side of the run waits on its own thread; the window's loop goes on meanwhile.
    private static void Pause(TimeSpan span)
    {
        using var never = new ManualResetEventSlim();
        never.Wait(span);
    }

    private static void Push(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.window.type = type;
        e.window.timestamp = SDL_GetTicksNS();
        SDL_PushEvent(&e);
    }

    /// <summary>
    /// Brings <paramref name="game"/> to what a player sees a while after sitting down, so the frames measured next
    /// compare with those of any other run: what opened by itself (the cat rescue's invitation, a greeting) is closed
    /// with the back key, as that player would, and frames are drawn until the painter has kept what holds still of the
    /// interface, at least <paramref name="atLeast"/> of them. Returns the frames drawn.
    /// </summary>
    public int Settle(GameDriver game, int atLeast = SettledFrames)
    {
        ArgumentNullException.ThrowIfNull(game);
        var hosted = Hosted(game);
        // When each shown panel last heard the back key.
        var pressed = new Dictionary<PanelView, int>();
        // Frames since a panel was last shown: the greetings of a start come one after another, so the city counts as
        // settled only once none has come for a while.
        var (fewest, unchanged, quiet, drawn) = (int.MaxValue, 0, 0, 0);
        for (; drawn < MostSettlingFrames && (drawn < atLeast || unchanged < SettledFrames || quiet < SettledFrames); drawn++)
        {
            quiet++;
            // A greeting takes no press in its first moment, so the key is pressed again while it stays; but not while
            // it closes, or the press would reach the panel under it.
            foreach (var panel in game.Interface.ShownElements().OfType<PanelView>().ToList())
            {
                quiet = 0;
                if (pressed.TryGetValue(panel, out var at) && drawn - at < PressAgainFrames)
                    continue;
                pressed[panel] = drawn;
                panel.OnBackButton.OnNext(Unit.Default);
            }

            Frame(game, hosted, null);
            var painted = hosted.LastInterfacePaint.Elements;
            (fewest, unchanged) = painted < fewest ? (painted, 0) : (fewest, unchanged + 1);
        }

        return drawn;
    }

    // The sitting's one hosted game, made again when another game is drawn.
    private HostedGame Hosted(GameDriver game)
    {
        if (!ReferenceEquals(_hostedGame, game))
        {
            _hosted?.Dispose();
            (_hosted, _hostedGame) = (new HostedGame(game.Host, _log, _renderer), game);
        }

        Fit(_hosted!);
        return _hosted!;
    }

    private void Fit(HostedGame hosted)
    {
        var pixels = _window.Mapping.Pixels;
        hosted.Resize(pixels.Width, pixels.Height);
    }

    private sealed record FrameTimings(Timings Drawn, Timings Updates, Timings World, Timings Interface, FrameAllocations Allocated)
    {
        public Timings InterfacePaint { get; } = new();

        public Timings InterfaceDraw { get; } = new();

        public Timings Present { get; } = new();

        // The lists grown while frames were measured counted in the garbage per frame, over a hundred bytes of it.
        public void Reserve(int frames)
        {
            foreach (var timings in (Timings[])[Drawn, Updates, World, Interface, InterfacePaint, InterfaceDraw, Present, Allocated.UpdateFrames])
                timings.Reserve(frames);
        }
    }

    // The world is waited for before the interface is painted, so each part's cost is its own.
    private void Frame(GameDriver game, HostedGame hosted, FrameTimings? timings, string? picture = null)
    {
        var start = Stopwatch.GetTimestamp();
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }

        game.Clock.Advance(GameDriver.FrameTime);
        hosted.Advance(GameDriver.FrameTime);
        var updated = Stopwatch.GetTimestamp();
        var updatedBytes = GC.GetAllocatedBytesForCurrentThread();
        var pixels = _window.Mapping.Pixels;
        var gl = _window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)pixels.Width, (uint)pixels.Height);
        hosted.DrawWorld(gl, pixels.Width, pixels.Height);
        gl.Finish();
        var world = Stopwatch.GetTimestamp();
        var worldBytes = GC.GetAllocatedBytesForCurrentThread();
        if (picture is not null)
            SaveWorld(gl, pixels.Width, pixels.Height, picture);
        var canvas = _surface.Begin(pixels.Width, pixels.Height);
        var painting = Stopwatch.GetTimestamp();
        hosted.PaintInterface(canvas, pixels.Width, pixels.Height);
        timings?.InterfacePaint.Add(Stopwatch.GetElapsedTime(painting).TotalMilliseconds);
        var drawing = Stopwatch.GetTimestamp();
        _surface.End(gl);
        // Waited for, so the drawing is told apart from the showing below.
        gl.Finish();
        timings?.InterfaceDraw.Add(Stopwatch.GetElapsedTime(drawing).TotalMilliseconds);
        // The same frame with its interface, as the player sees it, beside the world alone.
        if (picture is not null)
            SaveWorld(gl, pixels.Width, pixels.Height, Path.ChangeExtension(picture, null) + "-with-interface.png");
        var presenting = Stopwatch.GetTimestamp();
        _window.Present();
        gl.Finish();
        if (timings is null)
            return;
        timings.Present.Add(Stopwatch.GetElapsedTime(presenting).TotalMilliseconds);
        timings.Allocated.Update += updatedBytes - startBytes;
        timings.Allocated.UpdateFrames.Add(updatedBytes - startBytes);
        timings.Allocated.World += worldBytes - updatedBytes;
        timings.Allocated.Interface += GC.GetAllocatedBytesForCurrentThread() - worldBytes;
        timings.Drawn.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        timings.Updates.Add(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds);
        timings.World.Add(Stopwatch.GetElapsedTime(updated, world).TotalMilliseconds);
        timings.Interface.Add(Stopwatch.GetElapsedTime(world).TotalMilliseconds);
    }

    // GL reads rows bottom up; the picture is written top down, opaque.
    private static void SaveWorld(GL gl, int width, int height, string path)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rowBytes = width * 4;
        var target = new Span<byte>((void*)bitmap.GetPixels(), height * rowBytes);
        for (var row = 0; row < height; row++)
        {
            var source = pixels.AsSpan((height - 1 - row) * rowBytes, rowBytes);
            for (var i = 3; i < rowBytes; i += 4)
                source[i] = 255;
            source.CopyTo(target.Slice(row * rowBytes, rowBytes));
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        _hosted?.Dispose();
        _renderer.Dispose();
        _surface.Dispose();
        _window.Dispose();
        SDL_Quit();
    }

    /// <summary>The hosted game, counting the frames the desktop loop runs.</summary>
    private sealed class FrameCounter(HostedGame inner) : IDesktopGame
    {
        private int _frames;

        public int Frames => Volatile.Read(ref _frames);

        public TimeSpan FrameInterval => inner.FrameInterval;

        public bool WantsTextInput => inner.WantsTextInput;

        public bool QuitRequested => inner.QuitRequested;

        public void Resize(int pixelWidth, int pixelHeight) => inner.Resize(pixelWidth, pixelHeight);

        public void Receive(DesktopEvent input) => inner.Receive(input);

        public void SetBackground(bool background) => inner.SetBackground(background);

        public void Advance(TimeSpan elapsed)
        {
            inner.Advance(elapsed);
            Interlocked.Increment(ref _frames);
        }

        public void DrawWorld(GL gl, int pixelWidth, int pixelHeight) => inner.DrawWorld(gl, pixelWidth, pixelHeight);

        public void PaintInterface(SkiaSharp.SKCanvas canvas, int pixelWidth, int pixelHeight) =>
            inner.PaintInterface(canvas, pixelWidth, pixelHeight);

        public void Quit() => inner.Quit();
    }
}
