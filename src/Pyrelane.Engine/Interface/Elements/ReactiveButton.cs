using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Reactive;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// The clickable control every view is built with. Reports clicks, clicks while disabled, and a signal every frame
/// while held; pushes its content down while pressed and draws grey when not interactable. Its looks come from
/// whoever builds it, through <see cref="StateChanged"/>. A button can be held: for a moment after what it does
/// changes, or after it appeared by itself, a press on it does nothing, so a click aimed at what stood there before
/// never does what stands there now.
/// </summary>
public class ReactiveButton : Element, IUiButton, IPressable, IHoverable, IDraggable
{
    /// <summary>The share of the content's height by which it moves down while pressed.</summary>
    public const float PressedContentOffset = 0.075f;

    /// <summary>How long, in unscaled seconds, a held button lets presses pass.</summary>
    public const float HoldSeconds = 0.6f;

    private readonly Subject<Unit> _clicked = new();
    private readonly Subject<Unit> _clickedNonInteractable = new();
    private readonly Subject<Unit> _whilePressed = new();
    private readonly Subject<bool> _interactableChanged = new();
    private readonly Subject<Unit> _pointerDown = new();
    private readonly Subject<Unit> _pointerUp = new();
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private ButtonState _state = ButtonState.Normal;
    private float _heldFor;
    private bool _pressVoid;
    private string? _action;

    public ReactiveButton()
    {
        HitTest = HitTest.Block;
        Content = new Element { Name = "Content", Anchors = Anchors.Stretch };
        Add(Content);
    }

    /// <summary>What moves down while pressed: put the label and icon here.</summary>
    public Element Content { get; }

    /// <summary>The shape whose colour <see cref="SetColor"/> sets.</summary>
    public Box? Face { get; set; }

    public Label? Label { get; set; }

    public Icon? IconElement { get; set; }

    public IObservable<Unit> OnButtonClicked => _clicked;

    public IObservable<Unit> OnButtonClickedNonInteractable => _clickedNonInteractable;

    /// <summary>Fires once a frame while the button is held down and interactable.</summary>
    public IObservable<Unit> WhileButtonPressed => _whilePressed;

    /// <summary>Fires on every write of <see cref="Interactable"/>, also when the value stays the same.</summary>
    public IObservable<bool> OnInteractableChanged => _interactableChanged;

    public IObservable<Unit> OnPointerDownAsObservable => _pointerDown;

    public IObservable<Unit> OnPointerUpAsObservable => _pointerUp;

    /// <summary>
    /// True keeps a drag that starts on the button for the button, so an enclosing list does not scroll and the
    /// press still clicks when released over it; for buttons that are held, such as one that repeats.
    /// </summary>
    public bool ClaimsDrags { get; set; }

    /// <summary>
    /// True (the default, so every kit button clicks) plays the interface click through the root's
    /// <see cref="InterfaceRoot.Sounds"/> when the player clicks the button while it is interactable; silent while the
    /// root has no sounds. A view turns it off for a button that plays a sound of its own.
    /// </summary>
    public bool PlaysClickSound { get; set; } = true;

    /// <summary>Called with the new state whenever the look should change.</summary>
    public Action<ButtonState>? StateChanged { get; set; }

    public ButtonState State => _state;

    /// <summary>True while presses do nothing: for a moment after <see cref="Hold"/> or a change of <see cref="Action"/>.</summary>
    public bool IsHeld => _heldFor > 0;

    /// <summary>
    /// What a press does, as the controller names it, price included ("start", "open 30"). A change to another value
    /// holds the button, so the press that did the old action, or the next one at the same spot, does not do the new
    /// one. Null, the first value and a value set again hold nothing.
    /// </summary>
    public string? Action
    {
        get => _action;
        set
        {
            if (_action is not null && value is not null && value != _action)
                Hold();
            _action = value;
        }
    }

