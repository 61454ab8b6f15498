using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>One prepared savegame in the debug savegame panel: its label and the button that loads it.</summary>
public sealed class CheatSavegameEntryView : Element
{
    public CheatSavegameEntryView()
    {
        Name = "CheatSavegameEntry";
        Fit = Fit.Height;
        Layout = StackLayout.Row(Sizes.Gap);
        NameLabel = Kit.Paragraph(string.Empty).Grow();
        LoadButton = Kit.Button("Load", ButtonLook.Secondary);
        Add(NameLabel, LoadButton);
    }

    public Label NameLabel { get; }

    public KitButton LoadButton { get; }
}
