/*
 * Checks what is sent when players watch ads, and what context an ad-boost request carries. The
 * first class gives one Sinks object to the tracking models and the analytics service in all three
 * receiving roles, then compares its lists to see which event went where, under which name and
 * with which parameters. The second class builds a real boost model over a main-city savegame and
 * lets a context service register with a provider for the life of a level. The provider must
 * answer null before that registration and again once the level is disposed.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Game.Tests.Economy;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.Ads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Tests.Analytics;

public sealed class AdWatchedTrackingTests : IDisposable
{
    /// <summary>
    /// Owns what the statistics model sets up in Initialize. The test framework makes a new
    /// instance for each test and disposes it afterwards, so owner and sinks are not shared between
    /// tests.
    /// </summary>
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Level);
    private readonly Sinks _sinks = new();

    public void Dispose() => _owner.Dispose();

    /// <summary>The attribution service and the outside SDK, recording what each was sent.</summary>
    private sealed class Sinks : IAttributionAnalyticsProvider, IOutsideAnalyticsProvider, IDataPlatformSdk
    {
        public List<(string Name, Dictionary<string, string>? Parameters)> Attribution { get; } = [];

        public List<(string Name, IReadOnlyDictionary<string, string>? Parameters)> Outside { get; } = [];

        public List<IDataPlatformPayload> Platform { get; } = [];

        /// <summary>
        /// The dictionary is kept by reference, not copied, so a change the sender made later would
        /// show up in the assertions.
        /// </summary>
        public void TrackEvent(string eventName, Dictionary<string, string>? metadata) => Attribution.Add((eventName, metadata));

        /// <summary>
        /// Implemented explicitly so that only calls made through the outside interface land in
        /// Outside; on the class itself, TrackEvent means the attribution one.
        /// </summary>
        void IOutsideAnalyticsProvider.TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
            Outside.Add((name, parameters));

        public void Publish(IDataPlatformPayload payload) => Platform.Add(payload);

        /// <summary>
        /// The routes not expected here throw, so using one raises an exception instead of going
        /// unrecorded.
        /// </summary>
        public void Publish(string eventName, IReadOnlyDictionary<string, object?> payload) => throw new NotSupportedException();

        public void Publish(string eventName, object? payload) => throw new NotSupportedException();

        public void PublishImmediately(IDataPlatformPayload payload, bool excludeMetadata) => throw new NotSupportedException();
    }

    /// <summary>
    /// Starts from a stored count, as after loading a save; the tests then raise the property by
    /// hand to play watched videos.
    /// </summary>
    private sealed class Statistics(int stored) : IPlayerStatisticsPersistence
    {
        public IReactiveProperty<int> AmountOfAdsWatched { get; } = new ReactiveProperty<int>(stored);
    }

    [Fact]
    public void A_watched_video_reports_its_context_and_revenue_to_attribution_and_its_name_to_the_outside_sdk_in_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so the dots expected below appear only if the model formats
        // numbers independently of the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var model = new AdWatchedAnalyticsTrackingModel(_sinks, _sinks);
            model.OnRewardedVideoWatched(new OnRewardedVideoWatchedDto("unit-1", "Stand-in", "AdBoost", "c-1", 0.0125, "f-1",
                new Dictionary<string, object?> { ["AdBoostSeconds"] = 1.5, ["CityId"] = 2 }));
            // This event has neither revenue nor context: the missing revenue must be sent as 0,
            // and the missing context must add no parameters.
            model.OnRewardedVideoCrashed(new OnRewardedVideoCrashedDto("unit-1", "Stand-in", "AdBoost", "c-1", "4", null, "f-2", null));
        }
        finally
        {
            // Restored even when the model throws, so that the German culture does not leak into
            // other code run in this context.
            CultureInfo.CurrentCulture = previous;
        }

        // Parameters are joined in the order the dictionary gives them: the context's own entries
        // first, then success flag, currency and revenue. Reordering them in the model would fail
        // this test.
        Assert.Equal([
            ("af_ad_watched", "AdBoostSeconds=1.5 CityId=2 af_success=true af_currency=USD af_revenue=0.0125"),
            ("af_ad_crashed", "af_success=false af_currency=USD af_revenue=0"),
        ], _sinks.Attribution.Select(e => (e.Name, string.Join(" ", e.Parameters!.Select(p => $"{p.Key}={p.Value}")))));
        // A single entry proves two things: the outside SDK gets the watched event without
        // parameters, and it hears nothing of the crash.
        Assert.Equal([("af_ad_watched", (IReadOnlyDictionary<string, string>?)null)], _sinks.Outside);
    }

    [Fact]
    public void The_fifth_to_twentieth_watched_videos_send_their_milestones_once_and_a_loaded_count_sends_nothing()
    {
        var statistics = new Statistics(stored: 10);
        new PlayerStatisticsAnalyticsTrackingModel(statistics, new AnalyticsService(_sinks, new RecordingLogger(), [_sinks], [_sinks]), _owner)
            .Initialize();
        // The count of 10 was loaded, not reached, so initializing must stay silent. Otherwise a
        // milestone could be sent again at each start.
        Assert.Empty(_sinks.Attribution);

        // The count rises by one from 11 to 26, so it passes 15, 20 and 25. Only the first two
        // send a milestone, which shows that the series ends at 20.
        for (var count = 11; count <= 26; count++)
            statistics.AmountOfAdsWatched.Value = count;

        Assert.Equal(["ads_watched_015", "ads_watched_020"], _sinks.Attribution.Select(e => e.Name));
        Assert.Equal(["ads_watched_015", "ads_watched_020"], _sinks.Outside.Select(e => e.Name));
        // Ad milestones go to the two marketing sinks only; nothing is published to the data
        // platform.
        Assert.Empty(_sinks.Platform);
    }

    [Fact]
    public void A_progression_milestone_reaches_both_marketing_sinks_under_its_milestone_and_the_data_platform_under_its_own_name()
    {
        // The same recorder stands in for the data platform, the attribution list and the outside
        // list, so one Publish can be followed to all three.
        var front = new AnalyticsService(_sinks, new RecordingLogger(), [_sinks], [_sinks]);
        front.Publish(new ProgressionMilestoneEventPayload("CityUnlocked", new() { ["CityId"] = "Harbour" }));
        front.Publish(new BatchItemUpgradesMarketingProgressionEvent());

        // Two events were published but only one arrives here, so the batch-upgrade event is for
        // marketing alone.
        Assert.Equal("ProgressionMilestone", Assert.Single(_sinks.Platform).GetEventName());
        // The marketing name joins event and milestone with an underscore, while the platform gets
        // the plain event name; the second event brings a complete name of its own.
        Assert.Equal(["ProgressionMilestone_CityUnlocked", "progression_additional_upgrades_10"], _sinks.Attribution.Select(e => e.Name));
        Assert.Equal("Harbour", _sinks.Outside[0].Parameters!["CityId"]);
        Assert.Null(_sinks.Outside[1].Parameters);
    }
}

/// <summary>The context an ad-boost request carries, read from the level's models at the moment of the request.</summary>
public sealed class AdWatchedContextTests : IDisposable
{
    private readonly BoostClock _clock = new();
    /// <summary>
    /// The boost model writes its time into this savegame and the context service reads it from the
    /// same object, so both must be given this one instance.
    /// </summary>
    private readonly CitySavegame _mainCity = new()
    {
        AdBoost = new AdBoostSavegame(),
    };

    public void Dispose() => _clock.Owner.Dispose();

    private sealed class Cities(CitySavegame main) : ICityPersistencePool
    {
        /// <summary>
        /// Any city but the main one throws. The current city in the test is 2, so looking up the
        /// boost under the current city would fail loudly.
        /// </summary>
        public ICityPersistence GetCityPersistence(CityId cityId) =>
            cityId == CityId.IdleCity ? new MainCity(main)
            : throw new InvalidOperationException("Only the main city has a record here");

        public FireStationSavegame GetFireStationSavegame(
            CityId cityId, int fireStationId) => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<CityId> UnlockedCities =>
            throw new NotSupportedException();

        public void CreateSavegame(CityId cityId) => throw new NotSupportedException();

        public void RecreateEventSavegame() => throw new NotSupportedException();
    }

    /// <summary>The main city's record; only its stored ad boost is read.</summary>
    private sealed class MainCity(CitySavegame savegame) : ICityPersistence
    {
        public CityId CityId => CityId.IdleCity;

        public IReadOnlyDictionary<int, FireStationSavegame> FireStations => savegame.FireStations;

        /// <summary>
        /// Throws because the context has to come from the savegame below, not from this
        /// persistence.
        /// </summary>
        public IAdBoostPersistence AdBoostPersistence => throw new NotSupportedException();

        public IIdlePersistence IdlePersistence => throw new NotSupportedException();

        public ITimedBoostPoolPersistence TimedBoostPoolPersistence => throw new NotSupportedException();

        public CitySavegame Savegame => savegame;
    }

    /// <summary>
    /// Both city properties that can be read return the city passed in; asking for the full city id
    /// throws.
    /// </summary>
    private sealed class Progress(CityId city) : IProgressModel
    {
        public IReactiveProperty<CityId> CurrentCityId { get; } =
            new ReactiveProperty<CityId>(city);

        public IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId =>
            throw new NotSupportedException();

        public CityId ActiveCityId => city;

        public void TryExitEventCity() => throw new NotSupportedException();
    }

    [Fact]
    public void An_ad_boost_request_carries_its_limit_the_main_citys_stored_boost_its_watches_and_the_city_and_others_carry_none()
    {
        var config = new AdBoostConfig { BoostSeconds = 1800, MaxBoostTimeInSeconds = 7200 };
        var boost = new AdTimedBoostModel(
            new AdBoostPersistence(_mainCity.AdBoost, _clock.Scheduler), config, _clock.Timers,
            _clock.Scheduler, _clock.Owner);
        var provider = new AdWatchedContextProvider();
        // Nothing has registered with the provider yet, so even an ad-boost request gets no
        // context.
        Assert.Null(provider.GetAdWatchedContext(RewardedVideoPlacement.AdBoost));

        // A separate level owner lets the test end the level midway while the boost model lives on
        // under the clock's owner.
        using var level = new Disposer(new RecordingLogger(), DisposerType.Level);
        // The instance isn't kept: constructing the service is what registers it with the
        // provider.
        new AdWatchedContextService(provider, new Cities(_mainCity), new Lazy<IAdTimedBoostModel>(boost),
            config, new Progress((CityId)2), level);
        // Time is added after the service was made, so the values below are right only if they are
        // read when the context is asked for.
        boost.AddBoostTime();
        boost.AddBoostTime();

        // Two watches of 1800 seconds give 3600, below the limit of 7200, and the watch count is
        // 2. CityId is the current city, although the boost seconds come from the main city's
        // record.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["AdBoostLimitSeconds"] = 7200,
            ["AdBoostSeconds"] = 3600.0,
            ["AdBoostWatchesSinceSessionStart"] = 2,
            ["CityId"] = 2,
        }, provider.GetAdWatchedContext(RewardedVideoPlacement.AdBoost));
        Assert.Null(provider.GetAdWatchedContext(RewardedVideoPlacement.SkipAreaExpansion));

        level.Dispose();
        // Disposing the level must withdraw the registration; otherwise the provider would go on
        // reading models of a level that has ended.
        Assert.Null(provider.GetAdWatchedContext(RewardedVideoPlacement.AdBoost));
    }
}