    /// <summary>
    /// Lets presses do nothing for <paramref name="seconds"/> of unscaled time from now, the press under way included;
    /// the time runs while the button is on screen.
    /// </summary>
    public void Hold(float seconds = HoldSeconds)
    {
        _heldFor = MathF.Max(_heldFor, seconds);
        _pressVoid |= _pressed;
        Root?.RequestUpdates(this);
    }

    /// <summary>Holds every button within <paramref name="element"/>, as a panel that opened by itself does.</summary>
    public static void HoldWithin(Element element, float seconds = HoldSeconds)
    {
        ArgumentNullException.ThrowIfNull(element);
        foreach (var button in element.DescendantsAndSelf().OfType<ReactiveButton>())
            button.Hold(seconds);
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh();
            _interactableChanged.OnNext(value);
        }
    }

    public string LabelText
    {
        set
        {
            if (Label is not null)
                Label.Text = value;
        }
    }

    public Sprite? Icon
    {
        set
        {
            if (IconElement is not null)
                IconElement.Sprite = value;
        }
    }

    public void SetColor(SKColor color)
    {
        if (Face is not null)
            Face.Color = color;
        StateChanged?.Invoke(_state);
    }

    public void SetTextColor(SKColor color)
    {
        if (Label is not null)
            Label.Style = Label.Style with { Color = color };
    }

    /// <summary>Clicks the button as a pointer would, for tests and the keyboard.</summary>
    public void Click()
    {
        if (_interactable)
            _clicked.OnNext(Unit.Default);
        else
            _clickedNonInteractable.OnNext(Unit.Default);
    }

    void IPressable.PressBegan(PointerInput pointer)
    {
        _pointerDown.OnNext(Unit.Default);
        _pressed = true;
        _pressVoid = IsHeld;
        Root?.RequestUpdates(this);
        Refresh();
    }

    void IPressable.PressMoved(PointerInput pointer)
    {
    }

    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
        _pointerUp.OnNext(Unit.Default);
        var voided = _pressVoid || IsHeld;
        Release();
        if (!inside || voided)
            return;
        // Before the click is reported: a click that closes the panel must still be heard.
        if (_interactable && PlaysClickSound)
            Root?.Sounds?.PlayClick();
        Click();
    }

    void IPressable.PressCancelled()
    {
        if (_pressed)
            _pointerUp.OnNext(Unit.Default);
        Release();
    }

    bool IDraggable.WantsDrag(Vector2 delta) => ClaimsDrags;

    void IDraggable.DragBegan(PointerInput pointer)
    {
    }

    void IDraggable.Dragged(PointerInput pointer, Vector2 delta)
    {
    }

    void IDraggable.DragEnded(PointerInput pointer)
    {
    }

    void IHoverable.HoverChanged(bool hovered)
    {
        _hovered = hovered;
        Refresh();
    }

    protected internal override void Update(float deltaSeconds)
    {
        if (_heldFor > 0)
        {
            _heldFor = MathF.Max(0, _heldFor - deltaSeconds);
            if (_heldFor == 0 && !_pressed)
                Root?.StopUpdates(this);
        }

        if (_pressed && _interactable && !_pressVoid)
            _whilePressed.OnNext(Unit.Default);
    }

    protected override void OnAttached(InterfaceRoot root)
    {
        base.OnAttached(root);
        if (IsHeld)
            root.RequestUpdates(this);
    }

    protected override void OnDetached(InterfaceRoot root)
    {
        root.StopUpdates(this);
        _pressed = false;
        _hovered = false;
        Refresh();
    }

    private void Release()
    {
        _pressed = false;
        _pressVoid = false;
        if (!IsHeld)
            Root?.StopUpdates(this);
        Refresh();
    }

    private void Refresh()
    {
        var state = !_interactable ? ButtonState.Disabled
            : _pressed ? ButtonState.Pressed
            : _hovered ? ButtonState.Hovered
            : ButtonState.Normal;
        Grey = !_interactable;
        Content.Position = state == ButtonState.Pressed
            ? new Vector2(0, PressedContentOffset * Content.ActualSize.Y)
            : Vector2.Zero;
        if (state == _state)
            return;
        _state = state;
        StateChanged?.Invoke(state);
    }
}
