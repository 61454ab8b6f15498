/*
 * Computes hourly income and wages for the first city in a scope built by hand and prints them.
 * Probe waits for the city, binds the city's data and some of its live services into the new
 * scope, and adds the station records that are missing. It then creates one cash-flow provider per
 * station against the city's own figures. The totals are read from the city's hourly income model,
 * once with the items as stored and once with each raised to at least level one.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Scenarios;

/// <summary>Income over time in the running game: the hourly profit, the cash earned while away, and the ad boost.</summary>
public sealed class OfflineIncomeScenarios(ITestOutputHelper output) : IDisposable
{
    private readonly GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    [Fact]
    public void Probe()
    {
        ReachCity();
        var figures = City.Resolve<ICityCashFlowProvider>();
        output.WriteLine($"stations {figures.FireStationCashFlowProviders.Count}");
        var record = City.Resolve<ICityPersistence>().Savegame;
        var data = City.Resolve<ICityDataPool>().GetCityData(CityId.IdleCity);
        // What the installers below need is bound here by hand: tables from the city's data, and
        // clock, boosts, logger and idle-cash services as the instances the running city uses.
        var stations = Scope.CreateRoot("stations", b =>
        {
            b.BindInstance<Pyrelane.Foundation.Logging.IMVPLogger>(City.Resolve<Pyrelane.Foundation.Logging.IMVPLogger>());
            b.BindDisposers(DisposerType.Level);
            b.BindInstance(data).As<ICityData>();
            b.BindInstance(data.BaseStatsData).As<Pyrelane.Game.GameData.Stations.IBaseStatsData>();
            b.BindInstance(data.LobbyItemData).As<ILobbyItemData>();
            b.BindInstance(data.EquipmentItemData).As<IEquipmentItemData>();
            b.BindInstance(data.GarageItemData).As<IGarageItemData>();
            b.BindInstance(data.KitchenItemData).As<IKitchenItemData>();
            b.BindInstance(data.BathroomItemData).As<IBathroomItemData>();
            b.BindInstance(data.WaitingRoomItemData).As<IWaitingRoomItemData>();
            b.BindInstance(data.MedicalEquipmentItemData).As<IMedicalEquipmentItemData>();
            b.BindInstance(data.MedicalGarageItemData).As<IMedicalGarageItemData>();
            b.BindInstance(data.WaterStationItemData).As<IWaterStationItemData>();
            b.BindInstance<Pyrelane.Game.Operations.Incidents.IIncidentsConfig>(Pyrelane.Game.Operations.Incidents.IncidentsConfig.Standard);
            b.BindInstance<Pyrelane.Game.GameClock.IGameTimeModel>(City.Resolve<Pyrelane.Game.GameClock.IGameTimeModel>());
            b.BindInstance<Pyrelane.Game.Economy.Boosts.ITotalBoostModel>(City.Resolve<Pyrelane.Game.Economy.Boosts.ITotalBoostModel>());
            b.BindInstance(City.Resolve<StationIdleCashServices>());
            b.BindInstance<Pyrelane.Game.FireStation.WaterStation.IWaterStationFeatureProvider>(City.Resolve<Pyrelane.Game.FireStation.WaterStation.IWaterStationFeatureProvider>());
            b.Install(new StatCalculatorInstaller());
            b.Install(new CashFlowInstaller());
        });
        // Has to come before the dictionary and the loops below, which go over the record's
        // stations; one added later would have no opened persistence and no provider.
        FireStationRecords.AddMissing(record, data, City.Resolve<IFireStationSavegameFactory>());
        var opener = City.Resolve<FireStationPersistence.IFactory>();
        // Keyed by the same ids as the record, so the lookups by id below find an entry for each
        // station.
        var opened = record.FireStations.ToDictionary(p => p.Key, p => opener.Create(CityId.IdleCity, p.Key, p.Value, data));
        var factory = stations.Resolve<FireStationCashFlowProvider.IFactory>();
        // The factory comes from the scope built above, but the figures belong to the city. The
        // created providers are not kept here; the station count printed before and after shows
        // whether the figures took them up.
        foreach (var id in record.FireStations.Keys)
            factory.Create(figures, opened[id]);
        var hourly = City.Resolve<IHourlyIncomeModel>();
        output.WriteLine($"stations {figures.FireStationCashFlowProviders.Count} income {hourly.Income.Value} wages {hourly.Wages.Value}");
        foreach (var id in record.FireStations.Keys)
            foreach (var area in opened[id].Areas.Values)
                foreach (var item in area.Items)
                    item.Level.Value = Math.Max(1, item.Level.Value);
        output.WriteLine($"income {hourly.Income.Value} wages {hourly.Wages.Value}");
        Assert.Fail("show");
    }

    private sealed class OneCity(ICityData data) : ICityDataProvider
    {
        public ICityData GetCityData(CityId cityId) => data;
    }
}
