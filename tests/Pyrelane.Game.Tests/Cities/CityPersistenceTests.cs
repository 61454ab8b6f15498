/*
 * Checks the stored city records and the services a level gets from them. CityPersistencePool is
 * tested for order, identity, creation and replacement of records, with the savegame section
 * inspected directly beside it. One test builds a level scope from the two installers to show that
 * its services belong to the current city. The remaining ones count additions through ObserveAdd,
 * to tell a new city from a replaced record.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Tests.Cities;

public sealed class CityPersistenceTests
{
    [Fact]
    public void The_records_are_the_unlocked_cities_in_their_stored_order_each_with_one_persistence()
    {
        var cities = new CityFixture(CityId.IdleCity, CityId.CapitalCity, CityId.EventCity);

        Assert.Equal([CityId.IdleCity, CityId.CapitalCity, CityId.EventCity], cities.Cities.UnlockedCities);
        // Two requests must give the same object, otherwise reactive values held by one caller
        // would miss changes made through another.
        Assert.Same(cities.Cities.GetCityPersistence(CityId.CapitalCity), cities.Cities.GetCityPersistence(CityId.CapitalCity));
        var missing = Assert.Throws<InvalidOperationException>(() => cities.Cities.GetCityPersistence(CityId.DesertCity));
        Assert.Equal("There is no Savegame for City: DesertCity", missing.Message);
        var station = Assert.Throws<InvalidOperationException>(() => cities.Cities.GetFireStationSavegame(CityId.IdleCity, 2));
        Assert.Equal("There is no Savegame for Fire Station: 2 on City IdleCity", station.Message);
    }

    [Fact]
    public void A_level_gets_the_tables_idle_record_boosts_and_cash_of_the_city_it_opens()
    {
        var cities = new CityFixture(CityId.IdleCity, CityId.CapitalCity);
        // The city is switched before the progress object and the scope are built, so the
        // installers see CapitalCity. The 42 seconds exist only in its record, which lets the
        // later check tell it from IdleCity.
        cities.Section.CurrentCityId = (int)CityId.CapitalCity;
        cities.Section.Cities[(int)CityId.CapitalCity].IdleSavegame.OfflineSeconds = 42;
        var tables = new CityData(
            "", new global::Pyrelane.Game.GameData.Tables.ImportEntityProvider(global::Pyrelane.Game.Tests.FireStation.StationTables.Source()), cities.Logger);
        var progress = new ProgressPersistence(cities.Section, cities.Cities, cities.Owner);

        using var level = Scope.CreateRoot("level", b =>
        {
            // OneCity throws for any other city, so an installer that asked for the wrong tables
            // would fail here.
            new CityDataInstaller(new OneCity(CityId.CapitalCity, tables), progress).InstallBindings(b);
            new CityPersistenceInstaller(progress, cities.Cities, cities.CashPool).InstallBindings(b);
        });

        Assert.Same(tables, level.Resolve<ICityData>());
        Assert.Same(tables.AreaData, level.Resolve<IAreaData>());
        Assert.Same(tables.GarageItemData, level.Resolve<IGarageItemData>());
        Assert.Same(tables.UpgradeablesCountData, level.Resolve<ICityUpgradeablesCountData>());
        Assert.Equal(42, level.Resolve<IIdlePersistence>().OfflineSeconds);
        Assert.Same(cities.Cities.GetCityPersistence(CityId.CapitalCity).AdBoostPersistence, level.Resolve<IAdBoostPersistence>());
        Assert.NotNull(level.Resolve<ITimedBoostPoolPersistence>());
        // The test sets no cash for this city, so 1000 is what an untouched balance reads.
        Assert.Equal(1000, level.Resolve<ICashPersistence>().Amount.Value);
    }

    /// <summary>
    /// Holds the tables of a single city and refuses the rest, instead of quietly returning the
    /// wrong ones.
    /// </summary>
    private sealed class OneCity(CityId city, ICityData data) : ICityDataProvider
    {
        public ICityData GetCityData(CityId cityId) =>
            cityId == city ? data : throw new InvalidOperationException($"No tables of {cityId}");
    }

    [Fact]
    public void Unlocking_adds_a_fresh_record_once_and_a_second_unlock_changes_nothing()
    {
        var cities = new CityFixture();
        var added = new List<CityId>();
        // ObserveAdd reports additions made after subscribing, so the city unlocked by the fixture
        // does not appear in the list.
        using var _ = cities.Cities.UnlockedCities.ObserveAdd().Subscribe(e => added.Add(e.Value));

        cities.Cities.CreateSavegame(CityId.CapitalCity);
        var again = Assert.Throws<InvalidOperationException>(() => cities.Cities.CreateSavegame(CityId.CapitalCity));

        Assert.Equal("CapitalCity City Savegame already exists", again.Message);
        // Still one entry: the refused second call must raise no second addition.
        Assert.Equal([CityId.CapitalCity], added);
        var record = cities.Section.Cities[(int)CityId.CapitalCity];
        Assert.Empty(record.FireStations);
        Assert.Empty(record.TimedBoostPoolSavegame.TimedBoostSavegames);
        Assert.Equal(0, record.AdBoost.ActiveTime);
        // The idle clock starts at the moment of unlocking, so a fresh city has no earlier time to
        // be paid for.
        Assert.Equal(cities.Shell.Now, record.IdleSavegame.LastIdleCollectedTimeStamp.Time);
    }

    [Fact]
    public void A_new_event_replaces_the_event_record_but_never_while_the_event_city_is_played()
    {
        var cities = new CityFixture();
        var added = 0;
        using var _ = cities.Cities.UnlockedCities.ObserveAdd().Subscribe(_ => added++);

        cities.Cities.RecreateEventSavegame();
        var first = cities.Cities.GetCityPersistence(CityId.EventCity);
        // The second call replaces the record of a city that is already unlocked, so the count of
        // additions stays at 1 while both the record and its persistence are new objects. A
        // persistence fetched earlier still refers to the old record.
        cities.Cities.RecreateEventSavegame();

        Assert.Equal(1, added);
        Assert.NotSame(first, cities.Cities.GetCityPersistence(CityId.EventCity));
        Assert.NotSame(first.Savegame, cities.Section.Cities[(int)CityId.EventCity]);

        // With the event city as current city the replacement is refused before anything changes:
        // the section must still hold the very same record, since a running level would be working
        // on it.
        cities.Section.CurrentCityId = (int)CityId.EventCity;
        var kept = cities.Section.Cities[(int)CityId.EventCity];
        var refused = Assert.Throws<InvalidOperationException>(cities.Cities.RecreateEventSavegame);
        Assert.Equal("Cannot replace the event city if it is currently in use", refused.Message);
        Assert.Same(kept, cities.Section.Cities[(int)CityId.EventCity]);
    }
}
