using System.Diagnostics;
using Pyrelane.Desktop.Audio;
using Pyrelane.Desktop.Platform;
using Pyrelane.Foundation.Logging;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pyrelane.Desktop;

/// <summary>
/// The window's frame loop: pumps the system's events into the game, steps it with the real elapsed time, draws the
/// world and then the interface, and waits for the next frame. Minimised, it only waits for the window to come back.
/// </summary>
public sealed unsafe class DesktopLoop(
    GlWindow window, InterfaceSurface surface, AudioDevice? audio, IDesktopGame game, IMVPLogger log,
    Action<bool>? fullscreenChosen = null, QuitSignals? signals = null)
{
    // How long a minimised loop sleeps at most before it looks for a quit signal again.
    private const int BackgroundWaitMilliseconds = 250;

    /// <summary>
    /// How long the work a quit lets finish (the last cloud upload) may hold the program's end; a slow or silent
    /// backend is then left, well within the time a quit signal allows.
    /// </summary>
    public static readonly TimeSpan QuitWorkLimit = TimeSpan.FromSeconds(3);

    private bool _quit;
    private bool _background;
    private long _lastFrame;
    private PixelMapping _sized;
    private readonly List<double> _frameMilliseconds = [];

    /// <summary>Runs until the window closes, a quit signal arrives or the game asks to end.</summary>
    public void Run()
    {
        try
        {
            RunFrames();
        }
        finally
        {
            // Also after a failure, so the game still gets to save on its way out.
            game.Quit();
            FinishQuit();
            LogFrameTimes();
        }
    }

    private void RunFrames()
    {
        window.ShowIcon(log);
        Resize();
        _lastFrame = Stopwatch.GetTimestamp();
        while (!_quit)
        {
            if (SignalledToQuit())
                break;
            if (_background)
            {
                WaitInBackground();
                continue;
            }

            var frameStart = Stopwatch.GetTimestamp();
            Drain();
            if (_quit || _background)
                continue;
            game.Advance(Stopwatch.GetElapsedTime(_lastFrame, frameStart));
            _lastFrame = frameStart;
            if (game.QuitRequested)
            {
                log.Log(LogLevel.Information, "the game asked to end", null, null);
                break;
            }
            window.SetTextInput(game.WantsTextInput);
            Draw();
            audio?.Pump();
            Measure(frameStart);
            WaitForNextFrame(frameStart);
        }
    }

    // The work the quit began gets its answers, a few milliseconds apart, until it ends or its time is over.
    private void FinishQuit()
    {
        var started = Stopwatch.GetTimestamp();
        while (game.FinishQuit())
        {
            if (Stopwatch.GetElapsedTime(started) >= QuitWorkLimit)
            {
                log.Log(LogLevel.Warning, $"the last upload had not finished {QuitWorkLimit.TotalSeconds:F0} s after the quit; the game ends without it", null, null);
                return;
            }

            SDL_Delay(5);
        }
    }

    // Keeps what the frames cost, without the wait after them, for the log; the first is reported at once since it
    // says how long the player looked at an empty window.
    private void Measure(long frameStart)
    {
        var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (_frameMilliseconds.Count == 0)
            log.Log(LogLevel.Information, $"first frame shown, {milliseconds:F0} ms", null, null);
        if (_frameMilliseconds.Count < 100_000)
            _frameMilliseconds.Add(milliseconds);
    }

    private void LogFrameTimes()
    {
        if (_frameMilliseconds.Count == 0)
            return;
        var sorted = _frameMilliseconds.Order().ToArray();
        log.Log(LogLevel.Information,
            $"{sorted.Length} frames, median {sorted[sorted.Length / 2]:F1} ms, slowest {sorted[^1]:F1} ms", null, null);
    }

    private void Draw()
    {
        var mapping = window.Mapping;
        if (!mapping.IsDrawable)
            return;
        var (width, height) = (mapping.Pixels.Width, mapping.Pixels.Height);
        var gl = window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        game.DrawWorld(gl, width, height);

        game.PaintInterface(surface.Begin(width, height), width, height);
        surface.End(gl);
        window.Present();
    }

    // Right away, not at the next frame: the pointer events queued behind a resize are measured in the new size.
    private void Resize()
    {
        var mapping = window.Mapping;
        if (!mapping.IsDrawable || mapping.Pixels == _sized.Pixels)
            return;
        _sized = mapping;
        log.Log(LogLevel.Information, $"drawing {mapping.Pixels} pixels", null, null);
        game.Resize(mapping.Pixels.Width, mapping.Pixels.Height);
    }

    private void Drain()
    {
        SDL_Event e;
        while (!_quit && SDL_PollEvent(&e))
            Handle(e);
    }

    // Waits for events until the next frame is due, so input is taken as soon as it comes and no time is burnt spinning.
    private void WaitForNextFrame(long frameStart)
    {
        while (!_quit && !_background)
        {
            var left = game.FrameInterval - Stopwatch.GetElapsedTime(frameStart);
            if (left <= TimeSpan.Zero)
                return;
            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, Math.Max(1, (int)left.TotalMilliseconds)))
                Handle(e);
        }
    }

    private void WaitInBackground()
    {
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, BackgroundWaitMilliseconds))
            Handle(e);
    }

    // A quit signal is taken at the next turn of the loop even when its event never reached the queue.
    private bool SignalledToQuit()
    {
        if (signals is not { Requested: true })
            return false;
        log.Log(LogLevel.Information, "quit requested", null, null);
        _quit = true;
        return true;
    }

    private void Handle(in SDL_Event e)
    {
        // The size as of the last resize event: the events queued behind it were measured in it.
        switch (EventTranslator.Translate(e, _sized))
        {
            case null:
                return;
            case DesktopEvent.Quit:
                log.Log(LogLevel.Information, "quit requested", null, null);
                _quit = true;
                return;
            case DesktopEvent.Minimised when !_background:
                log.Log(LogLevel.Information, "minimised: the game goes to the background", null, null);
                _background = true;
                game.SetBackground(true);
                return;
            case DesktopEvent.Restored when _background:
                log.Log(LogLevel.Information, "restored: the game comes back", null, null);
                _background = false;
                // The time spent minimised is not a frame: the game hears of it through its background state.
                _lastFrame = Stopwatch.GetTimestamp();
                game.SetBackground(false);
                return;
            case DesktopEvent.Minimised or DesktopEvent.Restored:
                return;
            case DesktopEvent.ToggleFullscreen:
                window.SetFullscreen(!window.IsFullscreen, log);
                return;
            case DesktopEvent.FullscreenChanged changed:
                log.Log(LogLevel.Information, changed.Fullscreen ? "full screen" : "windowed", null, null);
                fullscreenChosen?.Invoke(changed.Fullscreen);
                return;
            case DesktopEvent.Resized:
                window.HoldShape();
                Resize();
                return;
            case var input:
                game.Receive(input);
                return;
        }
    }
}
