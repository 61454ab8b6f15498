using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Engine.Interface;

/// <summary>
/// A rectangle of the interface tree. Its parent places it, by its anchors or by the parent's layout; it draws
/// before its children, which draw in order, so later children lie on top and are hit first.
/// </summary>
public class Element
{
    private readonly List<Element> _children = [];
    private Anchors _anchors = Anchors.Center;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _position;
    private Vector2 _size;
    private Vector2 _maxSize = new(float.PositiveInfinity);
    private Insets _padding;
    private Insets _margin;
    private ILayout? _layout;
    private Fit _fit;
    private float _grow;
    private bool _visible = true;
    private bool _ignoreLayout;
    private bool _overPadding;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private Vector2 _slotPivot;
    private float _measuredFor = float.NaN;
    private Vector2 _measured;
    private bool _needsArrange = true;
    private bool _descendantNeedsArrange = true;
    private float _alpha = 1;
    private bool _grey;
    private bool _clipChildren;
    private float _cornerRadius;

    public string? Name { get; set; }

    public Element? Parent { get; private set; }

    /// <summary>The interface this element is shown in, or null while it is not attached.</summary>
    public InterfaceRoot? Root { get; private set; }

    public IReadOnlyList<Element> Children => _children;

    // ---- Placement ---------------------------------------------------------------------------------------------

    public Anchors Anchors
    {
        get => _anchors;
        set => SetLayout(ref _anchors, value);
    }

    /// <summary>The point of the element, as a fraction of its size, that its position places and it turns about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from where the anchors (or the layout) put it.</summary>
    public Vector2 Position
    {
        get => _position;
        set => SetTransform(ref _position, value);
    }

