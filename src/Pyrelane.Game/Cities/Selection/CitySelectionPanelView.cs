using Pyrelane.Art.Kit;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The list of cities: the event city, where the player is, what is unlocked and what the next city costs.</summary>
public sealed class CitySelectionPanelView : PanelView
{
    public CitySelectionPanelView()
    {
        var cover = Kit.Dimmer();
        EventGroupView = new CitySelectionEventGroupView { IsVisible = false };
        EventBadgesGroupView = new CitySelectionEventBadgesGroupView();
        EventBadgesGroupView.SetVisible(false);
        LocationGroupView = new CitySelectionLocationGroupView();
        // However many cities and events it lists, its title stays on the screen and the list scrolls.
        var sheet = Kit.BottomSheet(string.Empty, Kit.FittedSheetList(EventGroupView, EventBadgesGroupView, LocationGroupView));
        sheet.Name = "CitySelection";
        Term(sheet.TitleLabel, "CitySelectionTitle");
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    /// <summary>The week's event city, above the regular ones.</summary>
    public CitySelectionEventGroupView EventGroupView { get; }

    public CitySelectionEventBadgesGroupView EventBadgesGroupView { get; }

    public CitySelectionLocationGroupView LocationGroupView { get; }
}
