/*
 * Shows one savegame as a card: an icon with a title, then three pairs of caption and value.
 * Captions and values have separate setters, so a language change can rewrite the captions without
 * touching the values. The play-time pair can also be highlighted, and ShowsBetter reads that
 * state back from the caption's style instead of a flag of its own.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>One savegame of a conflict: where it is, when it began and last changed, and how long it has run.</summary>
public sealed class CloudSaveSavegameItemView : Element
{
    /// <summary>
    /// Values are left-aligned to line up under their captions.
    /// </summary>
    private static readonly TextStyle _value = TextLooks.Figure with { Align = TextAlign.Left };
    private readonly Label _titleText = Kit.Text(string.Empty, _value);
    private readonly Label _createdText = Kit.Text(string.Empty, TextLooks.Muted);
    private readonly Label _createdValueText = Kit.Text(string.Empty, _value);
    private readonly Label _lastModifiedText = Kit.Text(string.Empty, TextLooks.Muted);
    private readonly Label _lastModifiedValueText = Kit.Text(string.Empty, _value);
    private readonly Label _totalPlayedText = Kit.Text(string.Empty, TextLooks.Muted);
    private readonly Label _totalPlayedValueText = Kit.Text(string.Empty, _value);
    private readonly TextStyle _betterOptionColor = TextLooks.Gain;
    private readonly TextStyle _worseOptionColor = TextLooks.Muted;

    public CloudSaveSavegameItemView(IconName icon, string name)
    {
        Name = name;
        Fit = Fit.Height;
        Layout = StackLayout.Column();
        Add(Kit.CardColumn(
            Kit.Row(Kit.Icon(icon), _titleText),
            _createdText, _createdValueText,
            _lastModifiedText, _lastModifiedValueText,
            _totalPlayedText, _totalPlayedValueText));
    }

    public string TitleText { set => _titleText.Text = value; }

    public string CreatedText { set => _createdText.Text = value; }

    public string CreatedValueText { set => _createdValueText.Text = value; }

    public string LastModifiedText { set => _lastModifiedText.Text = value; }

    public string LastModifiedValueText { set => _lastModifiedValueText.Text = value; }

    public string TotalPlayedText { set => _totalPlayedText.Text = value; }

    public string TotalPlayedValueText { set => _totalPlayedValueText.Text = value; }

    /// <summary>The age line, label and value, in the better look for the longer-played savegame.</summary>
    public bool HasLongerPlayTime
    {
        // The comparison is the caller's task; this only applies its result. True gives caption
        // and value the Gain look, false gives both the Muted look, so after the first call the
        // value no longer has its initial Figure style.
        set
        {
            // The caption takes the look unmodified because ShowsBetter compares it with that same
            // look; a changed copy here could make it answer false.
            _totalPlayedText.Style = value ? _betterOptionColor : _worseOptionColor;
            // The new look replaces the whole style, so the left alignment has to be set again.
            _totalPlayedValueText.Style = (value ? _betterOptionColor : _worseOptionColor) with { Align = TextAlign.Left };
        }
    }

    /// <summary>Whether the age line shows in the better look.</summary>
    public bool ShowsBetter => _totalPlayedText.Style == _betterOptionColor;
}
