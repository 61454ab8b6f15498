using Pyrelane.Art.Kit;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The list of cities: where the player is, what is unlocked and what the next city costs.</summary>
public sealed class CitySelectionPanelView : PanelView
{
    public CitySelectionPanelView()
    {
        var cover = Kit.Dimmer();
        LocationGroupView = new CitySelectionLocationGroupView();
        var sheet = Kit.BottomSheet(string.Empty, LocationGroupView);
        sheet.Name = "CitySelection";
        Term(sheet.TitleLabel, "CitySelectionTitle");
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    public CitySelectionLocationGroupView LocationGroupView { get; }
}
