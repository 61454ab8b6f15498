using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Ending;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// The game root's event-city pieces: the repository of the backend's event cities, made when first asked for, and
/// the milestone tables, indexed once as the game root starts, the event themes' settings, the badges' looks and the
/// views of the badge collection and the city list's event group.
/// </summary>
public sealed class EventCitiesGameRootInstaller : IInstaller
{
    public const string GroupName = "EventCities";

    public void InstallBindings(IScopeBuilder scope)
    {
        LiveOpsInstaller.BindEventRepository<IEventCityAppearance, EventCityAppearanceFactory>(scope, GroupName);
        scope.Bind<EventRewardData>().AsInterfaces();
        scope.Bind<Notifications.EventLocalPushNotificationFactory>().AsInterfaces();
        scope.BindInstance(EventCityConfig.Shipped()).As<IEventCityConfig>();
        scope.BindInstance(BadgesConfig.Shipped()).As<IBadgesConfig>();
        scope.BindInstance(Boost.EntireEventBoostConfig.Shipped).As<Boost.IEntireEventBoostConfig>();
        scope.BindTemplate(static () => new BadgeCollectionPanelView());
        scope.BindViewPool(static () => new EventBadgeView());
        scope.BindViewPool(static () => new CitySelectionEventRewardItemView());
        scope.BindTemplate(static () => new EventRewardsPanelView());
        scope.BindTemplate(static () => new EventCompletionPanelView());
        scope.BindViewPool(static () => new EventRewardItemView());
        scope.BindViewPool(static () => new EventBadgeRewardFeedbackItemView());
        scope.BindTemplate(static () => new EventMilestoneProgressPanelView());
        scope.BindViewPool(static () => new EventMilestoneProgressPanelItemView());
        scope.BindViewPool(static () => new EventMilestoneRewardItemView());
        scope.BindViewPool(static () => new Hud.EventCityBubbleView());
    }
}
