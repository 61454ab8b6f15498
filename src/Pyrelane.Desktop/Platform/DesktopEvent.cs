using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Desktop.Platform;

/// <summary>What the window reports, in the game's terms: the mouse acts as a finger, positions are drawable pixels.</summary>
public abstract record DesktopEvent
{
    private DesktopEvent()
    {
    }

    /// <summary>The finger touched down (the left mouse button was pressed).</summary>
    public sealed record PointerDown(Vector2 Position) : DesktopEvent;

    /// <summary>The finger or the hovering mouse moved.</summary>
    public sealed record PointerMove(Vector2 Position) : DesktopEvent;

    /// <summary>The finger lifted.</summary>
    public sealed record PointerUp(Vector2 Position) : DesktopEvent;

    /// <summary>The mouse left the window, so nothing is hovered any more.</summary>
    public sealed record PointerLeft : DesktopEvent;

    /// <summary>Text typed while a text field has the keyboard.</summary>
    public sealed record TextTyped(string Text) : DesktopEvent;

    /// <summary>The wheel turned over <paramref name="Position"/>: positive steps zoom in, negative zoom out.</summary>
    public sealed record Zoom(Vector2 Position, float Steps) : DesktopEvent;

    /// <summary>An editing key for the text field that has the keyboard.</summary>
    public sealed record Edit(InterfaceKey Key) : DesktopEvent;

    /// <summary>A letter key went down, for developers' shortcuts.</summary>
    public sealed record Letter(LetterKeyPress Key) : DesktopEvent;

    /// <summary>The back key (Escape).</summary>
    public sealed record Back : DesktopEvent;

    /// <summary>The window was closed or the process was asked to end.</summary>
    public sealed record Quit : DesktopEvent;

    /// <summary>The window was minimised: the game goes to the background.</summary>
    public sealed record Minimised : DesktopEvent;

    /// <summary>The window was shown again after being minimised.</summary>
    public sealed record Restored : DesktopEvent;

    /// <summary>F11 or Alt+Enter: the player switches between the window and full screen.</summary>
    public sealed record ToggleFullscreen : DesktopEvent;

    /// <summary>
    /// The window went to full screen or came back from it, by the game's own switch or by the system's (the green
    /// button on macOS).
    /// </summary>
    public sealed record FullscreenChanged(bool Fullscreen) : DesktopEvent;

    /// <summary>The window took a new size in window units (the drawable pixels follow).</summary>
    public sealed record Resized : DesktopEvent;
}
