/*
 * Runs the milestone tracking over a built station world and records what it publishes. Each test
 * prepares stored state, calls Track to build and initialize the tracking model, then changes
 * levels, cities or tutorials and reads the RecordingBus. What is stored before Track is the
 * starting point and must not be reported. Two city stores are in play: unlocks are watched on
 * _cities, while the upgrade levels of other cities come from _world.
 */
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Game.Tests.FireStation;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Tests.Progress;

public sealed class ProgressionTrackingTests : IDisposable
{
    private readonly StationWorld _world = new();
    private readonly CityFixture _cities = new();
    private readonly RecordingBus _bus = new();
    private readonly TutorialPoolSavegame _tutorials = new()
    {
        Tutorials = [new() { TutorialId = TutorialType.IntroductionTutorial }, new() { TutorialId = TutorialType.AdBoostTutorial, IsCompleted = true }],
    };

    private IReadOnlyList<IFireStationModel> _stations = [];

    [Fact]
    public void Only_what_changes_during_the_level_is_reported_with_the_station_and_city_context()
    {
        Track(CityId.IdleCity);
        var station2 = _stations[1];
        var items = station2.UpgradeableItemPool.GetAllUpgradeableItems().ToList();
        var max = items.Sum(static i => i.LevelModel.MaxLevel);
        var start = items.Sum(static i => i.LevelModel.Level.Value);

        foreach (var item in items)
        {
            // Levels rise one at a time, so the station's sum passes through each value from start
            // + 1 to max.
            while (item.LevelModel.Level.Value < item.LevelModel.MaxLevel)
                item.LevelModel.SetLevel(item.LevelModel.Level.Value + 1);
        }

        // This query is lazy and reads the bus only when the assertion below enumerates it, so it
        // must be compared before Clear empties the lists.
        var counts = _bus.Milestones("FireStationItemsUpgradeCount").Where(c => c["FireStationId"] == "2").Select(c => c["UpgradesCount"]);
        // A count is expected at multiples of ten and at the maximum. With start 4 and max 23 the
        // range runs from 5 to 23 and leaves 10, 20 and 23; a maximum that is itself a multiple of
        // ten appears once.
        Assert.Equal(
            Enumerable.Range(start + 1, max - start).Where(s => s % 10 == 0 || s == max).Select(s => s.ToString()),
            counts);

        _bus.Clear();
        var lobby = _stations[0].AreaModelPool.GetArea(AreaType.Lobby);
        var equipment = _stations[0].AreaModelPool.GetArea(AreaType.Equipment);
        lobby.SetLevel(lobby.Level.Value + 1);
        // Equipment only draws level with the lobby, which is no new highest area level, so the
        // marketing list below holds a single maxAreaLevel name.
        equipment.SetLevel(lobby.Level.Value);
        _cities.Cities.CreateSavegame(CityId.CapitalCity);

        Assert.Equal(
            new Dictionary<string, string> { ["FireStationId"] = "1", ["AreaType"] = "Lobby", ["CityId"] = "1", ["AreaLevel"] = lobby.Level.Value.ToString() },
            _bus.Milestones("AreaExtended").First());
        Assert.Equal([$"fs1_maxAreaLevel_{lobby.Level.Value}"], _bus.Marketing.Where(n => n.Contains("maxAreaLevel")));
        Assert.Equal(new Dictionary<string, string> { ["CityId"] = "2" }, Assert.Single(_bus.Milestones("CityUnlocked")));
    }

