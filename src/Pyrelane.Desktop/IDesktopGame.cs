using Pyrelane.Desktop.Platform;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pyrelane.Desktop;

/// <summary>What the window runs: it is stepped, drawn, and told what the player does.</summary>
public interface IDesktopGame
{
    /// <summary>The time one frame should take, from the target frame rate.</summary>
    TimeSpan FrameInterval { get; }

    /// <summary>True while a text field has the keyboard, so the window should deliver typed text.</summary>
    bool WantsTextInput { get; }

    /// <summary>True once the game has asked to end.</summary>
    bool QuitRequested { get; }

    /// <summary>The drawable area now has this many pixels; called before the first frame and on every change.</summary>
    void Resize(int pixelWidth, int pixelHeight);

    /// <summary>A pointer, zoom, typing or back-key event; positions are drawable pixels.</summary>
    void Receive(DesktopEvent input);

    /// <summary>The window was minimised (true) or shown again (false).</summary>
    void SetBackground(bool background);

    /// <summary>Runs one frame with the real time elapsed since the last.</summary>
    void Advance(TimeSpan elapsed);

    /// <summary>Draws the world into the current GL framebuffer.</summary>
    void DrawWorld(GL gl, int pixelWidth, int pixelHeight);

    /// <summary>Paints the interface over the world onto a canvas measured in pixels.</summary>
    void PaintInterface(SKCanvas canvas, int pixelWidth, int pixelHeight);

    /// <summary>Ends the game cleanly, once, before the window closes.</summary>
    void Quit();

    /// <summary>
    /// After <see cref="Quit"/>: a turn for the work the quit lets finish, such as a last upload; false once none runs.
    /// </summary>
    bool FinishQuit() => false;
}
