using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Decision;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// The stored event cities in the savegame scope, over the loaded savegame's section, with the choice of the current one
/// (made at once and kept for as long as the savegame is loaded) and the mark of a fresh join.
/// </summary>
public sealed class EventCitiesSavegameInstaller(EventCityPoolSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<OccursOncePerEventSavegame, OccursOncePerEventPersistence>();
        scope.BindFactory<EventCitySavegame, EventCityPersistence>();
        scope.Bind<EventCityPersistencePool>().AsInterfaces();
        scope.Bind<ActiveEventCityDecisionModel>().AsInterfaces().NonLazy();
        scope.Bind<EventCityFirstAccessModel>().AsInterfaces();
    }
}
