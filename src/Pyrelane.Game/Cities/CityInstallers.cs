/*
 * Registers the cities' services in steps, from configuration and views, through the loaded
 * savegame, down to one level. The savegame installer binds the pool of city records;
 * CityPersistenceInstaller then asks such a pool for the current city and binds that record's
 * parts. CityInstaller adds the model and controllers that read them, so a level needs the record
 * bindings as well: CityModel takes an ICityPersistence in its constructor.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Cities;

/// <summary>The cities' configuration and views, made once for the game: the views outlive every city.</summary>
public sealed class CitiesGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(CityConfig.Shipped()).As<ICityConfig>();
        scope.BindInstance(CitySelectionConfig.Shipped()).As<ICitySelectionConfig>();
        scope.BindPrefab(static () => new CitySelectionPanelView());
        scope.BindPrefab(static () => new CityUnlockedPanelView());
        scope.BindPrefab(static () => new CitySelectionButtonView());
        // The selection list shows one option per configured city, so options are pooled while the
        // panels and the button are bound singly.
        scope.BindViewPool(static () => new CitySelectionOptionView());
    }
}

/// <summary>The savegame scope's cities, stored events and progress, over the loaded savegame's sections.</summary>
public sealed class CitiesSavegameInstaller(CityCollectionSavegame cities, EventCityPoolSavegame eventCities, MetaDataSavegame metaData)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // The pool changes this very object when a city is unlocked or the event city is
        // recreated, so it must be the loaded section and not a copy.
        scope.BindInstance(cities);
        scope.Bind<CitySavegameFactory>().AsInterfaces();
        scope.Install(new BoostPersistenceInstaller());
        scope.Bind<IdlePersistence.Factory>().AsInterfaces();
        // Creates the persistence of one city from an id and record supplied by the pool; the
        // boost and idle factories it also needs come from the scope.
        scope.BindFactory<CityId, CitySavegame, CityPersistence>();
        scope.Bind<CityPersistencePool>().AsInterfaces();
        scope.Bind<UnlockedCityCash>().AsInterfaces();
        scope.Install(new EventCitiesSavegameInstaller(eventCities));
        scope.Bind<CityDataProvider>().AsInterfaces();
        scope.Install(new ProgressSavegameInstaller(metaData));
    }
}

/// <summary>The game scope's city settings.</summary>
public sealed class CitiesGameInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<CitySettingsProvider>().AsInterfaces();
}

/// <summary>Binds the current city's record and cash into the level it opens.</summary>
public sealed class CityPersistenceInstaller(IProgressPersistence progress, ICityPersistencePool cities, ICashPersistencePool cash)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // The current city is read once, here. A later change of the id does not alter what this
        // level has bound.
        var current = progress.CurrentCityId.Value;
        // Throws InvalidOperationException if the current city has no record, so a city must be
        // unlocked before its level is installed.
        var city = cities.GetCityPersistence(current);
        scope.BindInstance(city).As<ICityPersistence>();
        scope.BindInstance(city.AdBoostPersistence).As<IAdBoostPersistence>();
        scope.BindInstance(city.IdlePersistence).As<IIdlePersistence>();
        scope.BindInstance(city.TimedBoostPoolPersistence).As<ITimedBoostPoolPersistence>();
        // One cash object answers to all three bindings, so a change made through one is seen
        // through the others.
        scope.BindInstance(cash.GetPersistence(current)).As<ICashPersistence>().As<ICurrencyPersistence>().AsSelf();
    }
}

/// <summary>The level's city: its model, unlocks, switching, the city selection and the city's music.</summary>
public sealed class CityInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CityModel>().AsInterfaces();
        scope.Bind<CityVisualResourcesProvider>().AsInterfaces();
        // The unlock model takes a city id, so the selection list can make one for each option,
        // not just for the loaded city.
        scope.BindFactory<CityId, CityUnlockModel>();
        scope.Bind<CitySwitchService>().AsInterfaces();
        scope.Bind<CitySelectionPanelController>().NonLazy();
        scope.Bind<CitySelectionButtonController>().NonLazy();
        // The music plays through the game's audio once the game root offers it.
        if (scope.HasBinding<IAudioPlayer>())
            scope.Bind<CityAudioController>().AsInterfaces().NonLazy();
        scope.BindFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController>();
        scope.BindFactory<CitySelectionOptionView, ICityUnlockModel, CitySelectionOptionController>();
        scope.BindFactory<CitySelectionIdleCashWidgetView, CityId, CitySelectionIdleCashWidgetsController>();
        scope.Bind<CitySelectionOptionViewPool>().AsInterfaces();
        scope.Bind<CityUnlockedPanelController>().NonLazy();
    }
}
