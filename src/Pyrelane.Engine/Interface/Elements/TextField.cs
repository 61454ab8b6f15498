using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// A one-line field the player types into; shows its text as typed, never as markup, with the caret just after its
/// end. Control with A selects the whole text: the next character typed replaces it, a backspace clears it.
/// </summary>
public class TextField : Box, IPressable, IKeyboardTarget
{
    private readonly Subject<string> _submitted = new();
    /// <summary>How far right of the text's last glyph the caret stands.</summary>
    private const float CaretGap = 2;

    private bool _focused;
    private bool _allSelected;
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
            _allSelected = false;
            PlaceCaret();
        });
    }

    public ReactiveProperty<string> Text { get; } = new(string.Empty);

    public Label Shown { get; }

    public Label Placeholder { get; }

    public Box Caret { get; }

    /// <summary>The mark behind the text while it is all selected; its builder gives it its colour and height.</summary>
    public Box Selection { get; }

    public bool IsAllSelected => _allSelected;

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
        _allSelected = false;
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
        var kept = _allSelected ? string.Empty : Text.Value;
        var room = MaxLength - kept.Length;
        if (room <= 0)
            return;
        Text.Value = kept + (clean.Length > room ? clean[..room] : clean);
    }

    void IKeyboardTarget.KeyPressed(InterfaceKey key)
    {
        switch (key)
        {
            case InterfaceKey.SelectAll when Text.Value.Length > 0:
                _allSelected = true;
                PlaceCaret();
                break;
            case InterfaceKey.Backspace when _allSelected:
                Text.Value = string.Empty;
                break;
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

    // The caret and the selection stand in the padded box, as the text does: its glyphs' places are theirs.
    private void PlaceCaret()
    {
        var layout = Shown.TextLayout;
        var start = layout.Runs.Count == 0 ? 0 : layout.Runs[0].X;
        var end = layout.Runs.Count == 0 ? Shown.Style.Align == TextAlign.Center ? Shown.ActualSize.X / 2 : 0
            : layout.Runs[^1].X + layout.Runs[^1].Width;
        Caret.Position = new Vector2(end + CaretGap, 0);
        Selection.Visible = _allSelected;
        Selection.Position = new Vector2(start, 0);
        Selection.Size = Selection.Size with { X = MathF.Max(0, end - start) };
    }
}
