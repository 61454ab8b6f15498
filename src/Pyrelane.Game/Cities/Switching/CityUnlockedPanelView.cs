/*
 * Builds the congratulation dialog over a dimmed cover. The title gets its term here, but the
 * description starts empty, because its text depends on the loaded city and is written by
 * CityUnlockedPanelController on opening.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Switching;

/// <summary>The congratulation shown in a newly unlocked city.</summary>
public sealed class CityUnlockedPanelView : PanelView
{
    public CityUnlockedPanelView()
    {
        var cover = Kit.Dimmer();
        Description = Kit.Paragraph(string.Empty);
        Description.Name = "Description";
        var dialog = Kit.Dialog(string.Empty, Description);
        dialog.Name = "CityUnlockedDialog";
        Term(dialog.TitleLabel, "CityUnlockedTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label Description { get; }
}
