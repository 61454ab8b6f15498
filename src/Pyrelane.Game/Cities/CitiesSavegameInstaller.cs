/*
 * Registers the city services that work on the loaded savegame, and passes the event-city and
 * progress sections on to their own installers.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities;

/// <summary>The savegame scope's cities, stored events and progress, over the loaded savegame's sections.</summary>
public sealed class CitiesSavegameInstaller(CityCollectionSavegame cities, EventCityPoolSavegame eventCities, MetaDataSavegame metaData)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Binds the loaded section itself, because CityPersistencePool adds and replaces city
        // records directly in this object.
        scope.BindInstance(cities);
        scope.Bind<CitySavegameFactory>().AsInterfaces();
        scope.Install(new BoostPersistenceInstaller());
        scope.Bind<IdlePersistence.Factory>().AsInterfaces();
        // The id and record are known only at run time, so the pool creates a CityPersistence
        // through this factory on a city's first request.
        scope.BindFactory<CityId, CitySavegame, CityPersistence>();
        scope.Bind<CityPersistencePool>().AsInterfaces();
        scope.Bind<UnlockedCityCash>().AsInterfaces();
        scope.Install(new EventCitiesSavegameInstaller(eventCities));
        scope.Install(new ProgressSavegameInstaller(metaData));
    }
}
