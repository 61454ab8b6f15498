using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation;

/// <summary>
/// Builds the loaded city's stations for its city model, each from its one live record. Taking the city's record
/// first makes sure that record lists every station of the tables before the city model walks it.
/// </summary>
public sealed class CityFireStationModelFactory(
    CitySavegame stationRecords, IFireStationPersistencePool records, FireStationModel.IFactory models) : IFireStationModelFactory
{
    /// <summary>The loaded city's record, complete with every station of its tables.</summary>
    public CitySavegame City { get; } = stationRecords;

    public ICityFireStation Create(CityId cityId, int fireStationId, FireStationSavegame savegame) =>
        new CityFireStation(models.Create(records.GetFireStationPersistence(cityId, fireStationId)));

    private sealed class CityFireStation(IFireStationModel model) : ICityFireStation
    {
        public int FireStationId => model.FireStationId;

        public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => model.FireStationUnlockModel.UnlockState;
    }
}

/// <summary>The loaded city's record, given the records of the stations its tables added since it was made.</summary>
public static class CityStationRecords
{
    public static CitySavegame Complete(IScope scope)
    {
        var city = scope.Resolve<ICityPersistence>();
        FireStationRecords.AddMissing(
            city.Savegame, scope.Resolve<ICityDataProvider>().GetCityData(city.CityId), scope.Resolve<IFireStationSavegameFactory>());
        return city.Savegame;
    }
}
