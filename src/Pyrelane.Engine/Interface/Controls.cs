using System.Numerics;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Reactive;
using SkiaSharp;

namespace Pyrelane.Engine.Interface;

/// <summary>
/// An on/off switch: a knob that slides along a track. Its <see cref="Button"/> reports clicks; whoever owns the
/// setting decides and writes <see cref="IsOn"/>. The track takes its colour when the knob arrives.
/// </summary>
public class Toggle : Element
{
    private bool _isOn;
    private float _knobAt;
    private bool _started;

    public Toggle()
    {
        Track = new Box { Name = "Track", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        Knob = new Box { Name = "Knob", Anchors = Anchors.Left, Pivot = new Vector2(0, 0.5f), HitTest = HitTest.None };
        Track.OverPadding = true;
        Button = new ReactiveButton { Name = "Switch", Anchors = Anchors.Stretch };
        Add(Track, Knob, Button);
        Track.Color = OffColor;
    }

    public ReactiveButton Button { get; }

    public Box Track { get; }

    public Box Knob { get; }

    public SKColor OnColor { get; set; } = SKColors.LimeGreen;

    public SKColor OffColor { get; set; } = SKColors.Gray;

    /// <summary>Seconds the knob takes from one end to the other.</summary>
    public float SlideDuration { get; set; } = 0.15f;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>The state; a change slides the knob, and the first change starts it from the other end.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            if (!_started)
            {
                _knobAt = value ? 0 : 1;
                _started = true;
            }

            _isOn = value;
            Root?.RequestUpdates(this);
            PlaceKnob();
        }
    }

    /// <summary>Puts the knob at its end at once, as when a panel opens on a stored setting.</summary>
    public void Snap()
    {
        _knobAt = _isOn ? 1 : 0;
        _started = true;
        PlaceKnob();
    }

    protected override void OnAttached(InterfaceRoot root)
    {
        if (_knobAt != (_isOn ? 1 : 0))
            root.RequestUpdates(this);
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        var target = _isOn ? 1f : 0f;
        var step = SlideDuration <= 0 ? 1 : deltaSeconds / SlideDuration;
        _knobAt = _knobAt < target ? MathF.Min(target, _knobAt + step) : MathF.Max(target, _knobAt - step);
        PlaceKnob();
        if (_knobAt == target)
            Root?.StopUpdates(this);
    }

    private void PlaceKnob()
    {
        // Anchor and pivot move together, so the knob touches either end of the track exactly.
        Knob.Anchors = new Anchors(_knobAt, 0.5f, _knobAt, 0.5f);
        Knob.Pivot = new Vector2(_knobAt, 0.5f);
        if (_knobAt == (_isOn ? 1 : 0))
            Track.Color = _isOn ? OnColor : OffColor;
    }
}

/// <summary>A value from 0 to 1 chosen by pressing or dragging along a track.</summary>
public class Slider : Element, IPressable, IDraggable
{
    public Slider()
    {
        HitTest = HitTest.Block;
        Track = new Box { Name = "Track", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        Fill = new Box { Name = "Fill", Anchors = new Anchors(0, 0, 0, 1), HitTest = HitTest.None };
        Knob = new Box { Name = "Knob", Anchors = Anchors.Left, HitTest = HitTest.None };
        Add(Track, Fill, Knob);
        Value.Subscribe(_ => Place());
    }

    public ReactiveProperty<float> Value { get; } = new(0);

    public Box Track { get; }

    public Box Fill { get; }

    public Box Knob { get; }

    public bool Interactable { get; set; } = true;

    void IPressable.PressBegan(PointerInput pointer) => SetFrom(pointer);

    void IPressable.PressMoved(PointerInput pointer) => SetFrom(pointer);

    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
    }

    void IPressable.PressCancelled()
    {
    }

    bool IDraggable.WantsDrag(Vector2 delta) => Interactable && MathF.Abs(delta.X) >= MathF.Abs(delta.Y);

    void IDraggable.DragBegan(PointerInput pointer) => SetFrom(pointer);

    void IDraggable.Dragged(PointerInput pointer, Vector2 delta) => SetFrom(pointer);

    void IDraggable.DragEnded(PointerInput pointer)
    {
    }

    private void Place()
    {
        var v = float.IsFinite(Value.Value) ? Math.Clamp(Value.Value, 0, 1) : 0;
        Fill.Anchors = Fill.Anchors with { MinX = 0, MaxX = v };
        Knob.Anchors = Knob.Anchors with { MinX = v, MaxX = v };
    }