    [Fact]
    public void A_tutorial_finished_in_the_level_is_a_named_milestone_with_no_context_and_one_done_before_is_not()
    {
        // The same pool goes to Track and is written by the test, so the tracking sees the
        // changes. AdBoostTutorial is already completed in the savegame, and setting it again must
        // publish nothing.
        var tutorials = new TutorialPoolPersistence(_tutorials, _cities.Owner);
        Track(CityId.IdleCity, tutorials);

        tutorials[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        tutorials[TutorialType.AdBoostTutorial].IsCompleted.Value = true;

        var payload = Assert.Single(_bus.Payloads.OfType<ProgressionMilestoneEventPayload>());
        Assert.Equal(("IntroductionTutorialFinished", 0), (payload.ProgressionMilestone, payload.Context.Count));
    }

    [Theory]
    [InlineData(CityId.IdleCity, new[] { "total_upgrades_200", "additional_upgrades_10" })]
    [InlineData(CityId.EventCity, new string[0])]
    public void Upgrades_of_the_other_regular_cities_count_toward_the_total_thresholds(CityId current, string[] expected)
    {
        _stations = _world.Build();
        var upgrades = _world.Resolve<IAreaUpgradesCountModel>();
        var now = upgrades.GetTotalItemUpgrades(CityId.IdleCity).Value;
        // Brings the regular cities to 199 in total: if IdleCity counts 12, CapitalCity gets 187.
        // The 500 levels of the event city must stay out of the sum, or the threshold of 200 would
        // already lie behind.
        _world.Cities.Cities[(int)CityId.CapitalCity] = CityWithLevels(199 - now);
        _world.Cities.Cities[(int)CityId.EventCity] = CityWithLevels(500);
        Track(current);
        // The item needs room for two more levels, since the test raises it twice.
        var item = _stations[0].UpgradeableItemPool.GetAllUpgradeableItems().First(i => i.LevelModel.Level.Value + 2 <= i.LevelModel.MaxLevel);

        // This takes the total from 199 to 200 and both names appear; the next upgrade makes 201
        // and must add none. With the event city loaded, neither upgrade is reported.
        item.LevelModel.SetLevel(item.LevelModel.Level.Value + 1);
        Assert.Equal(expected, _bus.Marketing.Where(n => n.Contains("upgrades")));
        item.LevelModel.SetLevel(item.LevelModel.Level.Value + 1);
        Assert.Equal(expected, _bus.Marketing.Where(n => n.Contains("upgrades")));
    }

    public void Dispose() => _world.Dispose();

    private void Track(CityId current, ITutorialPoolPersistence? tutorials = null)
    {
        // A test that needs the stations before tracking starts has already built them; building
        // again would replace the models it holds.
        if (_stations.Count == 0)
            _stations = _world.Build();
        // The city is stored before the persistence and the model are built, because the model
        // takes its active city on construction.
        _cities.Section.CurrentCityId = (int)current;
        var progress = new ProgressModel(
            new ProgressPersistence(_cities.Section, _cities.Cities, _cities.Owner), _cities.EventCities(), _cities.Owner);
        var context = new CityContextProvider(new LoadedCity(current));
        var contexts = new PayloadContextFactory();
        new ProgressionMilestoneTrackingModel(
            _bus, tutorials ?? new TutorialPoolPersistence(_tutorials, _cities.Owner), progress,
            _world.Resolve<IFireStationModels>(), _cities.Cities,
            new ProgressionEventFactories(
                new(context, contexts), new(context, contexts), new(context, contexts), new(context, contexts)),
            _world.Resolve<IWaterStationFeatureProvider>(), _world.Resolve<IAreaUpgradesCountModel>(), _world.Cities,
            _cities.Owner).Initialize();
    }

    /// <summary>
    /// One item in one area of station 1 carries the whole number, so the upgrade count of the city
    /// equals the levels passed in.
    /// </summary>
    private static CitySavegame CityWithLevels(int levels) => new()
    {
        FireStations = { [1] = new FireStationSavegame { Areas = { [0] = new AreaSavegame { Items = [new() { Level = levels }] } } } },
    };

    /// <summary>Keeps what reaches the bus.</summary>
    private sealed class RecordingBus : IAnalyticsBus
    {
        public List<IDataPlatformPayload> Payloads { get; } = [];

        public List<string> Marketing { get; } = [];

        /// <summary>
        /// Evaluated anew on each enumeration, so a result held across Clear or a later Publish
        /// shows the list as it is then.
        /// </summary>
        public IEnumerable<Dictionary<string, string>> Milestones(string type) =>
            Payloads.OfType<ProgressionMilestoneEventPayload>().Where(p => p.ProgressionMilestone == type).Select(p => p.Context);

        public void Publish(IDataPlatformPayload payload) => Payloads.Add(payload);

        public void Publish(IMarketingProgressionMilestoneEvent marketingEvent) => Marketing.Add(marketingEvent.EventName);

        public void Clear()
        {
            Payloads.Clear();
            Marketing.Clear();
        }
    }
}
