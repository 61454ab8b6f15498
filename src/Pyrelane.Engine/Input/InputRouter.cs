using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Engine.Input;

/// <summary>
/// Takes the window's pointer, wheel and key events and hands each to the interface first, top-most element first in
/// draw order, and to the world only when no element caught it. A press becomes a click only when released over the
/// element it began on; moving past <see cref="DragThreshold"/> gives it to whatever drags instead.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Canvas units a pointer must move before a press counts as a drag.</summary>
    public const float DragThreshold = 24;

    private readonly InterfaceRoot _root;
    private readonly Dictionary<int, Press> _presses = [];
    private readonly Subject<Unit> _back = new();
    private readonly Subject<InterfaceKey> _commandKeys = new();
    private readonly Subject<PointerPress> _pressed = new();
    private readonly Subject<LetterKeyPress> _letterKeys = new();
    private IHoverable? _hovered;
    private IKeyboardTarget? _focus;

    public InputRouter(InterfaceRoot root)
    {
        _root = root ?? throw new ArgumentNullException(nameof(root));
        _root.ElementWentAway += Forget;
    }

    /// <summary>The drag threshold in window pixels, for the camera to tell a tap from a drag as the interface does.</summary>
    public float DragThresholdPixels => DragThreshold * _root.PixelsPerUnit;

    /// <summary>The city's side; null while no level is loaded, when pointers that miss the interface go nowhere.</summary>
    public IWorldPointerTarget? World { get; set; }

    /// <summary>Fires on the back key (Escape on a desktop).</summary>
    public IObservable<Unit> BackPressed => _back;

    /// <summary>Keys that act on the game rather than on typed text, heard whoever has the keyboard.</summary>
    public IObservable<InterfaceKey> CommandKeyPressed => _commandKeys;

    /// <summary>
    /// Letter keys as shortcuts for developers, heard whoever has the keyboard; typed text comes through
    /// <see cref="TextInput"/> instead.
    /// </summary>
    public IObservable<LetterKeyPress> LetterKeyPressed => _letterKeys;

    /// <summary>Every press, after the interface or the world has taken it, for feedback that shows where it landed.</summary>
    public IObservable<PointerPress> Pressed => _pressed;

    /// <summary>True while a text field has the keyboard, so the window should deliver typed text.</summary>
    public bool WantsTextInput => _focus is not null;

    /// <summary>True while any pointer is held, on the interface or on the world.</summary>
    public bool AnyPointerHeld => _presses.Count > 0;

    /// <summary>True while any pointer is held on the interface.</summary>
    public bool InterfaceHasPointer => _presses.Values.Any(p => !p.World);

    /// <summary>Where on the canvas the pointer last was, while it is over the window.</summary>
    public Vector2? PointerCanvas { get; private set; }

    /// <summary>Whether the pointer stands over <paramref name="element"/>'s box while it is shown.</summary>
    public bool IsPointerOver(Element element) =>
        PointerCanvas is { } point && element.IsShown && element.CanvasBounds.Contains(point);

    public void PointerDown(int id, Vector2 pixels)
    {
        var canvas = _root.ToCanvas(pixels);
        PointerCanvas = canvas;
        if (_presses.ContainsKey(id))
            PointerUp(id, pixels);
        var hit = _root.HitTest(canvas);
        var input = new PointerInput(id, canvas);
        if (hit is null)
        {
            Focus(null);
            _presses[id] = new Press(canvas, null, [], true);
            World?.PointerDown(new WorldPointer(id, pixels));
            _pressed.OnNext(new PointerPress(pixels, false, _presses.Count));
            return;
        }

        var pressable = Nearest<IPressable>(hit);
        if (pressable is not IKeyboardTarget)
            Focus(null);
        var draggables = Chain(hit).OfType<IDraggable>().ToList();
        _presses[id] = new Press(canvas, pressable, draggables, false);
        pressable?.PressBegan(input);
        _pressed.OnNext(new PointerPress(pixels, true, _presses.Count));
    }

    public void PointerMove(int id, Vector2 pixels)
    {
        var canvas = _root.ToCanvas(pixels);
        PointerCanvas = canvas;
        if (!_presses.TryGetValue(id, out var press))
        {
            Hover(_root.HitTest(canvas));
            return;
        }

        if (press.World)
        {
            World?.PointerMoved(new WorldPointer(id, pixels));
            return;
        }

        var input = new PointerInput(id, canvas);
        if (press.Dragging is { } dragging)
        {
            dragging.Dragged(input, canvas - press.Last);
        }
        else if (Vector2.Distance(canvas, press.Start) >= DragThreshold
                 && press.Draggables.FirstOrDefault(d => d.WantsDrag(canvas - press.Start)) is { } taker)
        {
            if (!ReferenceEquals(taker, press.Pressable))
            {
                press.Pressable?.PressCancelled();
                press.Pressable = null;
            }

            press.Dragging = taker;
            taker.DragBegan(input);
            taker.Dragged(input, canvas - press.Last);
        }
        else
        {
            press.Pressable?.PressMoved(input);
        }

        press.Last = canvas;
    }

    public void PointerUp(int id, Vector2 pixels)
    {
        PointerCanvas = _root.ToCanvas(pixels);
        if (!_presses.Remove(id, out var press))
            return;
        var canvas = _root.ToCanvas(pixels);
        if (press.World)
        {
            World?.PointerUp(new WorldPointer(id, pixels));
            return;
        }

        var input = new PointerInput(id, canvas);
        press.Dragging?.DragEnded(input);
        if (press.Pressable is not { } pressable)
            return;
        var element = (Element)pressable;
        if (!element.IsShown)
        {
            pressable.PressCancelled();
            return;
        }

        var hit = _root.HitTest(canvas);
        pressable.PressEnded(input, hit is not null && hit.IsDescendantOf(element));
        if (pressable is TextField field && _focus != field && hit is not null && hit.IsDescendantOf(field))
            Focus(field);
    }

    /// <summary>The mouse left the window: nothing is hovered any more.</summary>
    public void PointerLeft()
    {
        PointerCanvas = null;
        Hover(null);
    }

    public void Wheel(Vector2 pixels, float steps)
    {
        var hit = _root.HitTest(_root.ToCanvas(pixels));
        if (hit is null)
        {
            World?.Wheel(pixels, steps);
            return;
        }

        // Nested lists: the innermost that can still scroll that way takes it; the city behind never does.
        foreach (var target in Chain(hit).OfType<IWheelTarget>())
        {
            if (target.Wheel(steps))
                return;
        }
    }

    public void Back() => _back.OnNext(Unit.Default);

    public void TextInput(string text) => _focus?.TextEntered(text);

    public void Key(InterfaceKey key)
    {
        if (key is InterfaceKey.F1)
            _commandKeys.OnNext(key);
        else
            _focus?.KeyPressed(key);
    }

    /// <summary>
    /// A letter key went down with <see cref="LetterKeyPress.Modifiers"/> held. While a field has the keyboard,
    /// Control with A selects its text and goes no further.
    /// </summary>
    public void LetterKey(LetterKeyPress key)
    {
        if (_focus is not null && key.Letter == 'A' && (key.Modifiers & (KeyModifiers.LeftControl | KeyModifiers.RightControl)) != 0)
        {
            _focus.KeyPressed(InterfaceKey.SelectAll);
            return;
        }

        _letterKeys.OnNext(key);
    }

    /// <summary>Gives the keyboard to a target, or takes it away with null.</summary>
    public void Focus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(_focus, target))
            return;
        var old = _focus;
        _focus = target;
        old?.FocusChanged(false);
        target?.FocusChanged(true);
    }

    private void Hover(Element? hit)
    {
        var hovered = hit is null ? null : Nearest<IHoverable>(hit);
        if (ReferenceEquals(hovered, _hovered))
            return;
        var old = _hovered;
        _hovered = hovered;
        old?.HoverChanged(false);
        hovered?.HoverChanged(true);
    }

    private void Forget(Element gone)
    {
        foreach (var press in _presses.Values)
        {
            if (press.Pressable is Element pressed && pressed.IsDescendantOf(gone))
            {
                press.Pressable = null;
                ((IPressable)pressed).PressCancelled();
            }

            if (press.Dragging is Element dragged && dragged.IsDescendantOf(gone))
                press.Dragging = null;
        }

        if (_hovered is Element hovered && hovered.IsDescendantOf(gone))
            Hover(null);
        if (_focus is Element focused && focused.IsDescendantOf(gone))
            Focus(null);
    }

    private static T? Nearest<T>(Element hit)
        where T : class => Chain(hit).OfType<T>().FirstOrDefault();

    private static IEnumerable<Element> Chain(Element hit)
    {
        for (var e = hit; e is not null; e = e.Parent)
            yield return e;
    }

    private sealed class Press(Vector2 start, IPressable? pressable, List<IDraggable> draggables, bool world)
    {
        public Vector2 Start { get; } = start;

        public Vector2 Last { get; set; } = start;

        public IPressable? Pressable { get; set; } = pressable;

        public List<IDraggable> Draggables { get; } = draggables;

        public IDraggable? Dragging { get; set; }

        public bool World { get; } = world;
    }
}
