/*
 * Fills the window with a flat colour and one centred word, so the window loop can run without an
 * engine. Input is only logged, stepping and background changes do nothing, and no quit is ever
 * requested from here.
 */
using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Foundation.Logging;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pyrelane.Desktop;

/// <summary>A clear sky and one line of text, shown until the engine runs in the window.</summary>
public sealed class PlaceholderGame(IMVPLogger log) : IDesktopGame
{
    private readonly SKPaint _ink = new() { Color = new SKColor(0xFF24304A), IsAntialias = true };
    private readonly SKFont _font = new(SKTypeface.Default, 72);

    public TimeSpan FrameInterval { get; } = TimeSpan.FromSeconds(1.0 / 60);

    public bool QuitRequested => false;

    public bool WantsTextInput => false;

    public void Receive(DesktopEvent input)
    {
        // Pointer moves are left out because they arrive in a stream that would bury the other
        // lines in the log.
        if (input is not DesktopEvent.PointerMove)
            log.Log(LogLevel.Information, $"input {input}", null, null);
    }

    public void SetBackground(bool background)
    {
    }

    public void Advance(TimeSpan elapsed)
    {
    }

    public void DrawWorld(GL gl, int pixelWidth, int pixelHeight)
    {
        gl.ClearColor(0.55f, 0.78f, 0.93f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>
    /// The x is the text's centre but the y is its baseline, so the word sits mostly above the
    /// middle.
    /// </summary>
    public void PaintInterface(SKCanvas canvas, Vector2 canvasSize) =>
        canvas.DrawText("Pyrelane", canvasSize.X / 2, canvasSize.Y / 2, SKTextAlign.Center, _font, _ink);

    public void Quit() => log.Log(LogLevel.Information, "placeholder ended", null, null);
}
