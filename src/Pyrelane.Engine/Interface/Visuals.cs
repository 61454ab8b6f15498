using System.Numerics;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Interface;

/// <summary>Which way a gradient runs across its rectangle.</summary>
public enum GradientKind
{
    /// <summary>From the top edge (first stop) to the bottom edge (last stop).</summary>
    Vertical = 0,

    /// <summary>From the left edge to the right edge.</summary>
    Horizontal = 1,

    /// <summary>From the centre outwards to the edges of the ellipse that fits the rectangle.</summary>
    Radial = 2,

    /// <summary>From the bottom-left corner to the top-right one.</summary>
    DiagonalUp = 3,

    /// <summary>From the top-left corner to the bottom-right one.</summary>
    DiagonalDown = 4,
}

/// <summary>How a gradient combines with the colour of what it is laid on.</summary>
public enum GradientBlend
{
    /// <summary>The gradient's colours replace the element's.</summary>
    Override = 0,

    /// <summary>Channel by channel product, so a white element shows the gradient as it is.</summary>
    Multiply = 1,

    /// <summary>Channel by channel sum, saturating at white.</summary>
    Add = 2,
}

/// <summary>One colour of a gradient at a place from 0 (start) to 1 (end).</summary>
public readonly record struct GradientStop(float At, SKColor Color);

/// <summary>A colour gradient with any number of stops; <see cref="Offset"/> shifts it and <see cref="Zoom"/> scales it.</summary>
public sealed record Gradient(GradientKind Kind, IReadOnlyList<GradientStop> Stops)
{
    private readonly float _offset;
    private readonly float _zoom = 1;

    public GradientBlend Blend { get; init; } = GradientBlend.Override;

    /// <summary>Shifts the gradient along its axis by a share of its length, -1 to 1.</summary>
    public float Offset
    {
        get => _offset;
        init => _offset = Math.Clamp(value, -1, 1);
    }

    /// <summary>Stretches the gradient about its middle, 0.1 to 10.</summary>
    public float Zoom
    {
        get => _zoom;
        init => _zoom = Math.Clamp(value, 0.1f, 10);
    }

    /// <summary>A two-colour gradient whose ends are opaque whatever the colours' own alpha.</summary>
    public static Gradient Between(SKColor start, SKColor end, GradientKind kind = GradientKind.Vertical) =>
        new(kind, [new(0, start.WithAlpha(255)), new(1, end.WithAlpha(255))]);
}

/// <summary>A rounded rectangle with a fill, an optional gradient and an outline drawn round its edge.</summary>
public class Box : Element
{
    public Box() => HitTest = HitTest.Block;

    public SKColor Color { get; set; } = SKColors.White;

    public Gradient? Gradient { get; set; }

    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Width of the outline, drawn outside the rectangle so the fill keeps its size.</summary>
    public float OutlineWidth { get; set; }
}

/// <summary>A text, with rich-text tags, that wraps in its width, may shrink to fit, and knows where its links are.</summary>
public class Label : Element
{
    private string _text = string.Empty;
    private TextStyle _style;
    private IReadOnlyList<RichItem> _items = [];
    private TextLayout? _laidOut;
    private Vector2 _laidOutFor;
    private bool _markup = true;
    private ISpriteSource? _sprites;

    public Label(string text, TextStyle style)
    {
        _style = style ?? throw new ArgumentNullException(nameof(style));
        Text = text;
        Fit = Fit.Both;
    }

    /// <summary>The markup shown; see <see cref="RichText"/> for the tags.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (_text == value)
                return;
            _text = value;
            Reparse();
        }
    }

    /// <summary>False shows the text exactly as written, tags and all, as typed input must be.</summary>
    public bool Markup
    {
        get => _markup;
        set
        {
            if (_markup == value)
                return;
            _markup = value;
            Reparse();
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_style == value)
                return;
            _style = value;
            Changed();
        }
    }

    /// <summary>Where inline sprites are looked up; without one they leave an empty space.</summary>
    public ISpriteSource? Sprites
    {
        get => _sprites;
        set
        {
            _sprites = value;
            Changed();
        }
    }

    /// <summary>A gradient laid over the glyphs, as title texts have.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>The text laid out in the element's current size.</summary>
    public TextLayout TextLayout
    {
        get
        {
            var box = ActualSize;
            if (_laidOut is null || _laidOutFor != box)
            {
                _laidOut = TextLayouter.Layout(_items, _style, box.X, box.Y, _sprites);
                _laidOutFor = box;
            }

            return _laidOut;
        }
    }

    /// <summary>The visible characters without tags.</summary>
    public string PlainText => _markup ? RichText.Strip(_text) : _text;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var width = _style.Wrap ? availableWidth : float.PositiveInfinity;
        return TextLayouter.Layout(_items, _style, width, float.PositiveInfinity, _sprites).Size;
    }

    private void Reparse()
    {
        _items = _markup ? RichText.Parse(_text) : _text.Length == 0 ? [] : [new RichRun(_text, SpanStyle.Plain)];
        Changed();
    }

    private void Changed()
    {
        _laidOut = null;
        InvalidateLayout();
    }
}

/// <summary>A sprite drawn into the element's rectangle, keeping its shape, optionally in one colour.</summary>
public class Icon : Element
{
    public Icon(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }

    /// <summary>Draws the sprite's shape in this colour instead of its own colours.</summary>
    public SKColor? Tint { get; set; }
}

/// <summary>A ring that fills clockwise from its start as progress goes from 0 to 1.</summary>
public class Ring : Element
{
    private float _progress;

    public float Progress
    {
        get => _progress;
        set => _progress = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    public float Thickness { get; set; } = 12;

    public SKColor Color { get; set; } = SKColors.White;

    public SKColor TrackColor { get; set; } = SKColors.Transparent;

    /// <summary>Where the fill starts, in degrees clockwise from the top.</summary>
    public float StartAngle { get; set; }
}

/// <summary>
/// A cover over its whole rectangle with holes cut where other elements are: drawn only around the holes, and
/// catching the pointer everywhere except through them. Tutorials use it to leave one control reachable.
/// </summary>
public class HoleMask : Element
{
    public HoleMask() => HitTest = HitTest.Block;

    public SKColor Color { get; set; } = SKColors.Transparent;

    /// <summary>The elements whose canvas rectangles are cut out; hidden ones cut nothing.</summary>
    public List<Element> Holes { get; } = [];

    /// <summary>Extra room round each hole.</summary>
    public float HolePadding { get; set; }

    /// <summary>The holes in this element's own units.</summary>
    public IEnumerable<Rect> HoleRects()
    {
        if (!Matrix3x2.Invert(CanvasTransform, out var toLocal))
            yield break;
        foreach (var hole in Holes)
        {
            if (!hole.IsShown)
                continue;
            var r = hole.CanvasBounds.Transform(toLocal);
            yield return new Rect(r.X - HolePadding, r.Y - HolePadding, r.Width + (2 * HolePadding), r.Height + (2 * HolePadding));
        }
    }

    protected internal override bool Catches(Vector2 local) =>
        Bounds.Contains(local) && !HoleRects().Any(hole => hole.Contains(local));
}
