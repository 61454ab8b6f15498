using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>
/// The debug panel that swaps the local savegame: the prepared savegames by version, a quick copy to keep and bring
/// back, and the loaded city's cash. A developer tool, so its words are not translated.
/// </summary>
public sealed class CheatSavegamesView : PanelView
{
    private readonly Element _entriesParent;

    public CheatSavegamesView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        _entriesParent = Kit.Column();
        _entriesParent.Fit = Fit.Height;
        QuickSave = Kit.Button("Quick save", ButtonLook.Primary).Grow();
        QuickLoad = Kit.Button("Quick load", ButtonLook.Secondary).Grow();
        IncreaseCash = Kit.Button("+1,000,000 cash", ButtonLook.Accent).Grow();
        ResetCash = Kit.Button("Cash to 0", ButtonLook.Danger).Grow();
        CashRow = Kit.Row(IncreaseCash, ResetCash);
        var dialog = Kit.Dialog("Savegames (debug)",
            Kit.Caption("Loading a savegame replaces both local files and reloads the game."),
            _entriesParent, Kit.Row(QuickSave, QuickLoad), CashRow);
        dialog.Name = "CheatSavegamesDialog";
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton QuickSave { get; }

    public KitButton QuickLoad { get; }

    public KitButton IncreaseCash { get; }

    public KitButton ResetCash { get; }

    /// <summary>The cash buttons, shown only where a city's cash is at hand.</summary>
    public Element CashRow { get; }

    public IReadOnlyList<CheatSavegameGroupView> Groups => [.. _entriesParent.Children.OfType<CheatSavegameGroupView>()];

    public void Reset() => _entriesParent.Clear();

    public void Add(CheatSavegameGroupView group) => _entriesParent.Add(group);
}
