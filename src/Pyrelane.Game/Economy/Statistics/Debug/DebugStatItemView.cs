/*
 * Lays out one figure as a row, with name and description stacked on the left and the value beside
 * them. The value is plain text that the caller has already formatted.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>One figure: what it is, its value now and how it comes about.</summary>
public sealed class DebugStatItemView : Element
{
    private readonly Label _valueText;

    public DebugStatItemView(string name, string description)
    {
        Name = name;
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        NameText = Kit.Text(name, TextLooks.Line);
        // The dash stands until a first value is written.
        _valueText = Kit.Text("-", TextLooks.Figure with { Wrap = false });
        DescriptionText = Kit.Caption(description);
        // The with expression copies the caption's style, so the left alignment is set on this
        // label alone.
        DescriptionText.Style = DescriptionText.Style with { Align = Engine.Text.TextAlign.Left };
        var words = Kit.Column(NameText, DescriptionText).Grow();
        words.Layout = StackLayout.Column(0);
        Add(words, _valueText);
    }

    public Label NameText { get; }

    public Label DescriptionText { get; }

    public string Value
    {
        set => _valueText.Text = value;
    }

    public string ValueText => _valueText.Text;
}
