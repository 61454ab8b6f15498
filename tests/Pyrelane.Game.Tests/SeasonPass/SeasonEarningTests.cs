/*
 * Checks which actions pay season points, what the season reports to analytics and when the
 * premium boost applies. The constructor stores season 1, and each test then sets up a city,
 * battle state or stored points before reading _world.Level, which starts the listeners. Changes
 * made before that point are the baseline and are neither paid nor reported. City, Meta and
 * Milestone stand in for the event city, so a test can complete milestones by hand.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.Tests.Analytics;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>What earns season points, what of the season reaches analytics, and the Gold Pass's income boost in the event city.</summary>
public sealed class SeasonEarningTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    /// <summary>
    /// The framework creates a new instance for each test, so each one begins with season 1 stored,
    /// at zero points and without premium.
    /// </summary>
    public SeasonEarningTests() => _world.Persistence.SetSeason(
        Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(SeasonWorld.SeasonOf(1, SeasonWorld.Start)));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_milestone_completed_while_the_season_runs_pays_its_row_once_and_one_completed_before_pays_nothing()
    {
        var city = new City();
        // Completed before the level starts, so it pays nothing by itself; it must go back to
        // false and be completed again during the level to earn its row.
        city.Milestones[0].IsCompleted.Value = true;
        _world.EventCity.Current.Value = Optional.Of<IEventCityModel>(city);
        _ = _world.Level;

        city.Milestones[0].IsCompleted.Value = false;
        city.Milestones[0].IsCompleted.Value = true;
        city.Milestones[1].IsCompleted.Value = true;
        // Starts a level with both milestones already completed; paying them again would push the
        // total above 30 + 40.
        _world.StartLevel();

        Assert.Equal(30 + 40, _world.Section.CurrentSeason!.SeasonPoints);

        // Day 29 lies after the season's end, so completing the milestone once more leaves the
        // total at 70.
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(29));
        _world.StartLevel();
        city.Milestones[0].IsCompleted.Value = false;
        city.Milestones[0].IsCompleted.Value = true;
        Assert.Equal(70, _world.Section.CurrentSeason!.SeasonPoints);
    }

    /// <summary>
    /// The columns are the battle's result, the day counted from the season's start, the state
    /// expected on that day and the points paid. Day -1 falls after the announcement and before the
    /// start, and day 29 after the end with rewards still unclaimed.
    /// </summary>
    public static TheoryData<BattleResultType, int, SeasonPassState, int> Battles() => new()
    {
        { BattleResultType.Victory, 1, SeasonPassState.Active, 20 },
        { BattleResultType.Defeat, 1, SeasonPassState.Active, 0 },
        { BattleResultType.Expired, 1, SeasonPassState.Active, 0 },
        { BattleResultType.Victory, -1, SeasonPassState.Announcement, 0 },
        { BattleResultType.Victory, 29, SeasonPassState.PendingRewards, 0 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void Only_a_victory_while_the_season_runs_pays_the_row_of_the_level_just_won(
        BattleResultType result, int day, SeasonPassState state, int points)
    {
        // Replaces the season from the constructor with one announced two days ahead, so that day
        // -1 is in Announcement; it ends one second before day 28 is over.
        var season = new SeasonWorld.RemoteSeason(
            "season-1", SeasonWorld.Start.AddDays(-2), SeasonWorld.Start, SeasonWorld.Start.AddDays(28).AddSeconds(-1),
            new SeasonPassAppearance(1, SeasonPassRewardVariant.Variant1));
        // Caps the starting day at 1: days -1 and 1 start as they are, while day 29 starts on day
        // 1 and is reached by At below, so the season ends while the level is running.
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(Math.Min(day, 1)));
        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(season));
        _ = _world.Level;
        _world.At(SeasonWorld.Start.AddDays(day));
        Assert.Equal(state, _world.Season.State.Value);

        // The battle tells of its end before the day's level moves on to the next one.
        _world.FireEmergency.CurrentLevel.Value = 2;
        _world.Shell.Bus.Publish(new CompletedBattle(new BattleReport(result, ReceivedMedal: false)));
        _world.FireEmergency.CurrentLevel.Value = 3;

        Assert.Equal(points, _world.Section.CurrentSeason!.SeasonPoints);
    }

    [Fact]
    public void Reached_free_levels_claimed_rewards_of_both_roads_and_every_change_of_points_are_reported_with_the_season()
    {
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(1));
        var stored = _world.Persistence.CurrentPersistence.Value.Single();
        // The 40 points and the premium flag are set before the level starts, so they produce no
        // report and serve as the base for the next change.
        stored.SeasonPoints.Value = 40;
        stored.IsPremium.Value = true;
        _ = _world.Level;

        // From 40 to 115 is a gain of 75, which is the earned amount expected below next to the
        // new total. The step also reaches free level 1, reported ahead of the points.
        stored.SeasonPoints.Value = 115;
        _world.Season.RewardModelPool.GetRewardModel(1, isPremium: true).Claim();

        // Each report becomes one line of its name and its context pairs, so the comparison also
        // covers the order of the keys and of the reports.
        var reports = _world.Analytics.Published.OfType<ProgressionMilestoneEventPayload>()
            .Select(static p => p.ProgressionMilestone + " " + string.Join(",", p.Context.Select(static e => e.Key + "=" + e.Value)))
            .ToList();
        const string Season = "CityId=1,SeasonPassId=season-1,SeasonPassNumber=1,SeasonPassRewardVariant=Variant1";
        Assert.Equal(
        [
            "SeasonPassMilestoneCompleted " + Season + ",SeasonPassMilestoneLevel=1",
            "SeasonPointsEarned " + Season + ",SeasonPointsEarned=75,SeasonPoints=115",
            "SeasonPassMilestoneCollected " + Season + ",SeasonPassMilestoneLevel=1,ItemId=601,ItemSubType=Chests,ItemsAmount=2",
        ], reports);
    }

    [Fact]
    public void Claimed_gems_are_reported_from_the_season_pass_with_its_context_and_other_rewards_are_not()
    {
        _world.Items.Held.Add(516);
        var stored = _world.Persistence.CurrentPersistence.Value.Single();
        // 250 points are enough for levels 1 and 2, and premium opens the second road, so the
        // claims below can go through.
        stored.SeasonPoints.Value = 250;
        stored.IsPremium.Value = true;
        var pool = _world.Season.RewardModelPool;

        pool.GetRewardModel(1, isPremium: false).Claim();
        pool.GetRewardModel(1, isPremium: true).Claim();
        pool.GetRewardModel(2, isPremium: true).Claim();
        // Claims the same reward again. Four calls leave three grants, so a reward is paid and
        // reported only once.
        pool.GetRewardModel(2, isPremium: true).Claim();

        const string Season = "{CityId=1,SeasonPassId=season-1,SeasonPassNumber=1,SeasonPassRewardVariant=Variant1}";
        // Only the two grants of item 400 become transactions, for 10 and 250; the two chests of
        // item 601 are granted but not reported here.
        Assert.Equal(
            ["10 PremiumCurrency none /  / SeasonPassReward / " + Season, "250 PremiumCurrency none /  / SeasonPassReward / " + Season],
            _world.Analytics.Transactions.Select(RecordingAnalytics.Describe));
        Assert.Equal([(400, 10.0), (601, 2.0), (400, 250.0)], _world.Granted.Items);
    }

    [Fact]
    public void Granted_season_points_add_to_the_stored_season_in_any_state_and_are_logged_without_one()
    {
        // Three days before the start the season is stored but not running. Granted points still
        // count then, unlike those from battles and milestones.
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(-3));
        var grants = _world.Level.Resolve<IGameItemProcessorFacade<GameItemType>>();
        var data = _world.Level.Resolve<IGameItemData<GameItemType>>();

        grants.Process(new RewardItem(700, 300, data));
        Assert.Equal(300, _world.Section.CurrentSeason!.SeasonPoints);

        // With no season stored, both the points and the ticket have nowhere to go; each leaves
        // its own error in the log instead of throwing.
        _world.Persistence.SetSeason(Optional.Empty<IRemoteEvent<ISeasonPassAppearance>>());
        grants.Process(new RewardItem(700, 300, data));
        grants.Process(new RewardItem(1201, 1, data));
        Assert.Contains("Cannot reward season points when there is no active season pass", _world.Logger.Errors);
        Assert.Contains("Can't process Season Pass ticket purchase — no current season", _world.Logger.Errors);
    }

    [Fact]
    public void The_boost_counts_half_again_only_in_the_event_city_while_the_season_is_premium_whatever_its_state()
    {
        // The model is fetched once and kept through the test, so its values must follow changes
        // of premium, city and season by themselves.
        var boost = _world.Level.Resolve<ISeasonPassPremiumBoostProvider>().SeasonPassPremiumBoostModel.Value!;
        var stored = _world.Persistence.CurrentPersistence.Value.Single();
        Assert.Equal((false, 0.0), (boost.IsActive.Value, boost.PremiumBoostValue.Value));

        stored.IsPremium.Value = true;
        // Premium alone is not enough outside the event city; the change of city below switches
        // the boost on.
        Assert.False(boost.IsActive.Value);
        _world.Progress.CurrentCityId.Value = CityId.EventCity;
        // double.MaxValue as the remaining time means that the boost does not count down.
        Assert.Equal((true, 0.5, double.MaxValue), (boost.IsActive.Value, boost.PremiumBoostValue.Value, boost.RemainingActiveSeconds.Value));

        // Five seconds after day 28 the season is over but still stored, and the boost stays. It
        // ends only when season 2 replaces it, because the new season starts without premium.
        _world.At(SeasonWorld.Start.AddDays(28).AddSeconds(5));
        Assert.True(boost.IsActive.Value);

        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(SeasonWorld.SeasonOf(2, SeasonWorld.Start.AddDays(28))));
        Assert.Equal((false, 0.0), (boost.IsActive.Value, boost.PremiumBoostValue.Value));
    }

    /// <summary>
    /// Serves as both the event city and its milestone pool. Members the tests do not expect to be
    /// read throw, so a new dependency on them fails loudly instead of running on a made-up value.
    /// </summary>
    private sealed class City : IEventCityModel, IEventMilestoneModelPool
    {
        public Milestone[] Milestones { get; } = [new(0), new(1)];

        /// <summary>
        /// The interface gets the same array as a read-only list, so a completion set through the
        /// public property reaches the code under test.
        /// </summary>
        IReadOnlyList<IEventMilestoneModel> IEventMilestoneModelPool.Milestones => Milestones;

        public IEventMilestoneModelPool MilestoneModelPool => this;

        /// <summary>
        /// Never fires, so completions can be noticed only through the milestones' own IsCompleted.
        /// </summary>
        public IObservable<Unit> OnMilestoneCompletionStatusUpdated => Observable.Never<Unit>();

        public IReadOnlyReactiveProperty<DateTime> BeganParticipatingAt => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasSeenEventEndedPopup => throw new NotSupportedException();

        public IEventCityMetaModel MetaModel { get; } = new Meta();

        public IReadOnlyReactiveProperty<bool> HasStartedEvent => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> EliteBadgeRemainingSeconds => throw new NotSupportedException();

        public int EliteBadgeTimeLimitInSeconds => 0;

        public float GetProgressPercentage(int milestoneId) => 0;

        public IReadOnlyReactiveProperty<float> GetProgressPercentageSinceLastMilestone(int milestoneId) => throw new NotSupportedException();

        public void LeaveEvent() => throw new NotSupportedException();

        public void StartEvent() => throw new NotSupportedException();
    }

    /// <summary>The event's identity, which the analytics context reads; nothing else of its schedule is asked.</summary>
    private sealed class Meta : IEventCityMetaModel
    {
        public string Id => "event-1";

        public EventTheme Theme => EventTheme.TropicalCity;

        public EventRewardVariant RewardVariant => EventRewardVariant.Variant1;

        /// <summary>
        /// From here on the members throw, so code that begins to use the schedule fails here
        /// rather than working with an invented date.
        /// </summary>
        public DateTime AnnounceAtUtc => throw new NotSupportedException();

        public DateTime StartAtUtc => throw new NotSupportedException();

        public DateTime EndAtUtc => throw new NotSupportedException();

        public bool IsActive => throw new NotSupportedException();

        public bool IsAnnounced => throw new NotSupportedException();

        public bool IsRunning => throw new NotSupportedException();

        public bool IsExpired => throw new NotSupportedException();

        public bool IsVisibleToPlayer => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<EventCityState> State => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> StartsInSeconds => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> EndsInSeconds => throw new NotSupportedException();

        public void SetPersistence(IEventCityMetaPersistence persistence) => throw new NotSupportedException();

        public bool GetIsRunningOnDate(DateTime dateTime) => throw new NotSupportedException();
    }

    /// <summary>
    /// The ids 0 and 1 given by City match the positions in its array, so index and id can be used
    /// alike in the tests.
    /// </summary>
    private sealed class Milestone(int id) : IEventMilestoneModel
    {
        public ReactiveProperty<bool> IsCompleted { get; } = new(false);

        /// <summary>
        /// Hands out the same property under a read-only type: the test writes it, and the code
        /// under test can only watch it.
        /// </summary>
        IReadOnlyReactiveProperty<bool> IEventMilestoneModel.IsCompleted => IsCompleted;

        public IReadOnlyReactiveProperty<bool> IsClaimed { get; } = new ReactiveProperty<bool>(false);

        public bool IsClaimable => false;

        public DateTime CompletedAt => DateTime.MinValue;

        public double RequiredUpgradesCount => 0;

        public int Id => id;

        /// <summary>
        /// Does nothing on purpose of the fake: upgrade counts never complete a milestone, so only
        /// the test decides when one is completed.
        /// </summary>
        public void OnUpgradesCountChanged(int manualUpgradesCount)
        {
        }

        public bool TryClaim() => false;
    }
}
