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
