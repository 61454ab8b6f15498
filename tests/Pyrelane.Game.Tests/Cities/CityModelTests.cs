/*
 * Checks how CityModel derives its unlocked station count and highest unlocked station from stored
 * records and live unlock states, and how FullCityId compares. The City helper writes station
 * records into the fixture's IdleCity and creates a matching reactive state for each. The nested
 * Stations factory hands those states to the model, so a test changes a state afterwards and reads
 * the model's values again.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tests.Cities;

public sealed class CityModelTests
{
    private readonly CityFixture _cities = new();
    private readonly Stations _stations = new();

    [Fact]
    public void Only_fully_unlocked_stations_count_and_the_highest_follows_the_stored_order()
    {
        // The stored order 1, 3, 2 is deliberate: highest means last unlocked in that order, not
        // the largest id. With 1 and 2 unlocked it is 2; unlocking 3 raises the count to 3 but
        // leaves 2 highest; locking 2 makes it 3.
        var model = City((1, AreaUnlockState.Unlocked), (3, AreaUnlockState.Locked), (2, AreaUnlockState.Unlocked));

        Assert.Equal([1, 3, 2], model.FireStationIds);
        Assert.Equal((2, 2), (model.HighestUnlockedFireStationId.Value, model.NumberOfUnlockedFireStations.Value));

        // The steps between locked and unlocked must not count, so neither value moves until
        // Unlocked is set.
        _stations.States[3].Value = AreaUnlockState.Unlocking;
        _stations.States[3].Value = AreaUnlockState.UnlockFinished;
        Assert.Equal((2, 2), (model.HighestUnlockedFireStationId.Value, model.NumberOfUnlockedFireStations.Value));
        _stations.States[3].Value = AreaUnlockState.Unlocked;
        Assert.Equal((2, 3), (model.HighestUnlockedFireStationId.Value, model.NumberOfUnlockedFireStations.Value));
        _stations.States[2].Value = AreaUnlockState.Locked;
        Assert.Equal((3, 2), (model.HighestUnlockedFireStationId.Value, model.NumberOfUnlockedFireStations.Value));

        Assert.True(model.HasFireStation(3));
        Assert.False(model.HasFireStation(4));
        Assert.Throws<KeyNotFoundException>(() => model.GetFireStation(4));
    }

    [Fact]
    public void A_city_without_station_records_has_none_unlocked()
    {
        var model = City();

        Assert.Empty(model.FireStations);
        // Zero stands for no station in both values, so neither may throw on an empty city.
        Assert.Equal((0, 0), (model.HighestUnlockedFireStationId.Value, model.NumberOfUnlockedFireStations.Value));
    }

    [Fact]
    public void Full_city_ids_tell_event_themes_apart_and_regular_cities_by_id_alone()
    {
        Assert.NotEqual(new FullCityId(EventTheme.TropicalCity), new FullCityId(EventTheme.ArcticCity));
        Assert.Equal(new FullCityId(CityId.DesertCity), new FullCityId(CityId.DesertCity));
        Assert.Equal(10000, new FullCityId(EventTheme.ArcticCity).GetHashCode());
        // A bare CityId is not equal to the full id built from it; compare full ids with full ids.
        Assert.False(new FullCityId(CityId.IdleCity).Equals(CityId.IdleCity));
    }

    private CityModel City(params (int Id, AreaUnlockState State)[] stations)
    {
        var record = _cities.Section.Cities[(int)CityId.IdleCity];
        foreach (var (id, state) in stations)
        {
            // The record and its state are added as a pair before the model is built, because the
            // factory looks the state up by station id and throws when it is missing.
            record.FireStations[id] = new FireStationSavegame();
            _stations.States[id] = new ReactiveProperty<AreaUnlockState>(state);
        }

        return new CityModel(_cities.Cities.GetCityPersistence(CityId.IdleCity), _stations, _cities.Owner);
    }

    private sealed class Stations : IFireStationModelFactory
    {
        /// <summary>
        /// Tests write to these properties, while the model sees the same objects through a
        /// read-only interface.
        /// </summary>
        public Dictionary<int, ReactiveProperty<AreaUnlockState>> States { get; } = [];

        public ICityFireStation Create(CityId cityId, int fireStationId, FireStationSavegame savegame) =>
            new Station(fireStationId, States[fireStationId]);

        private sealed record Station(int FireStationId, IReadOnlyReactiveProperty<AreaUnlockState> UnlockState) : ICityFireStation;
    }
}
