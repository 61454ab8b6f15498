using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>
/// Builds the event group, the badges button and the city list the first time the panel's view is made in a level; a
/// level without the event cities shows only the cities.
/// </summary>
public sealed class CitySelectionPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    IFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController> locationGroups,
    IFactory<CitySelectionEventGroupView, CitySelectionEventGroupController>? eventGroups = null,
    IFactory<CitySelectionEventBadgesGroupView, CitySelectionEventBadgesGroupController>? eventBadgesGroups = null)
    : PanelController<CitySelectionPanelView>(scope.Resolve<CitySelectionPanelView>, panelOpenStrategy, dependenciesProvider)
{
    protected override void InitializeView()
    {
        eventGroups?.Create(View.EventGroupView);
        eventBadgesGroups?.Create(View.EventBadgesGroupView);
        locationGroups.Create(View.LocationGroupView);
    }
}
