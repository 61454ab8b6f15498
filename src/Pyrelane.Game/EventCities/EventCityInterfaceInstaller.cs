using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Selection;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// What every level shows of the event cities: the city list's event group and badges button, the countdown and the
/// badge collection.
/// </summary>
public sealed class EventCityInterfaceInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<EventBadgeView, IEventBadgeModel, IDisposer, EventBadgeController>();
        scope.Bind<BadgeCollectionPanelController>().NonLazy();
        scope.Bind<EventTimerWidgetController.Factory>().AsSelf();
        scope.BindFactory<CitySelectionEventGroupView, CitySelectionEventGroupController>();
        scope.BindFactory<CitySelectionEventBadgesGroupView, CitySelectionEventBadgesGroupController>();
    }
}
