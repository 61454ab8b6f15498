/*
 * Tests idle income in two parts: the extra income boosts bring during an absence, and the life of
 * an absence from leaving to payout. The first part feeds made-up boosts to the calculation model
 * and compares seconds of extra income. The second uses the nested Away class, which joins a
 * savegame record, its timer and the offline-seconds model over a manual shell clock. Tests there
 * move time by leaving, playing or setting the clock, then read the stored seconds, the number of
 * offers or the time stamp. The last test adds the cash model and the cheat container on top.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.Events;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Economy;

/// <summary>What boosts add to an absence, and how an absence becomes stored time and an offer paid once.</summary>
public sealed class OfflineIncomeTests
{
    private static readonly DateTime _from = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Times are seconds relative to the start of the absence, so a negative FromS means the boost
    /// was already running. Active matters for permanent boosts, which count only while held; the
    /// other kinds count by their interval even when it is false.
    /// </summary>
    private sealed record Boost(double FromS, double ToS, double Factor, BoostType Type, BoostKind Kind = BoostKind.Consumable,
        bool Active = false) : ITimedBoost
    {
        public DateTimeInterval BoostTimeInterval => new(_from.AddSeconds(FromS), _from.AddSeconds(ToS));

        /// <summary>
        /// Makes a new property on each read, so the value is fixed and a subscriber gets no later
        /// change.
        /// </summary>
        public IReadOnlyReactiveProperty<bool> IsActive => new ReactiveProperty<bool>(Active);

        public IReadOnlyReactiveProperty<double> RemainingActiveSeconds => new ReactiveProperty<double>(0);
    }

    /// <summary>
    /// Offers only the combined list. The separate lists throw, so a calculation that started
    /// reading them would fail here instead of counting a boost twice or missing one.
    /// </summary>
    private sealed class Pool(params ITimedBoost[] boosts) : IBoostPool
    {
        public IReadOnlyReactiveCollection<ITimedBoost> AllBoosts { get; } = new ReactiveCollection<ITimedBoost>(boosts);

        public ITimedBoost AdBoost => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<ITimedBoost> ConsumableBoosts => throw new NotSupportedException();
    }

    /// <summary>
    /// The last value is extra income in seconds of normal income over a 7200 s absence. Additive
    /// factors replace the base of 1, so 2 adds 1 per second, and two of them make 4 and add 3.
    /// Multiplicative ones are summed onto 1: 3 * (1 + 0.5) = 4.5 adds 3.5, and two of 0.5 give 2,
    /// not 1.5 * 1.5 = 2.25. An additive 0.5 alone adds nothing and does not cut income below
    /// normal.
    /// </summary>
    public static TheoryData<string, ITimedBoost[], double> Absences => new()
    {
        { "no boost", [], 0 },
        { "a boost that ended as the absence began", [new Boost(-600, 0, 2, BoostType.Additive)], 0 },
        { "additive 2 to 1800 s and the ad boost from 3600 to 5400 s",
            [new Boost(-100, 1800, 2, BoostType.Additive), new Boost(3600, 5400, 1, BoostType.Multiplicative, BoostKind.Ad)], 3600 },
        { "a held permanent 0.5 over an additive 3", [new Boost(-1e6, 1e6, 0.5, BoostType.Multiplicative, BoostKind.Permanent, true),
            new Boost(-1, 7201, 3, BoostType.Additive)], 7200 * 3.5 },
        { "a permanent boost not held now", [new Boost(-1e6, 1e6, 0.5, BoostType.Multiplicative, BoostKind.Permanent)], 0 },
        { "two multiplicative 0.5 add up offline as live", [new Boost(0, 7200, 0.5, BoostType.Multiplicative, BoostKind.Ad),
            new Boost(0, 7200, 0.5, BoostType.Multiplicative)], 7200 * 1.0 },
        { "two boosts starting together", [new Boost(100, 200, 2, BoostType.Additive), new Boost(100, 300, 2, BoostType.Additive)],
            (100 * 3) + (100 * 1) },
        { "an additive 0.5 alone", [new Boost(0, 7200, 0.5, BoostType.Additive)], 0 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Boosts_add_only_for_the_part_of_the_absence_they_ran(string what, ITimedBoost[] boosts, double extraSecondsOfIncome)
    {
        var model = new TimedBoostIdleCashModel(new Pool(boosts), new BoostIntervalHelper(), new BoostIdleCashCalculator());
        // Boosts reaching past either end of this span are cut to it: one running from -100 to
        // 1800 s counts for 1800 s, not 1900.
        var absence = new DateTimeInterval(_from, _from.AddSeconds(7200));

        // Income is 2 per second, so 3600 extra seconds must come back as 7200. The tolerance
        // absorbs floating-point error, and the case name is shown on failure.
        Assert.True(Math.Abs((extraSecondsOfIncome * 2) - model.TimedBoostContributionTowardsIdleCash(absence, 2)) < 1e-6, what);
    }

    /// <summary>
    /// A video service whose state can be set from the test. Playing is the writable side of State,
    /// the event streams stay silent, and showing or skipping a video throws because these tests
    /// must not get that far.
    /// </summary>
    private sealed class Videos : IRewardedVideoService
    {
        public ReactiveProperty<RewardedVideoState> Playing { get; } = new(RewardedVideoState.Ready);

        public IReadOnlyReactiveProperty<RewardedVideoState> State => Playing;

        public IObservable<RewardedVideoWatchedEvent> OnVideoWatched => Observable.Never<RewardedVideoWatchedEvent>();

        public IObservable<RewardedVideoSkippedEvent> OnVideoSkipped => Observable.Never<RewardedVideoSkippedEvent>();

        public IObservable<RewardedVideoPreStartEvent> VideoPreStart => Observable.Never<RewardedVideoPreStartEvent>();

        public IObservable<RewardedVideoRequestedEvent> VideoRequested => Observable.Never<RewardedVideoRequestedEvent>();

        public IObservable<RewardedVideoStartedEvent> VideoStarted => Observable.Never<RewardedVideoStartedEvent>();

        public IObservable<IAdInfo> VideoReady => Observable.Never<IAdInfo>();

        public IObservable<IAdInfo> VideoOpened => Observable.Never<IAdInfo>();

        public IObservable<Unit> VideoClosed => Observable.Never<Unit>();

        public IObservable<Unit> VideoFailedToStart => Observable.Never<Unit>();

        public IObservable<RewardedVideoLoadFailedEvent> OnVideoLoadFailed => Observable.Never<RewardedVideoLoadFailedEvent>();

        public IPromise<AdResponse> Show(string adPlacement, Dictionary<string, object?>? context) => throw new NotSupportedException();

        public Task<AdResponse> ShowAsync(string adPlacement, Dictionary<string, object?>? context, CancellationToken cancellationToken) =>
            throw new NotSupportedException();

        public void Skip(string adPlacement, string? skipReason, Dictionary<string, object?>? context) => throw new NotSupportedException();
    }

    /// <summary>
    /// Reports the level as initialized from the outset, so the event that would announce it has no
    /// need to fire.
    /// </summary>
    private sealed class LevelStarted : IApplicationStateProvider
    {
        public IReadOnlyReactiveProperty<bool> IsLevelInitialized { get; } = new ReactiveProperty<bool>(true);

        public IObservable<Unit> OnLevelInitialized => Observable.Never<Unit>();
    }

    /// <summary>
    /// Stands in for both the item collection and the extension data of a player who owns nothing.
    /// Listings are empty while lookups throw, so the model has to cope with no items without
    /// asking for an extension's time.
    /// </summary>
    private sealed class NoItems : IGameItemCollectionModel, IIdleItemExtensionData
    {
        public IGameItemModel<GameItemType> this[int gameItemId] => throw new KeyNotFoundException();

        public IEnumerable<IGameItemModel<GameItemType>> AllModels => [];

        public IEnumerable<IGameItemModel<GameItemType>> OfType(GameItemType type) => [];

        public IEnumerable<IGameItemModel<GameItemType>> OfTypes(IReadOnlyCollection<GameItemType> types) => [];

        public IEnumerable<T> OfType<T>() => [];

        public double GetExtensionTimeInSeconds(IdleTimeExtensionType idleTimeExtensionType) => throw new KeyNotFoundException();
    }

    /// <summary>A city's idle record with its timer and store over a manual clock; the player left just now.</summary>
    private sealed class Away
    {
        /// <summary>
        /// The property initializers have already created the shell and the video service when this
        /// body runs. The record is stamped with the present time first, so that starting up does
        /// not itself look like an absence.
        /// </summary>
        public Away()
        {
            Record = new IdleSavegame { LastIdleCollectedTimeStamp = SerializableTimestamp.Of(Shell.Now) };
            Persistence = new IdlePersistence(Record, Shell.Scheduler);
            // Timer and seconds model share one persistence object, and so one record: what the
            // timer stores is what the model reports.
            var timer = new OfflineTimer(Persistence, new TimeService(Shell.Scheduler, Shell.Logger), Shell.Loop.Driver, Shell.Dispatcher,
                Shell.Saving, Shell.Logger, Shell.Owner);
            Seconds = new IdleCashOfflineSecondsModel(Persistence, timer, new IdleCashConfig(), Videos, new LevelStarted(), [],
                new NoItems(), Shell.Owner);
            // Subscribed before the timer is initialized, so an offer raised during initialization
            // is counted as well.
            Seconds.TriggerIdleCashPanel.Subscribe(_ => Offers++);
            timer.Initialize();
        }

        public ShellFixture Shell { get; } = new();

        public IdleSavegame Record { get; }

        public IdlePersistence Persistence { get; }

        public Videos Videos { get; } = new();

        public IdleCashOfflineSecondsModel Seconds { get; }

        public int Offers { get; private set; }
    }

    /// <summary>
    /// The rows enclose two thresholds: without a video 3 s is dropped and 6 s is stored, while
    /// with a video playing 400 s is still dropped and 1000 s is stored in full.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(6, false, 6)]
    [InlineData(400, true, 0)]
    [InlineData(1000, true, 1000)]
    public void An_absence_is_stored_when_it_is_long_enough_and_a_short_one_for_a_video_is_not(int seconds, bool video, long stored)
    {
        var away = new Away();
        // The state must be set before leaving, since it tells a departure into a video from a
        // real one.
        if (video)
            away.Videos.Playing.Value = RewardedVideoState.Started;

        away.Shell.Away(TimeSpan.FromSeconds(seconds));

        Assert.Equal(stored, away.Seconds.OfflineSeconds);
        // A stored absence raises one offer, and one that was dropped raises none.
        Assert.Equal(stored > 0 ? 1 : 0, away.Offers);
    }

    [Fact]
    public void Absences_pile_up_and_time_played_is_never_counted_again_after_a_crash_or_a_save_free_pause()
    {
        var away = new Away();
        away.Shell.Away(TimeSpan.FromMinutes(10));
        away.Shell.Run(TimeSpan.FromMinutes(30));
        // A blocking lesson holds the saves: no signal before leaving, and still only the time away counts.
        away.Shell.Away(TimeSpan.FromMinutes(20));
        // Only the two absences count, 10 + 20 = 30 minutes. The half hour played between them
        // would have made it 60.
        Assert.Equal(30 * 60, away.Seconds.OfflineSeconds);

        // A crash after playing: the stamp the timed save wrote is at most a second old.
        away.Shell.Run(TimeSpan.FromMinutes(15));
        // After a crash the next start measures the absence from this stamp, so its age is the
        // amount of played time that could be credited wrongly.
        var written = away.Record.LastIdleCollectedTimeStamp.Time;
        Assert.InRange((away.Shell.Now - written).TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_credits_only_the_absence_it_saw()
    {
        var away = new Away();
        away.Shell.Run(TimeSpan.FromMinutes(5));
        var left = away.Shell.Now;

        // The device's clock goes a day back while the game is closed, the player plays ten minutes, and the clock
        // is put right again: the real absence is ten minutes at most, however the clock jumped.
        SetClockWhileAway(away, left.AddDays(-1));
        away.Shell.Run(TimeSpan.FromMinutes(10));
        // While the clock is a day behind, the saves must not pull the stamp back. Otherwise
        // putting the clock right would look like an absence of a whole day.
        Assert.Equal(left, away.Record.LastIdleCollectedTimeStamp.Time);
        SetClockWhileAway(away, left.AddMinutes(10));

        // Measured from the kept stamp, the jump to ten minutes after it gives at most 600 s. The
        // check is a range because crediting less is acceptable here.
        Assert.InRange(away.Seconds.OfflineSeconds, 0, 10 * 60);
    }

    /// <summary>
    /// Jumps the clock to a given moment, in either direction, between a pause and a resume. The
    /// change has to fall inside the pause so that the timer meets it on return and not as time
    /// played. The time passed in must not be of local kind, since it is paired with a zero offset.
    /// </summary>
    private static void SetClockWhileAway(Away away, DateTime now)
    {
        away.Shell.Loop.Driver.SetPaused(true);
        away.Shell.Clock.SetNow(new DateTimeOffset(now, TimeSpan.Zero));
        away.Shell.Loop.Driver.SetPaused(false);
    }

    [Fact]
    public void A_second_confirmation_of_cheat_time_still_restores_the_factor_from_before_the_first()
    {
        var away = new Away();
        var tutorials = new global::Pyrelane.Game.TutorialState.TutorialPoolSavegame
        {
            // The introduction is marked as completed so that the cash model is tested as for a
            // player past the opening lesson.
            Tutorials = [new() { TutorialId = global::Pyrelane.Game.TutorialState.TutorialType.IntroductionTutorial, IsCompleted = true }],
        };
        var cash = new global::Pyrelane.Game.Currencies.CashPersistence(
            global::Pyrelane.Game.Cities.CityId.IdleCity, new() { Cash = { [1] = 1000 } }, away.Shell.Owner);
        var model = new IdleCashModel(away.Seconds, new global::Pyrelane.Game.Economy.CashFlow.CityCashFlowProvider(away.Shell.Owner),
            cash, new global::Pyrelane.Game.TutorialState.TutorialPoolPersistence(tutorials, away.Shell.Owner),
            new global::Pyrelane.Game.TutorialState.TutorialStateModel(away.Shell.Owner), away.Shell.Owner);
        // The same cash model is passed twice because it fills two roles for the container, so
        // both act on one factor.
        var cheats = new global::Pyrelane.Game.Cheats.Containers.IdleCashCheatsContainer(away.Shell.Owner, [away.Seconds], model, model);

        cheats.OfflineHours = 1;
        cheats.IdleCashFactor = 3;
        cheats.ConfirmTime();
        // Confirming clears the entered time; a leftover entry would be credited again by the next
        // confirmation.
        Assert.Equal(0, cheats.OfflineSeconds);
        cheats.OfflineSeconds = 60;
        cheats.ConfirmTime();
        // Two confirmations pile up to 3660 s, each entry counted once.
        Assert.Equal(3600 + 60, away.Seconds.OfflineSeconds);
        Assert.Equal(3, model.IdleCashFactor);

        model.GiveIdleCash();
        // The factor goes back to 1, its value before any cheat. Had the second confirmation
        // remembered the 3 then in force as the one to restore, the cheat would outlive the
        // payout.
        Assert.Equal(1, model.IdleCashFactor);
        Assert.Equal(0, away.Seconds.OfflineSeconds);
    }
}
