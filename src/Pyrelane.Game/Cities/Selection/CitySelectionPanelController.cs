using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>Builds the city list the first time the panel's view is made in a level.</summary>
public sealed class CitySelectionPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    IFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController> locationGroups)
    : PanelController<CitySelectionPanelView>(scope.Resolve<CitySelectionPanelView>, panelOpenStrategy, dependenciesProvider)
{
    protected override void InitializeView() => locationGroups.Create(View.LocationGroupView);
}
