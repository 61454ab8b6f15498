using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Engine.Interface.Elements;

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
        // A list filled or shown this frame has no places yet: lay it out first, so the entry's place and the
        // list's length are known.
        Root?.Layout();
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
