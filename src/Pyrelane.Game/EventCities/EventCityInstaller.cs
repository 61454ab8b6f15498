using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// The event-city feature in every level, the main cities' and the event city's alike: the current event with its
/// schedule, milestones and badges, the unlock, and joining and leaving.
/// </summary>
public sealed class EventCityInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<IEventCityMetaPersistence, IDisposer, EventCityMetaModel>();
        scope.Bind<EventCityFeatureUnlockModel>().AsInterfaces();
        scope.Bind<EventCityFeatureModel>().AsInterfaces();
        scope.BindFactory<IEventCityPersistence, IDisposer, EventCityModel>();
        scope.BindFactory<IObjectivePersistencePool, IEventCityPersistence, IDisposer, EventMilestoneModelPool>();
        scope.BindFactory<IObjectivePersistence, IEventCityPersistence, EventMilestoneModel>();
        scope.Bind<EventCityResetModel>().AsInterfaces();
        scope.Bind<EventBadgeCollectionModel>().AsInterfaces();
        scope.BindFactory<IEventCityPersistence, EventBadgeModel>();
        scope.Bind<Notifications.EventCityNotificationSource>().AsInterfaces();
    }
}