    /// <summary>Size added to the span of the anchors; with pinned anchors, simply the size.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SetLayout(ref _size, value);
    }

    public float Width
    {
        get => _size.X;
        set => Size = _size with { X = value };
    }

    public float Height
    {
        get => _size.Y;
        set => Size = _size with { Y = value };
    }

    /// <summary>The largest the element may become on each axis, whatever its anchors or content say.</summary>
    public Vector2 MaxSize
    {
        get => _maxSize;
        set => SetLayout(ref _maxSize, value);
    }

    /// <summary>Space kept free inside the element's edges, for anchored children and layouts alike.</summary>
    public Insets Padding
    {
        get => _padding;
        set => SetLayout(ref _padding, value);
    }

    /// <summary>Space a layout keeps round this element.</summary>
    public Insets Margin
    {
        get => _margin;
        set => SetLayout(ref _margin, value);
    }

    /// <summary>Arranges the children in a row, column or grid; null places each by its anchors.</summary>
    public ILayout? Layout
    {
        get => _layout;
        set => SetLayout(ref _layout, value);
    }

    public Fit Fit
    {
        get => _fit;
        set => SetLayout(ref _fit, value);
    }

    /// <summary>The share of a row's or column's spare length this element takes; 0 keeps its own size.</summary>
    public float Grow
    {
        get => _grow;
        set => SetLayout(ref _grow, value);
    }

    /// <summary>Anchors the element to the parent's whole rectangle, padding included, as backgrounds are.</summary>
    public bool OverPadding
    {
        get => _overPadding;
        set => SetLayout(ref _overPadding, value);
    }

    /// <summary>True places the element by its anchors even inside a parent with a layout.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayout(ref _ignoreLayout, value);
    }

    public Vector2 Scale
    {
        get => _scale;
        set => SetTransform(ref _scale, value);
    }

    /// <summary>Clockwise turn about the pivot, in degrees.</summary>
    public float Rotation
    {
        get => _rotation;
        set => SetTransform(ref _rotation, value);
    }

    // ---- Looks and input ---------------------------------------------------------------------------------------

    /// <summary>A hidden element is neither drawn, laid out nor hit, and neither are its children.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            InvalidateLayout();
            if (!value)
                Root?.ElementHidden(this);
        }
    }

    /// <summary>Opacity of the element and its children as one group, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => SetLook(ref _alpha, value);
    }

    /// <summary>Draws the element and its children without colour, as disabled controls look.</summary>
    public bool Grey
    {
        get => _grey;
        set => SetLook(ref _grey, value);
    }

    /// <summary>Clips the children to the element's rounded rectangle, and only what is inside can be hit.</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set => SetLook(ref _clipChildren, value);
    }

    /// <summary>Corner radius of the clip, and of the shape that fills and outlines the element where it has one.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => SetLook(ref _cornerRadius, value);
    }

    public HitTest HitTest { get; set; }

    /// <summary>
    /// Counts the changes to what this element and everything below it paint: a look, a text, a size or a place, a
    /// child come, gone or moved. Equal counts mean an equal picture in the same place on the window, so the painter may
    /// keep a still part of the interface as one image (see <see cref="Painting.InterfacePainter"/>).
    /// </summary>
    public long PaintVersion { get; private set; }

    /// <summary>False makes the element and all its children transparent to pointers, as a group.</summary>
    public bool InputEnabled { get; set; } = true;

    // ---- Results of layout -------------------------------------------------------------------------------------

    /// <summary>The size the last layout gave the element.</summary>
    public Vector2 ActualSize { get; private set; }

    /// <summary>The element's own rectangle, in its own units.</summary>
    public Rect Bounds => new(0, 0, ActualSize.X, ActualSize.Y);

    /// <summary>Maps the element's own units to its parent's.</summary>
    public Matrix3x2 LocalTransform { get; private set; } = Matrix3x2.Identity;

    /// <summary>Maps the element's own units to canvas units.</summary>
    public Matrix3x2 CanvasTransform => Parent is null ? LocalTransform : LocalTransform * Parent.CanvasTransform;

    /// <summary>The element's rectangle on the canvas.</summary>
    public Rect CanvasBounds => Bounds.Transform(CanvasTransform);

    /// <summary>True when the element and every ancestor are visible and it is attached to an interface.</summary>
    public bool IsShown
    {
        get
        {
            for (var e = this; e is not null; e = e.Parent)
            {
                if (!e._visible)
                    return false;
            }

            return Root is not null;
        }
    }

    // ---- Tree --------------------------------------------------------------------------------------------------

    /// <summary>Adds a child on top of the others; a child that has a parent is moved.</summary>
    public void Add(Element child) => Insert(_children.Count, child);

    public void Add(params ReadOnlySpan<Element> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void Insert(int index, Element child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (var e = this; e is not null; e = e.Parent)
        {
            if (ReferenceEquals(e, child))
                throw new InvalidOperationException($"Element '{child}' cannot be placed inside itself");
        }

        child.Parent?.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        child.SetRoot(Root);
        child.InvalidateLayout();
        InvalidateLayout();
    }

    public bool Remove(Element child)
    {
        if (!_children.Remove(child))
            return false;
        var root = child.Root;
        child.Parent = null;
        child.SetRoot(null);
        root?.ElementHidden(child);
        InvalidateLayout();
        return true;
    }

    public void Clear()
    {
        foreach (var child in _children.ToArray())
            Remove(child);
    }

    /// <summary>Moves a child to a place among its siblings; a later place draws on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
            return;
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        parent.InvalidateLayout();
    }

    public bool IsDescendantOf(Element ancestor)
    {
        for (var e = this; e is not null; e = e.Parent)
        {
            if (ReferenceEquals(e, ancestor))
                return true;
        }

        return false;
    }

    /// <summary>This element and all below it, parents before children.</summary>
    public IEnumerable<Element> DescendantsAndSelf()
    {
        // One walk with its own stack rather than an iterator per element at every depth.
        var pending = new Stack<Element>();
        pending.Push(this);
        while (pending.TryPop(out var element))
        {
            yield return element;
            for (var i = element._children.Count - 1; i >= 0; i--)
                pending.Push(element._children[i]);
        }
    }

    internal void SetRoot(InterfaceRoot? root)
    {
        if (ReferenceEquals(Root, root))
            return;
        var old = Root;
        Root = root;
        if (old is not null)
            OnDetached(old);
        if (root is not null)
            OnAttached(root);
        foreach (var child in _children)
            child.SetRoot(root);
    }

    /// <summary>Called when the element joins a shown interface.</summary>
    protected virtual void OnAttached(InterfaceRoot root)
    {
    }

    /// <summary>Called when the element leaves the interface it was shown in.</summary>
    protected virtual void OnDetached(InterfaceRoot root)
    {
    }

    /// <summary>Called once a frame for elements that asked for it with <see cref="InterfaceRoot.RequestUpdates"/>.</summary>
    protected internal virtual void Update(float deltaSeconds)
    {
    }

    /// <summary>Whether a point of the element's own units catches the pointer; overridden by shaped elements.</summary>
    protected internal virtual bool Catches(Vector2 local) => Bounds.Contains(local);

    // ---- Layout ------------------------------------------------------------------------------------------------

    /// <summary>Marks the element to be laid out again on the next frame, with whatever depends on its size.</summary>
    public void InvalidateLayout()
    {
        _needsArrange = true;
        _measuredFor = float.NaN;
        PaintVersion++;
        var placementChanges = true;
        for (var e = Parent; e is not null; e = e.Parent)
        {
            e.PaintVersion++;
            // The parent re-places this child; above it, only an ancestor whose size follows its content moves.
            e._measuredFor = float.NaN;
            e._descendantNeedsArrange = true;
            if (placementChanges)
                e._needsArrange = true;
            placementChanges = e._fit != Fit.None;
        }

        Root?.LayoutRequested();
    }

    /// <summary>The size the element would like given a width to wrap in (infinite when unbounded).</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (_measuredFor.Equals(availableWidth))
            return _measured;

        var own = _size;
        if (_fit != Fit.None)
        {
            var inner = MathF.Min(availableWidth, _maxSize.X) - _padding.Horizontal;
            if ((_fit & Fit.Width) == 0 && _size.X > 0)
                inner = MathF.Min(inner, _size.X - _padding.Horizontal);
            var content = MeasureContent(MathF.Max(0, inner));
            if ((_fit & Fit.Width) != 0)
                own.X = content.X + _padding.Horizontal;
            if ((_fit & Fit.Height) != 0)
                own.Y = content.Y + _padding.Vertical;
        }

        own = Vector2.Min(own, _maxSize);
        _measuredFor = availableWidth;
        _measured = own;
        return own;
    }

    /// <summary>The size of the content inside the padding: the layout's, or the largest of the children.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        if (_layout is not null)
            return _layout.Measure(this, LaidOutChildren(), availableWidth);
        var size = Vector2.Zero;
        foreach (var child in _children)
        {
            if (child._visible && !child._overPadding)
                size = Vector2.Max(size, child.Measure(availableWidth) + child._position);
        }

        return size;
    }

    /// <summary>The children a layout places: visible ones that do not ignore it.</summary>
    internal IReadOnlyList<Element> LaidOutChildren()
    {
        // Kept and refilled: texts that change every frame arrange their parents every frame.
        var laidOut = _laidOut ??= [];
        laidOut.Clear();
        foreach (var child in _children)
        {
            if (IsLaidOut(child))
                laidOut.Add(child);
        }

        return laidOut;
    }

    private static bool IsLaidOut(Element child) => child._visible && !child._ignoreLayout && !child._overPadding;

    private List<Element>? _laidOut;

    /// <summary>The rectangle children are placed in: the bounds less the padding.</summary>
    public Rect InnerBounds => Bounds.Inset(_padding);

    internal int Arrange(bool force)
    {
        var count = 0;
        if (force || _needsArrange)
        {
            count++;
            var inner = InnerBounds;
            if (_layout is not null)
            {
                var laidOut = LaidOutChildren();
                if (_slots is null || _slots.Length < laidOut.Count)
                    _slots = new Rect[laidOut.Count];
                var slots = _slots.AsSpan(0, laidOut.Count);
                _layout.Arrange(this, laidOut, inner, slots);
                for (var i = 0; i < laidOut.Count; i++)
                    laidOut[i].Place(slots[i]);
            }

            // What the layout placed is exactly what it was given; the anchors place the rest.
            foreach (var child in _children)
            {
                if (child._visible && (_layout is null || !IsLaidOut(child)))
                    child.Place(child.AnchoredSlot(child._overPadding ? Bounds : inner));
            }

            foreach (var child in _children)
            {
                if (child._visible)
                    count += child.Arrange(child._sizeChanged);
            }
        }
        else if (_descendantNeedsArrange)
        {
            foreach (var child in _children)
            {
                if (child._visible)
                    count += child.Arrange(false);
            }
        }

        _needsArrange = false;
        _descendantNeedsArrange = false;
        return count;
    }

    private bool _sizeChanged = true;

    // Where the layout last placed the laid-out children, kept for the next arrangement.
    private Rect[]? _slots;

    /// <summary>Where the anchors put this element inside <paramref name="frame"/>.</summary>
    private Rect AnchoredSlot(Rect frame)
    {
        var min = new Vector2(frame.X + (_anchors.MinX * frame.Width), frame.Y + (_anchors.MinY * frame.Height));
        var max = new Vector2(frame.X + (_anchors.MaxX * frame.Width), frame.Y + (_anchors.MaxY * frame.Height));
        var size = max - min + _size;
        if (_fit != Fit.None)
        {
            var measured = Measure(_fit.HasFlag(Fit.Width) ? frame.Width : size.X);

            // Stretched anchors still bound a content-sized element: it is never wider than its span.
            if (_fit.HasFlag(Fit.Width))
                size.X = _anchors.MaxX > _anchors.MinX ? MathF.Min(measured.X, size.X) : measured.X;
            if (_fit.HasFlag(Fit.Height))
                size.Y = _anchors.MaxY > _anchors.MinY ? MathF.Min(measured.Y, size.Y) : measured.Y;
        }

        size = Vector2.Clamp(size, Vector2.Zero, _maxSize);
        var pivotPoint = min + ((max - min) * _pivot);
        return new Rect(pivotPoint.X - (size.X * _pivot.X), pivotPoint.Y - (size.Y * _pivot.Y), size.X, size.Y);
    }

    /// <summary>Takes the rectangle its parent gave it, in the parent's units.</summary>
    internal void Place(Rect slot)
    {
        var size = new Vector2(MathF.Max(0, slot.Width), MathF.Max(0, slot.Height));
        _sizeChanged = size != ActualSize;
        if (_sizeChanged)
            Repaint();
        ActualSize = size;
        _slotPivot = slot.Position + (size * _pivot);
        UpdateTransform();
    }

    private void UpdateTransform()
    {
        var pivot = ActualSize * _pivot;
        var transform = Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(_scale)
            * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(_slotPivot + _position);
        if (transform == LocalTransform)
            return;
        LocalTransform = transform;
        Repaint();
    }

    /// <summary>Counts a change to what this element paints, in its own count and in each ancestor's.</summary>
    protected void Repaint()
    {
        for (var e = this; e is not null; e = e.Parent)
            e.PaintVersion++;
    }

    /// <summary>Sets a field that changes only how the element looks, and counts the change when there is one.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Repaint();
    }

    /// <summary>Sets a field that changes the layout, and asks for a new layout when it changed.</summary>
    private void SetTransform<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        UpdateTransform();
    }

    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLayout();
    }

    public override string ToString() => Name ?? GetType().Name;
}
