using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Decision;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// The stored event cities in the savegame scope, over the loaded savegame's section, with the choice of the current one
/// (made at once and kept for as long as the savegame is loaded), the mark of a fresh join, and the tables of any city
/// id, which for the event city follow the stored current event's theme.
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
        scope.Bind<CityDataProvider>().AsInterfaces();
    }
}
