/*
 * Checks how raw SDL events become the game's own desktop events. Each case is a name paired with
 * the event expected, or null where the input must be ignored. The test passes the name to Event,
 * which fills an SDL_Event by hand as SDL would deliver it, and then translates that with a window
 * of double density. A new case therefore needs both a row in Cases and a branch in the switch.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface.Pointer;
using SDL;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed unsafe class EventTranslatorTests
{
    // A high-density window: pointer positions come in window units, half the pixels.
    private static readonly PixelMapping _dense = new(new WindowSize(1280, 800), new WindowSize(2560, 1600));
    /// <summary>
    /// The events are placed at (640, 400) in window units, which is (1280, 800) in pixels at
    /// double density. A translator that forgot to scale would fail all the pointer and wheel
    /// cases.
    /// </summary>
    private static readonly Vector2 _middle = new(1280, 800);
    /// <summary>
    /// A text event carries only a pointer to UTF-8 bytes, so the memory has to be unmanaged and
    /// outlive the event. The ë takes two bytes, which shows up a reader that takes one byte for
    /// one character.
    /// </summary>
    private static readonly IntPtr _typed = Marshal.StringToCoTaskMemUTF8("Zoë");
    private static readonly IntPtr _typedNothing = Marshal.StringToCoTaskMemUTF8("");

    /// <summary>
    /// Repeats are kept for keys that edit, such as Backspace and Left, and dropped for Enter,
    /// Escape, F11 and letters, so that holding one of those acts once. Caps Lock adds no modifier
    /// to a letter.
    /// </summary>
    public static TheoryData<string, DesktopEvent?> Cases => new()
    {
        { "left down", new DesktopEvent.PointerDown(_middle) },
        { "left up", new DesktopEvent.PointerUp(_middle) },
        { "right down", null },
        { "middle up", null },
        { "motion", new DesktopEvent.PointerMove(_middle) },
        { "wheel up", new DesktopEvent.Zoom(_middle, 1) },
        { "wheel down flipped", new DesktopEvent.Zoom(_middle, 2) },
        { "wheel sideways", null },
        { "escape", new DesktopEvent.Back() },
        { "escape held", null },
        { "escape released", null },
        { "android back", new DesktopEvent.Back() },
        { "other key", null },
        { "backspace held", new DesktopEvent.Edit(InterfaceKey.Backspace) },
        { "enter", new DesktopEvent.Edit(InterfaceKey.Enter) },
        { "enter held", null },
        { "left held", new DesktopEvent.Edit(InterfaceKey.Left) },
        { "shift right", new DesktopEvent.Edit(InterfaceKey.SelectRight) },
        { "home", new DesktopEvent.Edit(InterfaceKey.Home) },
        { "right shift end", new DesktopEvent.Edit(InterfaceKey.SelectEnd) },
        { "f11", new DesktopEvent.ToggleFullscreen() },
        { "f11 held", null },
        { "alt enter", new DesktopEvent.ToggleFullscreen() },
        { "right alt keypad enter", new DesktopEvent.ToggleFullscreen() },
        { "entered full screen", new DesktopEvent.FullscreenChanged(true) },
        { "left full screen", new DesktopEvent.FullscreenChanged(false) },
        { "s", new DesktopEvent.Letter(new LetterKeyPress('S')) },
        { "left alt s", new DesktopEvent.Letter(new LetterKeyPress('S', KeyModifiers.LeftAlt)) },
        { "right alt and shift z", new DesktopEvent.Letter(new LetterKeyPress('Z', KeyModifiers.RightAlt | KeyModifiers.LeftShift)) },
        { "caps lock a", new DesktopEvent.Letter(new LetterKeyPress('A')) },
        { "s held", null },
        { "s released", null },
        { "close", new DesktopEvent.Quit() },
        { "quit", new DesktopEvent.Quit() },
        { "minimised", new DesktopEvent.Minimised() },
        { "restored", new DesktopEvent.Restored() },
        { "resized", new DesktopEvent.Resized() },
        { "mouse left", new DesktopEvent.PointerLeft() },
        { "typed", new DesktopEvent.TextTyped("Zoë") },
        { "typed nothing", null },
        { "focus lost", null },
        { "focus gained", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_mouse_is_a_finger_the_wheel_zooms_and_escape_goes_back(string name, DesktopEvent? expected)
    {
        // The name is the test data instead of the event itself, which holds raw pointers and
        // would make an unreadable test name.
        Assert.Equal(expected, EventTranslator.Translate(Event(name), _dense));
    }

    /// <summary>
    /// SDL_Event is a union whose members share memory, with the type at the start of each. A case
    /// must fill one member only, since writing a second would overwrite the first; fields left
    /// alone stay zero.
    /// </summary>
    private static SDL_Event Event(string name)
    {
        var e = new SDL_Event();
        void Button(SDL_EventType type, SDLButton button)
        {
            e.button.type = type;
            e.button.button = (byte)button;
            (e.button.x, e.button.y) = (640, 400);
        }
        // In a wheel event x and y are the amounts scrolled, and the pointer's place is in mouse_x
        // and mouse_y. The zoom must be centred on the latter.
        void Wheel(float x, float y, SDL_MouseWheelDirection direction)
        {
            e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
            (e.wheel.x, e.wheel.y, e.wheel.direction) = (x, y, direction);
            (e.wheel.mouse_x, e.wheel.mouse_y) = (640, 400);
        }
        // SDL sends a held key as further key-down events with repeat set, so the "held" cases
        // differ from a first press by that flag.
        void Key(SDL_EventType type, SDL_Keycode key, bool repeat, SDL_Keymod mod = SDL_Keymod.SDL_KMOD_NONE)
        {
            e.key.type = type;
            (e.key.key, e.key.repeat, e.key.mod) = (key, repeat, mod);
        }
        // The window cases are told apart by their type alone, so no other field is set.
        void Window(SDL_EventType type) => e.window.type = type;

        switch (name)
        {
            case "left down": Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT); break;
            case "left up": Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_LEFT); break;
            case "right down": Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_RIGHT); break;
            case "middle up": Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_MIDDLE); break;
            case "motion":
                e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
                (e.motion.x, e.motion.y) = (640, 400);
                break;
            case "wheel up": Wheel(0, 1, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL); break;
            // Flipped means that SDL reports the amounts with the opposite sign, so -2 must come
            // out as a zoom of +2.
            case "wheel down flipped": Wheel(0, -2, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED); break;
            // Only the vertical amount zooms. With y at 0 the event must give nothing, not a zoom
            // by zero.
            case "wheel sideways": Wheel(3, 0, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL); break;
            case "escape": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, false); break;
            case "escape held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, true); break;
            case "escape released": Key(SDL_EventType.SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_ESCAPE, false); break;
            // Android's back button arrives as a key of its own and must do the same as Escape.
            case "android back": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_AC_BACK, false); break;
            case "backspace held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_BACKSPACE, true); break;
            case "enter": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_RETURN, false); break;
            // Uses the keypad's Enter, so the rule against repeats is checked for that key too.
            case "enter held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_KP_ENTER, true); break;
            case "left held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_LEFT, true); break;
            // Shift turns a cursor key into its selecting form; the left Shift is tried here and
            // the right one with End.
            case "shift right": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_RIGHT, false, SDL_Keymod.SDL_KMOD_LSHIFT); break;
            case "home": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_HOME, false); break;
            case "right shift end": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_END, false, SDL_Keymod.SDL_KMOD_RSHIFT); break;
            case "f11": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_F11, false); break;
            case "f11 held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_F11, true); break;
            // Alt has to be looked at before Enter is taken as an edit, or this would give an
            // Enter key instead of the full-screen toggle.
            case "alt enter": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_RETURN, false, SDL_Keymod.SDL_KMOD_LALT); break;
            case "right alt keypad enter":
                Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_KP_ENTER, false, SDL_Keymod.SDL_KMOD_RALT);
                break;
            case "entered full screen": Window(SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN); break;
            case "left full screen": Window(SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN); break;
            // Space gives no event as a key press; typed characters come through the text input
            // event instead.
            case "other key": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_SPACE, false); break;
            // SDL's code for this key is the lower-case letter, while the expected press holds the
            // capital 'S', with or without Shift.
            case "s": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_S, false); break;
            case "left alt s": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_S, false, SDL_Keymod.SDL_KMOD_LALT); break;
            case "right alt and shift z":
                Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_Z, false, SDL_Keymod.SDL_KMOD_RALT | SDL_Keymod.SDL_KMOD_LSHIFT);
                break;
            case "caps lock a": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_A, false, SDL_Keymod.SDL_KMOD_CAPS); break;
            // Alt is set here and in the release below, so a modifier must not let a repeat or a
            // release through.
            case "s held": Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_S, true, SDL_Keymod.SDL_KMOD_LALT); break;
            case "s released": Key(SDL_EventType.SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_S, false, SDL_Keymod.SDL_KMOD_LALT); break;
            // Closing the window and SDL's own quit event both have to end in Quit.
            case "close": Window(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED); break;
            case "quit": e.quit.type = SDL_EventType.SDL_EVENT_QUIT; break;
            case "minimised": Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED); break;
            case "restored": Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED); break;
            // This type reports a change in pixels, which also happens when the window moves to a
            // screen of another density and keeps its size in window units.
            case "resized": Window(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED); break;
            case "mouse left": Window(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE); break;
            // Both names share a branch and differ only in the pointer. Text without characters
            // must give null, not an empty TextTyped.
            case "typed" or "typed nothing":
                e.text.type = SDL_EventType.SDL_EVENT_TEXT_INPUT;
                e.text.text = (byte*)(name == "typed" ? _typed : _typedNothing);
                break;
            // Losing or gaining focus is expected to give no event, unlike minimising and
            // restoring.
            case "focus lost": Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST); break;
            case "focus gained": Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED); break;
            // A row in Cases without a branch here fails at once, instead of passing a blank event
            // that might match an expected null.
            default: throw new ArgumentException(name);
        }
        return e;
    }
}
