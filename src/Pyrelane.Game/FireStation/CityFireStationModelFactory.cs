using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.FireStation.Persistence;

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
