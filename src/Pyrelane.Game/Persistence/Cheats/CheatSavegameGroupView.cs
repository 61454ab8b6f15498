/*
 * Builds a header button holding the fold mark and the name, above a column of entries whose
 * visibility is itself the open state. Clicks on the button aren't handled in this class; folding
 * happens through IsOpened.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>The savegames of one version in the debug savegame panel, folded away until its header is clicked.</summary>
public sealed class CheatSavegameGroupView : Element
{
    private readonly Element _entries;

    public CheatSavegameGroupView()
    {
        Name = "CheatSavegameGroup";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap);
        CollapseText = Kit.Heading("+");
        NameLabel = Kit.Heading(string.Empty).Grow();
        Button = Kit.Button(string.Empty, ButtonLook.Plain);
        Button.Add(Kit.Row(CollapseText, NameLabel));
        _entries = Kit.Column();
        _entries.Fit = Fit.Height;
        Add(Button, _entries);
        // Has to follow the creation of the column and the mark, since the setter writes to both.
        IsOpened = false;
    }

    public Label NameLabel { get; }

    public Label CollapseText { get; }

    public KitButton Button { get; }

    public bool IsOpened
    {
        get => _entries.Visible;
        set
        {
            _entries.Visible = value;
            CollapseText.Text = value ? "-" : "+";
        }
    }

    /// <summary>
    /// Puts entries in the folding column, whereas the constructor's two-argument Add is the
    /// inherited one and fills the group itself.
    /// </summary>
    public void Add(CheatSavegameEntryView entry) => _entries.Add(entry);
}
