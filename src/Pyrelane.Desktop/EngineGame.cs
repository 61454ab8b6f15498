using System.Numerics;
using Pyrelane.Art.Palette;
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Logging;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pyrelane.Desktop;

/// <summary>The engine in the window: its loop is stepped, its interface painted, and the window's input routed into it.</summary>
public sealed class EngineGame(EngineLoop loop, InterfaceRoot root, IMVPLogger log) : IDesktopGame, IDisposable
{
    private static readonly SKColor _backdrop = Colors.BackdropFar;

    private readonly InputRouter _router = new(root);
    private readonly InterfacePainter _painter = new();

    public TimeSpan FrameInterval => loop.TargetFrameInterval;

    public bool QuitRequested => loop.IsQuitRequested;

    public bool WantsTextInput => _router.WantsTextInput;

    /// <summary>The loop the window steps.</summary>
    public EngineLoop Loop => loop;

    /// <summary>The router that the window's input goes through; the world hears the pointers it leaves alone.</summary>
    public InputRouter Input => _router;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        loop.Tree.ScreenSize = new Vector2(pixelWidth, pixelHeight);
        root.Resize(pixelWidth, pixelHeight);
        log.Log(LogLevel.Information, $"interface laid out at {root.CanvasSize.X:F0}x{root.CanvasSize.Y:F0}", null, null);
    }

    public void Receive(DesktopEvent input)
    {
        const int mouse = 0;
        switch (input)
        {
            case DesktopEvent.PointerDown down:
                _router.PointerDown(mouse, down.Position);
                break;
            case DesktopEvent.PointerMove move:
                _router.PointerMove(mouse, move.Position);
                break;
            case DesktopEvent.PointerUp up:
                _router.PointerUp(mouse, up.Position);
                break;
            case DesktopEvent.PointerLeft:
                _router.PointerLeft();
                break;
            case DesktopEvent.Zoom zoom:
                _router.Wheel(zoom.Position, zoom.Steps);
                break;
            case DesktopEvent.TextTyped typed:
                _router.TextInput(typed.Text);
                break;
            case DesktopEvent.Edit edit:
                _router.Key(edit.Key);
                break;
            case DesktopEvent.Back:
                _router.Back();
                break;
        }
    }

    public void SetBackground(bool background) => loop.SetPaused(background);

    public void Advance(TimeSpan elapsed)
    {
        loop.Frame(elapsed);
        root.Update(loop.Time.UnscaledDelta);
    }

    public void DrawWorld(GL gl, int pixelWidth, int pixelHeight)
    {
        // Nothing draws the scene in the window yet: it shows the main camera's sky, or the backdrop without one.
        var sky = loop.Tree.MainCamera?.ClearColour ?? new Vector3(_backdrop.Red, _backdrop.Green, _backdrop.Blue) / 255;
        gl.ClearColor(sky.X, sky.Y, sky.Z, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void PaintInterface(SKCanvas canvas, int pixelWidth, int pixelHeight) => _painter.Paint(canvas, root);

    public void Quit() => loop.Quit();

    public void Dispose() => _painter.Dispose();
}
