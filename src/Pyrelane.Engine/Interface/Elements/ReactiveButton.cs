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
/// whoever builds it, through <see cref="StateChanged"/>.
/// </summary>
public class ReactiveButton : Element, IUiButton, IPressable, IHoverable, IDraggable
{
    /// <summary>The share of the content's height by which it moves down while pressed.</summary>
    public const float PressedContentOffset = 0.075f;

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
        Root?.RequestUpdates(this);
        Refresh();
    }

    void IPressable.PressMoved(PointerInput pointer)
    {
    }

    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
        _pointerUp.OnNext(Unit.Default);
        Release();
        if (!inside)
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
        if (_pressed && _interactable)
            _whilePressed.OnNext(Unit.Default);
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
