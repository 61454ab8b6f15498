using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;
using Pyrelane.Desktop.World;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pyrelane.Playtest.World;

/// <summary>A still of the world the gallery takes: it builds a scene with its camera into a fresh tree.</summary>
public abstract class WorldScreen
{
    public virtual string Name => GetType().Name;

    public virtual int Width => 1280;

    public virtual int Height => 800;

    /// <summary>Builds the scene; the frames given afterwards let animators and agents settle.</summary>
    public abstract void Build(SceneTree tree);

    /// <summary>Frames of 1/30 s run before the picture, so figures stand in their poses.</summary>
    public virtual int SettleFrames => 3;

    /// <summary>Interface drawn over the world, such as bubbles and labels standing over it; none by default.</summary>
    public virtual InterfaceRoot? Overlay => null;

    /// <summary>A screen that plays the game itself gives its running world here instead of building one; null builds.</summary>
    public virtual SceneTree? Play(IMVPLogger log) => null;
}

/// <summary>Draws world screens with the game's own renderer into an offscreen target and writes them as PNG.</summary>
public static unsafe class WorldShots
{
    public static int Run(IReadOnlyList<WorldScreen> screens, string folder, TextWriter output, TextWriter errors)
    {
        Directory.CreateDirectory(folder);
        var log = new PlaytestLog(errors);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            errors.WriteLine("The world gallery needs a display (run it under a virtual one): " + SDL_GetError());
            return 1;
        }

        try
        {
            using var window = GlWindow.Open("Pyrelane gallery", new WindowSize(640, 400), log);
            using var renderer = new WorldRenderer(window.Gl, log);
            var flat = 0;
            foreach (var screen in screens)
            {
                var tree = screen.Play(log) ?? Built(screen, log);
                var path = Path.Combine(folder, $"{screen.Name}.png");
                if (!Shoot(window.Gl, renderer, tree, screen.Width, screen.Height, path, screen.Overlay))
                {
                    // A still of one colour drew nothing of its world but the clear colour: written to be looked at, and failed.
                    errors.WriteLine($"{path}: the picture is one flat colour; nothing of the world was drawn");
                    flat++;
                }

                output.WriteLine(path);
                (screen as IDisposable)?.Dispose();
            }

            if (flat > 0)
                return 1;
        }
        finally
        {
            SDL_Quit();
        }

        return 0;
    }

    /// <summary>Whether every pixel of an RGBA picture has the colour of the first (alpha aside).</summary>
    public static bool IsFlat(ReadOnlySpan<byte> rgba)
    {
        for (var i = 4; i + 2 < rgba.Length; i += 4)
        {
            if (rgba[i] != rgba[0] || rgba[i + 1] != rgba[1] || rgba[i + 2] != rgba[2])
                return false;
        }

        return true;
    }

    private static SceneTree Built(WorldScreen screen, IMVPLogger log)
    {
        var tree = new SceneTree(log);
        tree.SetActiveScene(tree.AddScene(0, screen.Name));
        screen.Build(tree);
        for (var frame = 0; frame < screen.SettleFrames; frame++)
        {
            var time = new FrameTime(1 / 30f, 1 / 30f, (frame + 1) / 30.0, (frame + 1) / 30.0, frame + 1);
            tree.Update(time);
            tree.LateUpdate(time);
        }

        return tree;
    }

    /// <summary>Draws and writes the picture; false when the world drew as one flat colour.</summary>
    private static bool Shoot(GL gl, WorldRenderer renderer, SceneTree tree, int width, int height, string path, InterfaceRoot? overlay)
    {
        var framebuffer = gl.GenFramebuffer();
        var colour = gl.GenRenderbuffer();
        var depth = gl.GenRenderbuffer();
        try
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer, colour);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer, depth);
            renderer.Draw(tree, width, height);
            var pixels = new byte[width * height * 4];
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
            fixed (byte* p = pixels)
                gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            Save(pixels, width, height, path, overlay);
            return !IsFlat(pixels);
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteRenderbuffer(colour);
            gl.DeleteRenderbuffer(depth);
        }
    }

    // GL reads rows bottom up; the picture is written top down.
    private static void Save(byte[] pixels, int width, int height, string path, InterfaceRoot? overlay)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rowBytes = width * 4;
        var target = (byte*)bitmap.GetPixels();
        for (var row = 0; row < height; row++)
        {
            var source = pixels.AsSpan((height - 1 - row) * rowBytes, rowBytes);
            for (var i = 3; i < rowBytes; i += 4)
                source[i] = 255;
            source.CopyTo(new Span<byte>(target + (row * rowBytes), rowBytes));
        }

        if (overlay is not null)
        {
            // Followers place themselves through the camera, which the renderer has just fitted to this picture.
            overlay.Resize(width, height);
            overlay.Update(0);
            using var canvas = new SKCanvas(bitmap);
            using var painter = new InterfacePainter();
            painter.Paint(canvas, overlay);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
