using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>Skia drawing straight into the window's framebuffer, over whatever the world renderer left there.</summary>
public sealed class InterfaceSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;

    // Window-sized pictures the drawing library may keep on the GPU: the painter's kept parts (three windows at most),
    // with room for its glyph atlases and scratch layers (about 14 MB in use on the built-up capital at 1280x800). Its
    // own budget is many times that, and it would keep textures it no longer draws up to it, which a software GL holds
    // in the program's own memory.
    private const int KeptTextureWindows = 4;

    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    /// <summary>Binds Skia to the current GL context.</summary>
    public InterfaceSurface()
    {
        // The window system answers every name with some function; those for EGL crash Skia's loader under X11.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw new PlatformException("Pyrelane cannot draw its interface with this graphics driver.", "no Skia GL interface");
        _context = GRContext.CreateGl(gl)
            ?? throw new PlatformException("Pyrelane cannot draw its interface with this graphics driver.", "no Skia GL context");
    }

    /// <summary>
    /// Starts painting a frame of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels. Skia is told
    /// that GL state changed under it, since the world renderer drew first.
    /// </summary>
    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        _context.ResetContext();
        if (_surface is null || _size != (pixelWidth, pixelHeight))
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new PlatformException("Pyrelane cannot draw its interface with this graphics driver.", "no Skia surface");
            _size = (pixelWidth, pixelHeight);
            _context.SetResourceCacheLimit(KeptTextureWindows * 4L * pixelWidth * pixelHeight);
        }
        var canvas = _surface.Canvas;
        canvas.ResetMatrix();
        canvas.RestoreToCount(1);
        return canvas;
    }

    /// <summary>
    /// Sends what was painted to GL, then hands GL back as the world renderer starts from. Skia leaves whatever its
    /// last draw needed: a scroll list's clip leaves the scissor test on, and the next frame's world would then be
    /// drawn (and cleared) inside that rectangle alone, with last frames' dimmed pictures left around it.
    /// </summary>
    public void End(GL gl)
    {
        _context.Flush();
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(uint.MaxValue);
        gl.DepthMask(true);
    }

    /// <summary>What the window shows now, for screenshots and checks.</summary>
    public SKImage? Snapshot() => _surface?.Snapshot();

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.Dispose();
    }
}
