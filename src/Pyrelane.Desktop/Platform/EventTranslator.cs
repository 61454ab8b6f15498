/*
 * Maps one SDL event to at most one game event, keeping no state between calls. Translate picks by
 * event type, with guards that pass unwanted cases on to the later ones and at last to null. For
 * key presses it leans on CaretKey, Letter and Modifiers, which look only at the key code and
 * modifier bits. The order of the key cases matters, since the first match wins.
 */
using System.Runtime.InteropServices;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface.Pointer;
using SDL;

namespace Pyrelane.Desktop.Platform;

/// <summary>Turns the window system's events into <see cref="DesktopEvent"/>s; everything else it drops.</summary>
public static unsafe class EventTranslator
{
    /// <summary>The event for <paramref name="e"/>, or null when the game has no use for it (focus changes among them).</summary>
    public static DesktopEvent? Translate(in SDL_Event e, PixelMapping mapping)
    {
        // SDL_Event is a union, so a member such as button or wheel may be read only once the type
        // has shown that it is the one filled in.
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new DesktopEvent.PointerDown(mapping.ToPixels(e.button.x, e.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return new DesktopEvent.PointerUp(mapping.ToPixels(e.button.x, e.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return new DesktopEvent.PointerMove(mapping.ToPixels(e.motion.x, e.motion.y));
            // A purely sideways scroll has y of 0 and is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                // A flipped (natural scrolling) wheel reports the opposite sign, so it is negated:
                // a flipped y of -1 becomes 1 step, which zooms in.
                var steps = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                return new DesktopEvent.Zoom(mapping.ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), steps);
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                return new DesktopEvent.PointerLeft();
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.text != null:
                // The text is SDL's own UTF-8 memory, so it is copied into a managed string before
                // the event goes on.
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                return string.IsNullOrEmpty(text) ? null : new DesktopEvent.TextTyped(text);
            // The repeat test covers both keys, because "is A or B" binds tighter than "&&";
            // holding Escape gives one Back.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !e.key.repeat && e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                return new DesktopEvent.Back();
            // Repeats are let through, so holding Backspace keeps deleting.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                return new DesktopEvent.Edit(InterfaceKey.Backspace);
            case SDL_EventType.SDL_EVENT_KEY_DOWN when CaretKey(e.key.key, e.key.mod) is { } caretKey:
                return new DesktopEvent.Edit(caretKey);
            // Must stand before the plain Enter case, which doesn't look at Alt and would
            // otherwise take Alt+Enter as an edit.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !e.key.repeat && (e.key.key == SDL_Keycode.SDLK_F11
                    || (e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (e.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)):
                return new DesktopEvent.ToggleFullscreen();
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !e.key.repeat && e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                return new DesktopEvent.Edit(InterfaceKey.Enter);
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat && e.key.key == SDL_Keycode.SDLK_F1:
                return new DesktopEvent.Edit(InterfaceKey.F1);
            // Typed text comes as a separate SDL event, so one key press can give both a Letter
            // and a TextTyped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat && Letter(e.key.key) is { } letter:
                return new DesktopEvent.Letter(new LetterKeyPress(letter, Modifiers(e.key.mod)));
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return new DesktopEvent.Quit();
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                return new DesktopEvent.Minimised();
            // Maximising counts as being shown again, so a Restored can arrive with no Minimised
            // before it.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                return new DesktopEvent.Restored();
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                return new DesktopEvent.FullscreenChanged(true);
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                return new DesktopEvent.FullscreenChanged(false);
            // One change of size can raise both SDL events and so two Resized; neither carries the
            // size, which the receiver has to read for itself.
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                return new DesktopEvent.Resized();
            default:
                return null;
        }
    }

    /// <summary>The letter of an A to Z key, whatever the layout calls the others.</summary>
    public static char? Letter(SDL_Keycode key) =>
        key >= SDL_Keycode.SDLK_A && key <= SDL_Keycode.SDLK_Z ? (char)('A' + (key - SDL_Keycode.SDLK_A)) : null;

    /// <summary>
    /// The arrows, Home and End as caret moves, which with Shift select; held down they repeat, as Backspace does.
    /// </summary>
    public static InterfaceKey? CaretKey(SDL_Keycode key, SDL_Keymod mod)
    {
        // The mask holds both Shift bits, so either side selects; Ctrl and Alt make no difference
        // here.
        var shift = (mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return key switch
        {
            SDL_Keycode.SDLK_LEFT => shift ? InterfaceKey.SelectLeft : InterfaceKey.Left,
            SDL_Keycode.SDLK_RIGHT => shift ? InterfaceKey.SelectRight : InterfaceKey.Right,
            SDL_Keycode.SDLK_HOME => shift ? InterfaceKey.SelectHome : InterfaceKey.Home,
            SDL_Keycode.SDLK_END => shift ? InterfaceKey.SelectEnd : InterfaceKey.End,
            _ => null,
        };
    }

    /// <summary>The modifiers the game tells apart; locks and the others are left out.</summary>
    public static KeyModifiers Modifiers(SDL_Keymod mod)
    {
        var held = KeyModifiers.None;
        foreach (var (sdl, ours) in _modifierPairs)
        {
            // Each pair is tested by itself and the flags add up: left Ctrl with right Shift gives
            // LeftControl and RightShift together.
            if ((mod & sdl) != 0)
                held |= ours;
        }

        return held;
    }

    /// <summary>
    /// Left and right keys have their own bits and stay distinct. A modifier without a pair here,
    /// such as Caps Lock, never reaches the game.
    /// </summary>
    private static readonly (SDL_Keymod Sdl, KeyModifiers Ours)[] _modifierPairs =
    [
        (SDL_Keymod.SDL_KMOD_LALT, KeyModifiers.LeftAlt), (SDL_Keymod.SDL_KMOD_RALT, KeyModifiers.RightAlt),
        (SDL_Keymod.SDL_KMOD_LSHIFT, KeyModifiers.LeftShift), (SDL_Keymod.SDL_KMOD_RSHIFT, KeyModifiers.RightShift),
        (SDL_Keymod.SDL_KMOD_LCTRL, KeyModifiers.LeftControl), (SDL_Keymod.SDL_KMOD_RCTRL, KeyModifiers.RightControl),
    ];
}
