/*
 * Registers the controllers, factories, models and view pool behind the event-city interface in a
 * level's scope. Bindings marked NonLazy are made with the scope, which suits controllers that
 * nothing has to ask for; the rest wait until something resolves them. View templates and most
 * view pools are bound separately, in EventCitiesGameRootInstaller, so a new panel or row needs an
 * entry there as well as its controller here.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.EventCities.Selection;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// What every level shows of the event cities: the event's bubble, the city list's event group and badges button, the
/// countdown and milestone bar, the milestone list and the badge collection.
/// </summary>
public sealed class EventCityInterfaceInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // The leading type arguments are what the caller passes to each Create call, here a view,
        // its badge model and the disposer that bounds its life; the last is the type made.
        scope.BindFactory<EventBadgeView, IEventBadgeModel, IDisposer, EventBadgeController>();
        scope.Bind<BadgeCollectionPanelController>().NonLazy();
        scope.Bind<OpenBadgeCollectionBuildingController>().AsInterfaces().NonLazy();
        scope.Bind<EventMilestoneRewardEntryDependencies>().AsSelf();
        // Bound under its own type, so a consumer has to ask for this nested Factory class itself
        // and not for an interface.
        scope.Bind<EventMilestoneRewardItemController.Factory>().AsSelf();
        scope.Bind<EventMilestoneRewardBadgeController.Factory>().AsSelf();
        scope.Bind<EventMilestoneSeasonPointsItemController.Factory>().AsSelf();
        scope.Bind<EventMilestoneSeasonPointsAnimationController.Factory>().AsSelf();
        scope.Bind<EventMilestoneProgressPanelItemController.Dependencies>().AsSelf();
        scope.Bind<EventMilestoneProgressPanelItemController.Factory>().AsSelf();
        scope.Bind<EventMilestoneProgressPanelScrollController.Factory>().AsSelf();
        scope.Bind<EventMilestoneProgressPanelController>().NonLazy();
        scope.Bind<EventMilestoneHudPanelController.Dependencies>().AsSelf();
        scope.Bind<EventMilestoneHudPanelController.Factory>().AsSelf();
        scope.BindFactory<CitySelectionEventGroupView, CitySelectionEventGroupController>();
        scope.BindFactory<CitySelectionEventBadgesGroupView, CitySelectionEventBadgesGroupController>();
        // Neither this model nor the pool below is NonLazy, so each is made only when first
        // resolved.
        scope.Bind<EventCityBubbleModel>().AsInterfaces();
        scope.Bind<EventCityBubbleViewPool>().AsInterfaces();
        scope.Bind<EventCityBubbleController>().AsInterfaces().NonLazy();
        scope.Bind<ActiveBoostBubbleController>().AsInterfaces().NonLazy();
        scope.Bind<OpenEventShopButtonController>().AsInterfaces().NonLazy();
        scope.Bind<Buildings.OpenEventShopBuildingController>().AsInterfaces().NonLazy();
    }
}
