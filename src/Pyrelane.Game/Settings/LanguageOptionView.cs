/*
 * Wraps a single button in a column; LanguageSettingsPanelController spawns one per language, sets
 * its text and look and listens to its clicks.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Settings;

/// <summary>One language to choose, named in its own language.</summary>
public sealed class LanguageOptionView : Element
{
    public LanguageOptionView()
    {
        Name = "LanguageOption";
        Fit = Fit.Height;
        Layout = StackLayout.Column();
        Button = Kit.Button(string.Empty, ButtonLook.Secondary);
        Button.Grow();
        // Kit.Button has to supply a label even for an empty text, since LanguageText writes to it
        // later.
        LabelText = Button.Label!;
        Add(Button);
    }

    public KitButton Button { get; }

    public Label LabelText { get; }

    public string LanguageText
    {
        set => LabelText.Text = value;
    }
}
