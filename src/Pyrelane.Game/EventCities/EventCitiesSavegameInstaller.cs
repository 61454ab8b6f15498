using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.EventCities;

/// <summary>The stored event cities in the savegame scope, over the loaded savegame's section.</summary>
public sealed class EventCitiesSavegameInstaller(EventCityPoolSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<OccursOncePerEventSavegame, OccursOncePerEventPersistence>();
        scope.BindFactory<EventCitySavegame, EventCityPersistence>();
        scope.Bind<EventCityPersistencePool>().AsInterfaces();
    }
}
