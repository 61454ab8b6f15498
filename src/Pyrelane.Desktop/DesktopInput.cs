/*
 * Turns each desktop event into one call on the input router. It keeps no state, so the router
 * sees presses, moves and releases in just the order the caller passes them.
 */
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Input;

namespace Pyrelane.Desktop;

/// <summary>Hands the window's events to an input router: the mouse is the one finger, Escape the back key.</summary>
public static class DesktopInput
{
    /// <summary>
    /// Down, move and up must carry the same pointer id, so that the router can take them as one
    /// gesture.
    /// </summary>
    private const int Mouse = 0;

    /// <summary>
    /// An event without a case here is dropped silently, so a new kind of input needs its own case
    /// to reach the router.
    /// </summary>
    public static void Route(InputRouter router, DesktopEvent input)
    {
        switch (input)
        {
            case DesktopEvent.PointerDown down:
                router.PointerDown(Mouse, down.Position);
                break;
            case DesktopEvent.PointerMove move:
                router.PointerMove(Mouse, move.Position);
                break;
            case DesktopEvent.PointerUp up:
                router.PointerUp(Mouse, up.Position);
                break;
            case DesktopEvent.PointerLeft:
                router.PointerLeft();
                break;
            case DesktopEvent.Zoom zoom:
                router.Wheel(zoom.Position, zoom.Steps);
                break;
            case DesktopEvent.TextTyped typed:
                router.TextInput(typed.Text);
                break;
            case DesktopEvent.Edit edit:
                router.Key(edit.Key);
                break;
            case DesktopEvent.Letter letter:
                router.LetterKey(letter.Key);
                break;
            case DesktopEvent.Back:
                router.Back();
                break;
        }
    }
}