    private void SetFrom(PointerInput pointer)
    {
        if (!Interactable || ActualSize.X <= 0 || !Matrix3x2.Invert(CanvasTransform, out var toLocal))
            return;
        Value.Value = Math.Clamp(Vector2.Transform(pointer.Canvas, toLocal).X / ActualSize.X, 0, 1);
    }
}

/// <summary>The direction a <see cref="ScrollView"/> scrolls in.</summary>
public enum ScrollAxis
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// A window onto a longer (or, across, wider) content that scrolls by dragging, by the wheel and by code; it glides on
/// after a flick. Put the entries in <see cref="Content"/>, whose length along the axis follows them.
/// </summary>
public class ScrollView : Element, IDraggable, IWheelTarget
{
    private float _offset;
    private float _velocity;
    private (float From, float To, float Duration, float Elapsed)? _glide;

    public ScrollView(ScrollAxis axis = ScrollAxis.Vertical)
    {
        Axis = axis;
        ClipChildren = true;
        HitTest = HitTest.Block;
        Content = axis == ScrollAxis.Vertical
            ? new Element { Name = "Content", Anchors = Anchors.StretchTop, Pivot = new Vector2(0.5f, 0), Fit = Fit.Height }
            : new Element { Name = "Content", Anchors = Anchors.StretchLeft, Pivot = new Vector2(0, 0.5f), Fit = Fit.Width };
        Add(Content);
    }

    public ScrollAxis Axis { get; }

    public Element Content { get; }

    /// <summary>Canvas units one wheel step scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>How far down (or, across, right) the content is scrolled, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(float.IsFinite(value) ? value : 0, 0, MaxOffset);
            Content.Position = Axis == ScrollAxis.Vertical ? new Vector2(0, -_offset) : new Vector2(-_offset, 0);
        }
    }

    /// <summary>The length of the window along the axis, inside its padding.</summary>
    public float ViewportLength => Axis == ScrollAxis.Vertical ? ActualSize.Y - Padding.Vertical : ActualSize.X - Padding.Horizontal;

    /// <summary>The content's length along the axis.</summary>
    public float ContentLength => Axis == ScrollAxis.Vertical ? Content.ActualSize.Y : Content.ActualSize.X;

    public float MaxOffset => MathF.Max(0, ContentLength - ViewportLength);

    /// <summary>Where <paramref name="entry"/> lies in the content, unscrolled; it must be inside the content.</summary>
    public Rect PlaceInContent(Element entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!entry.IsDescendantOf(Content) || !Matrix3x2.Invert(Content.CanvasTransform, out var toContent))
            throw new ArgumentException($"'{entry}' is not in the list '{this}'", nameof(entry));
        return entry.CanvasBounds.Transform(toContent);
    }

    /// <summary>Moves the content so an element inside it sits at the start of the window, over this many seconds.</summary>
    public void ScrollTo(Element entry, float seconds)
    {
        var place = PlaceInContent(entry);
        ScrollTo(Axis == ScrollAxis.Vertical ? place.Y : place.X, seconds);
    }

    public void ScrollTo(float offset, float seconds)
    {
        _velocity = 0;
        if (seconds <= 0)
        {
            _glide = null;
            Offset = offset;
            return;
        }

        _glide = (_offset, offset, seconds, 0);
        Root?.RequestUpdates(this);
    }

    /// <summary>Ends a glide or a flick where it is, so code can take the content over.</summary>
    public void StopMovement()
    {
        _glide = null;
        _velocity = 0;
    }

    bool IDraggable.WantsDrag(Vector2 delta) =>
        Axis == ScrollAxis.Vertical ? MathF.Abs(delta.Y) >= MathF.Abs(delta.X) : MathF.Abs(delta.X) >= MathF.Abs(delta.Y);

    void IDraggable.DragBegan(PointerInput pointer) => StopMovement();

    void IDraggable.Dragged(PointerInput pointer, Vector2 delta)
    {
        var along = Axis == ScrollAxis.Vertical ? delta.Y : delta.X;
        Offset -= along;
        _velocity = -along;
    }

    void IDraggable.DragEnded(PointerInput pointer) => Root?.RequestUpdates(this);

    bool IWheelTarget.Wheel(float steps)
    {
        var before = _offset;
        ScrollTo(_offset - (steps * WheelStep), 0.12f);
        return MaxOffset > 0 && (steps > 0 ? before > 0 : before < MaxOffset);
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        if (_glide is { } glide)
        {
            var elapsed = glide.Elapsed + deltaSeconds;
            var t = Math.Clamp(elapsed / glide.Duration, 0, 1);
            var eased = 1 - ((1 - t) * (1 - t));
            Offset = glide.From + ((glide.To - glide.From) * eased);
            _glide = t >= 1 ? null : glide with { Elapsed = elapsed };
        }
        else if (MathF.Abs(_velocity) > 0.5f)
        {
            // The last drag step per frame keeps going and dies away within about half a second.
            Offset += _velocity;
            _velocity *= MathF.Pow(0.002f, deltaSeconds);
        }
        else
        {
            _velocity = 0;
            Root?.StopUpdates(this);
        }
    }
}

