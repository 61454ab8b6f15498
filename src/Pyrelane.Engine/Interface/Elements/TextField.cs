using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// A one-line field the player types into; shows its text as typed, never as markup. The caret stands after the text
/// when it gets the keyboard; Left, Right, Home and End move it, and with Shift they select from where the caret was.
/// Control with A selects the whole text. What is typed goes in at the caret and replaces what is selected; a
/// backspace takes the selection, or the character before the caret.
/// </summary>
public class TextField : Box, IPressable, IKeyboardTarget
{
    private readonly Subject<string> _submitted = new();
    /// <summary>How far right of the text's last glyph the caret stands.</summary>
    private const float CaretGap = 2;

    private bool _focused;
    private bool _editing;
    private int _caret;
    private int _anchor;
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
        Selection = new Box { Name = "Selection", Anchors = Anchors.Left, Pivot = new Vector2(0, 0.5f), HitTest = HitTest.None, Visible = false };
        Add(Selection, Placeholder, Shown, Caret);
        Text.Subscribe(text =>
        {
            Shown.Text = text;
            Placeholder.Visible = text.Length == 0;
            // A text set from outside puts the caret after it; an edit has placed the caret itself.
            if (!_editing)
                _caret = _anchor = text.Length;
            PlaceCaret();
        });
    }

    public ReactiveProperty<string> Text { get; } = new(string.Empty);

    public Label Shown { get; }

    public Label Placeholder { get; }

    public Box Caret { get; }

    /// <summary>The mark behind the text while it is all selected; its builder gives it its colour and height.</summary>
    public Box Selection { get; }

    public bool IsAllSelected => Text.Value.Length > 0 && SelectionStart == 0 && SelectionEnd == Text.Value.Length;

    /// <summary>Where the caret stands, as the number of characters before it.</summary>
    public int CaretIndex => _caret;

    /// <summary>The first selected character; equal to <see cref="SelectionEnd"/> while nothing is selected.</summary>
    public int SelectionStart => Math.Min(_caret, _anchor);

    /// <summary>Just after the last selected character.</summary>
    public int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>The characters selected, or an empty text.</summary>
    public string SelectedText => Text.Value[SelectionStart..SelectionEnd];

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
        _caret = _anchor = Text.Value.Length;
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
        if (clean.Length == 0)
            return;
        var room = MaxLength - (Text.Value.Length - (SelectionEnd - SelectionStart));
        if (room <= 0)
            return;
        if (clean.Length > room)
            clean = clean[..(char.IsHighSurrogate(clean[room - 1]) ? room - 1 : room)];
        Replace(clean);
    }

    void IKeyboardTarget.KeyPressed(InterfaceKey key)
    {
        var text = Text.Value;
        switch (key)
        {
            case InterfaceKey.SelectAll when text.Length > 0:
                MoveCaret(0, text.Length);
                break;
            case InterfaceKey.Backspace when SelectionStart != SelectionEnd:
                Replace(string.Empty);
                break;
            case InterfaceKey.Backspace when _caret > 0:
                _anchor = Before(text, _caret);
                Replace(string.Empty);
                break;
            case InterfaceKey.Left:
                var back = SelectionStart != SelectionEnd ? SelectionStart : Before(text, _caret);
                MoveCaret(back, back);
                break;
            case InterfaceKey.Right:
                var on = SelectionStart != SelectionEnd ? SelectionEnd : After(text, _caret);
                MoveCaret(on, on);
                break;
            case InterfaceKey.Home:
                MoveCaret(0, 0);
                break;
            case InterfaceKey.End:
                MoveCaret(text.Length, text.Length);
                break;
            case InterfaceKey.SelectLeft:
                MoveCaret(_anchor, Before(text, _caret));
                break;
            case InterfaceKey.SelectRight:
                MoveCaret(_anchor, After(text, _caret));
                break;
            case InterfaceKey.SelectHome:
                MoveCaret(_anchor, 0);
                break;
            case InterfaceKey.SelectEnd:
                MoveCaret(_anchor, text.Length);
                break;
            case InterfaceKey.Enter:
                _submitted.OnNext(text);
                break;
        }
    }

    // A surrogate pair is one character to the caret: it never stands between its halves.
    private static int Before(string text, int index) =>
        index <= 0 ? 0 : index > 1 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;

    private static int After(string text, int index) =>
        index >= text.Length ? text.Length
        : index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    private void MoveCaret(int anchor, int caret)
    {
        (_anchor, _caret) = (anchor, caret);
        _blink = 0;
        PlaceCaret();
    }

    /// <summary>Puts <paramref name="inserted"/> in place of the selection, the caret after it.</summary>
    private void Replace(string inserted)
    {
        var text = Text.Value;
        var (start, end) = (SelectionStart, SelectionEnd);
        _caret = _anchor = start + inserted.Length;
        _blink = 0;
        _editing = true;
        try
        {
            Text.Value = text[..start] + inserted + text[end..];
        }
        finally
        {
            _editing = false;
        }

        PlaceCaret();
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        _blink = (_blink + deltaSeconds) % 1f;
        Caret.Visible = _focused && _blink < 0.55f;
    }

    // The caret and the selection stand in the padded box, as the text does: its glyphs' places are theirs.
    private void PlaceCaret()
    {
        var text = Text.Value;
        var layout = Shown.TextLayout;
        var style = layout.Runs.Count == 0 ? Shown.Style : Shown.Style with { Size = layout.FontSize, MinSize = layout.FontSize };
        // The line's start: where its first glyph stands, less the spaces before it, which are never drawn.
        var leading = text.Length - text.TrimStart(' ').Length;
        var start = layout.Runs.Count == 0 ? Shown.Style.Align == TextAlign.Center ? Shown.ActualSize.X / 2 : 0
            : layout.Runs[0].X - Advance(text[..leading], style);
        var caret = start + Advance(text[.._caret], style);
        Caret.Position = new Vector2(caret + CaretGap, 0);
        var (from, to) = (start + Advance(text[..SelectionStart], style), start + Advance(text[..SelectionEnd], style));
        Selection.Visible = SelectionEnd > SelectionStart;
        Selection.Position = new Vector2(from, 0);
        Selection.Size = Selection.Size with { X = MathF.Max(0, to - from) };
    }

    // How far the characters reach, spaces included (laid out as one word, so trailing spaces count as they are typed).
    private static float Advance(string text, TextStyle style) =>
        text.Length == 0 ? 0
        : TextLayouter.Layout([new RichRun(text, SpanStyle.Plain with { NoBreak = true })], style, float.PositiveInfinity, float.PositiveInfinity).Size.X;
}
