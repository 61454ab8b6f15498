using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Logging;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pyrelane.Desktop;

/// <summary>
/// The engine in the window: its loop is stepped, its world drawn by the world renderer (none headless), its
/// interface painted over it, and the window's input routed into it.
/// </summary>
public sealed class EngineGame : IDesktopGame, IDisposable
{
    private readonly EngineLoop _loop;
    private readonly InterfaceRoot _root;
    private readonly IMVPLogger _log;
    private readonly WorldRenderer? _world;
    private readonly InputRouter _router;
    private readonly InterfacePainter _painter = new();

    public EngineGame(EngineLoop loop, InterfaceRoot root, IMVPLogger log, WorldRenderer? world = null)
    {
        (_loop, _root, _log, _world) = (loop, root, log, world);
        WorldInput = new WorldPointers(loop.Tree);
        _router = new InputRouter(root) { World = WorldInput };
    }

    public TimeSpan FrameInterval => _loop.TargetFrameInterval;

    public bool QuitRequested => _loop.IsQuitRequested;

    public bool WantsTextInput => _router.WantsTextInput;

    /// <summary>The loop the window steps.</summary>
    public EngineLoop Loop => _loop;

    /// <summary>The router that the window's input goes through; the world hears the pointers it leaves alone.</summary>
    public InputRouter Input => _router;

    /// <summary>The world's side of the router: picking, and the presses, drags and wheel steps the camera follows.</summary>
    public WorldPointers WorldInput { get; }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        _loop.Tree.ScreenSize = new Vector2(pixelWidth, pixelHeight);
        _root.Resize(pixelWidth, pixelHeight);
        _log.Log(LogLevel.Information, $"interface laid out at {_root.CanvasSize.X:F0}x{_root.CanvasSize.Y:F0}", null, null);
    }

    public void Receive(DesktopEvent input) => DesktopInput.Route(_router, input);

    public void SetBackground(bool background) => _loop.SetPaused(background);

    public void Advance(TimeSpan elapsed)
    {
        _loop.Frame(elapsed);
        _root.Update(_loop.Time.UnscaledDelta);
    }

    public void DrawWorld(GL gl, int pixelWidth, int pixelHeight)
    {
        // The interface is painted with the stencil, which the world renderer leaves alone.
        gl.Clear(ClearBufferMask.StencilBufferBit);
        _world?.Draw(_loop.Tree, pixelWidth, pixelHeight);
    }

    public void PaintInterface(SKCanvas canvas, int pixelWidth, int pixelHeight) => _painter.Paint(canvas, _root);

    public void Quit() => _loop.Quit();

    public void Dispose() => _painter.Dispose();
}