/// <summary>A one-line field the player types into; shows its text as typed, never as markup.</summary>
public class TextField : Box, IPressable, IKeyboardTarget
{
    private readonly Subject<string> _submitted = new();
    private bool _focused;
    private float _blink;

    public TextField(TextStyle style, TextStyle placeholderStyle)
    {
        Shown = new Label(string.Empty, style with { Wrap = false }) { Name = "Text", Markup = false, Anchors = Anchors.Stretch, Fit = Fit.None };
        Placeholder = new Label(string.Empty, placeholderStyle with { Wrap = false })
        {
            Name = "Placeholder",
            Anchors = Anchors.Stretch,
            Fit = Fit.None,
            Markup = false,
        };
        Caret = new Box { Name = "Caret", Anchors = Anchors.Left, Pivot = new Vector2(0, 0.5f), HitTest = HitTest.None, Visible = false };
        Add(Placeholder, Shown, Caret);
        Text.Subscribe(text =>
        {
            Shown.Text = text;
            Placeholder.Visible = text.Length == 0;
            PlaceCaret();
        });
    }

    public ReactiveProperty<string> Text { get; } = new(string.Empty);

    public Label Shown { get; }

    public Label Placeholder { get; }

    public Box Caret { get; }

    public int MaxLength { get; set; } = 64;

    public bool IsFocused => _focused;

    /// <summary>Fires with the text when the player presses Enter.</summary>
    public IObservable<string> Submitted => _submitted;

    void IPressable.PressBegan(PointerInput pointer)
    {
    }

    void IPressable.PressMoved(PointerInput pointer)
    {
    }

    // The input router gives the field the keyboard when a press on it ends inside it.
    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
    }

    void IPressable.PressCancelled()
    {
    }

    void IKeyboardTarget.FocusChanged(bool focused)
    {
        _focused = focused;
        _blink = 0;
        Caret.Visible = focused;
        if (focused)
            Root?.RequestUpdates(this);
        else
            Root?.StopUpdates(this);
        PlaceCaret();
    }

    void IKeyboardTarget.TextEntered(string text)
    {
        // Control characters never enter a name; the rest is kept exactly, however it looks like markup.
        var clean = new string([.. (text ?? string.Empty).Where(c => !char.IsControl(c))]);
        var room = MaxLength - Text.Value.Length;
        if (room <= 0 || clean.Length == 0)
            return;
        Text.Value += clean.Length > room ? clean[..room] : clean;
    }

    void IKeyboardTarget.KeyPressed(InterfaceKey key)
    {
        switch (key)
        {
            case InterfaceKey.Backspace when Text.Value.Length > 0:
                var cut = Text.Value.Length - 1;
                // A surrogate pair goes as one character.
                if (cut > 0 && char.IsLowSurrogate(Text.Value[cut]) && char.IsHighSurrogate(Text.Value[cut - 1]))
                    cut--;
                Text.Value = Text.Value[..cut];
                break;
            case InterfaceKey.Enter:
                _submitted.OnNext(Text.Value);
                break;
        }
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        _blink = (_blink + deltaSeconds) % 1f;
        Caret.Visible = _focused && _blink < 0.55f;
    }

    private void PlaceCaret()
    {
        var layout = Shown.TextLayout;
        var end = layout.Runs.Count == 0 ? Shown.Style.Align == TextAlign.Center ? Shown.ActualSize.X / 2 : 0
            : layout.Runs[^1].X + layout.Runs[^1].Width;
        Caret.Position = new Vector2(Padding.Left + end + 2, 0);
    }
}
