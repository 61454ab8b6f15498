using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A text, with rich-text tags, that wraps in its width, may shrink to fit, and knows where its links are.</summary>
public class Label : Element
{
    private string _text = string.Empty;
    private TextStyle _style;
    private IReadOnlyList<RichItem> _items = [];
    private TextLayout? _laidOut;
    private Vector2 _laidOutFor;
    private TextLayout? _measured;
    private float _measuredWidth;
    private bool _markup = true;
    private ISpriteSource? _sprites;
    private Gradient? _gradient;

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
    public Gradient? Gradient
    {
        get => _gradient;
        set => SetLook(ref _gradient, value);
    }

    /// <summary>The text laid out in the element's current size.</summary>
    public TextLayout TextLayout
    {
        get
        {
            var box = ActualSize;
            if (_laidOut is null || _laidOutFor != box)
            {
                _laidOut = _measured is { } measured && TryMoveInto(measured, box, out var by) ? measured.Moved(by) : Lay(box.X, box.Y);
                _laidOutFor = box;
            }

            return _laidOut;
        }
    }

    /// <summary>How often this label has laid out its text: once per change of text or look, and again per new size it cannot reuse.</summary>
    public int TextLayoutCount { get; private set; }

    /// <summary>The visible characters without tags.</summary>
    public string PlainText => _markup ? RichText.Strip(_text) : _text;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var width = _style.Wrap ? availableWidth : float.PositiveInfinity;
        if (_measured is null || !_measuredWidth.Equals(width))
        {
            _measured = Lay(width, float.PositiveInfinity);
            _measuredWidth = width;
        }

        return _measured.Size;
    }

    private TextLayout Lay(float width, float height)
    {
        TextLayoutCount++;
        return TextLayouter.Layout(_items, _style, width, height, _sprites);
    }

    /// <summary>
    /// Where the text measured for the layout goes in <paramref name="box"/>, when a layout in the box would place it
    /// whole, at its full size and broken into the same lines: then only its alignment moves it, the same distance for
    /// every line, and a new text is laid out once. A text that breaks in a width breaks alike in any narrower one that
    /// still holds its longest line.
    /// </summary>
    private bool TryMoveInto(TextLayout measured, Vector2 box, out Vector2 by)
    {
        by = Vector2.Zero;
        if (measured.Overflows || measured.CutsWords || measured.FontSize != _style.Size)
            return false;
        if (measured.Size.X > box.X + Tolerance || measured.Size.Y > box.Y + Tolerance)
            return false;
        if (_style.Wrap && box.X > _measuredWidth)
            return false;
        // The measured text was aligned in the width it was wrapped in, or in its own when it had no bound.
        var alignedIn = float.IsFinite(_measuredWidth) ? _measuredWidth : measured.Size.X;
        by.X = _style.Align switch
        {
            TextAlign.Center => (box.X - alignedIn) / 2,
            TextAlign.Right => box.X - alignedIn,
            _ => 0,
        };
        by.Y = _style.VerticalAlign switch
        {
            TextVerticalAlign.Top => 0,
            TextVerticalAlign.Bottom => box.Y - measured.Size.Y,
            _ => (box.Y - measured.Size.Y) / 2,
        };
        return true;
    }

    /// <summary>A thousandth of a unit: far below a pixel in any window.</summary>
    private const float Tolerance = 0.001f;

    private void Reparse()
    {
        _items = _markup ? RichText.Parse(_text) : _text.Length == 0 ? [] : [new RichRun(_text, SpanStyle.Plain)];
        Changed();
    }

    private void Changed()
    {
        _laidOut = null;
        _measured = null;
        InvalidateLayout();
    }
}
