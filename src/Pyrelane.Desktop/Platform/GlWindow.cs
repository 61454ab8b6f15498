using Pyrelane.Desktop.Startup;
using Pyrelane.Foundation.Logging;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// The game's one window with its GL 3.3 core context: resizable, sharp on high-density screens, held between the
/// shapes of <see cref="AspectLimits"/>.
/// </summary>
public sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private Task<byte[]>? _icon;

    private GlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, string renderer)
    {
        _window = window;
        _context = context;
        Gl = gl;
        Renderer = renderer;
    }

    /// <summary>The context's functions.</summary>
    public GL Gl { get; }

    /// <summary>The GL renderer's name, for the log.</summary>
    public string Renderer { get; }

    /// <summary>The current sizes, in window units and in pixels.</summary>
    public PixelMapping Mapping
    {
        get
        {
            int w, h, pw, ph;
            SDL_GetWindowSize(_window, &w, &h);
            SDL_GetWindowSizeInPixels(_window, &pw, &ph);
            return new PixelMapping(new WindowSize(w, h), new WindowSize(pw, ph));
        }
    }

    /// <summary>True while the window fills its screen.</summary>
    public bool IsFullscreen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>
    /// Switches between the window and borderless full screen on the screen the window is on (the screen's own mode,
    /// so nothing flickers and other windows stay where they are); false when the window system refused.
    /// </summary>
    public bool SetFullscreen(bool fullscreen, IMVPLogger log)
    {
        if (fullscreen)
            SDL_SetWindowFullscreenMode(_window, null);
        if (SDL_SetWindowFullscreen(_window, fullscreen))
            return true;
        log.Log(LogLevel.Warning, $"the window system refused full screen: {SDL_GetError()}", null, null);
        return false;
    }

    /// <summary>True while the window is minimised.</summary>
    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Opens the window. Needs the video subsystem started; fails with a <see cref="PlatformException"/> when the
    /// system offers no GL 3.3 core context. The window's own framebuffer is not multisampled: the world renderer
    /// multisamples offscreen where the GPU affords it, and Skia smooths the interface itself. An emblem still being
    /// drawn (<see cref="WindowIcon.DrawAside"/>) is given to the window by <see cref="ShowIcon"/>; without one, the
    /// emblem is drawn and given here.
    /// </summary>
    public static GlWindow Open(string title, WindowSize? asked, IMVPLogger log, Task<byte[]>? icon = null)
    {
        var window = TryOpen(title, asked ?? WindowSize.Default, log)
            ?? throw new PlatformException(
                "Pyrelane needs OpenGL 3.3, and this system's graphics driver does not offer it.", SDL_GetError() ?? "");
        var size = window.FitToScreen(asked);
        window._icon = icon ?? Task.FromResult(WindowIcon.Pixels());
        if (icon is null)
            window.ShowIcon(log);
        SDL_ShowWindow(window._window);
        log.Log(LogLevel.Information, $"window {size} on {window.Renderer}", null, null);
        return window;
    }

    /// <summary>
    /// Gives the window its emblem, waiting for the rest of its drawing if need be; once given, it does nothing. The
    /// game calls it before its first frame, by when the emblem has nearly always been drawn aside.
    /// </summary>
    public void ShowIcon(IMVPLogger log)
    {
        if (_icon is not { } icon)
            return;
        _icon = null;
        Task.WaitAny(icon);
        if (!icon.IsCompletedSuccessfully)
            log.Log(LogLevel.Warning, "the window icon could not be drawn", icon.Exception?.InnerException, null);
        else if (!WindowIcon.Apply(_window, icon.Result))
            log.Log(LogLevel.Warning, $"the window system took no icon: {SDL_GetError()}", null, null);
    }

    /// <summary>
    /// Turns delivery of typed text on or off; on, some systems show an input method or an on-screen keyboard, so it is
    /// on only while a text field wants it.
    /// </summary>
    public void SetTextInput(bool on)
    {
        if (on == SDL_TextInputActive(_window))
            return;
        if (on)
            SDL_StartTextInput(_window);
        else
            SDL_StopTextInput(_window);
    }

    /// <summary>
    /// Sets the window's size in window units and waits for the window system to apply it; the bench uses it to draw
    /// the same city at several sizes in one window.
    /// </summary>
    public void Resize(WindowSize size)
    {
        SDL_SetWindowSize(_window, size.Width, size.Height);
        SDL_SyncWindow(_window);
    }

    /// <summary>Shows what was drawn since the last call.</summary>
    public void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>
    /// Pulls the window back inside the allowed shapes when the window manager did not honour the aspect hint (many
    /// ignore it, and a bare X server has no manager at all). A maximised or full-screen window keeps the shape the
    /// screen gives it: asking it to change would only start a tug of war with the window manager.
    /// </summary>
    public void HoldShape()
    {
        if ((SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0)
            return;
        var window = Mapping.Window;
        var held = AspectLimits.Clamp(window);
        if (held != window)
            SDL_SetWindowSize(_window, held.Width, held.Height);
    }

    // Only now that the window exists can the system say which screen it is on and how that screen is scaled.
    private WindowSize FitToScreen(WindowSize? asked)
    {
        var contentScale = SDL_GetWindowDisplayScale(_window) / Mapping.PixelDensity;
        SDL_Rect usable;
        var screen = SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &usable)
            ? new WindowSize(usable.w, usable.h)
            : default;
        var size = OpeningSize.For(asked, contentScale, screen);
        if (size != Mapping.Window)
        {
            SDL_SetWindowSize(_window, size.Width, size.Height);
            SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
        return size;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }

    private static GlWindow? TryOpen(string title, WindowSize size, IMVPLogger log)
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (window == null)
        {
            log.Log(LogLevel.Warning, $"no window: {SDL_GetError()}", null, null);
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            log.Log(LogLevel.Warning, $"no GL 3.3 core context: {SDL_GetError()}", null, null);
            SDL_DestroyWindow(window);
            return null;
        }

        int major, minor;
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, &major);
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, &minor);
        if (major * 10 + minor < 33)
        {
            log.Log(LogLevel.Warning, $"the context is GL {major}.{minor}, below 3.3", null, null);
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            return null;
        }

        // The swap waits for the display, so a monitor does not tear: adaptive where the driver offers it (a late
        // frame is shown at once rather than a whole refresh later), else plain. The engine's target frame rate still
        // paces the frames, which matters where the display is not waited for (a refusing driver, a virtual screen).
        var vsync = SDL_GL_SetSwapInterval(-1) ? "adaptive" : SDL_GL_SetSwapInterval(1) ? "on" : "refused";
        if (vsync == "refused")
            SDL_GL_SetSwapInterval(0);
        log.Log(LogLevel.Information, $"vsync {vsync}", null, null);
        SDL_SetWindowAspectRatio(window, AspectLimits.Tallest, AspectLimits.Widest);
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return new GlWindow(window, context, gl, gl.GetStringS(StringName.Renderer) ?? "an unnamed renderer");
    }
}
