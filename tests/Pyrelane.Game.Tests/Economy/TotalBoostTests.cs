/*
 * Checks how separate income boosts combine into one factor, and how timed ones run out, are
 * extended and come back from saved records. Some tests put hand-made boosts in a fixed pool to
 * isolate the arithmetic; the others call Build for the real pool, ad boost and persistence. All
 * of them take time from one test clock, which moves only when a test advances it. The saved
 * records are fields, so a second Build within a test acts as a reload of the same save.
 */
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.SeasonPass.Boost;

namespace Pyrelane.Game.Tests.Economy;

public sealed class TotalBoostTests
{
    private readonly BoostClock _clock = new();
    private readonly TimedBoostPoolSavegame _consumableRecords = new();
    private readonly AdBoostSavegame _adRecord = new();

    /// <summary>
    /// The total is the larger of 1 and the sum of additive factors, times 1 plus the sum of
    /// multiplicative ones. In the last row that is 5 times (1 + 0.5 + 1), or 12.5. The third row
    /// shows the floor: an additive 0.5 is reported as 0.5, yet the total stays at 1 and income is
    /// not cut.
    /// </summary>
    public static TheoryData<(BoostType Type, double Factor)[], double, double, double> Factors() => new()
    {
        { [], 1, 0, 1 },
        { [(BoostType.Additive, 2)], 2, 2, 1 },
        { [(BoostType.Additive, 0.5)], 1, 0.5, 1 },
        { [(BoostType.Multiplicative, 0.5), (BoostType.Multiplicative, 0.5)], 2, 0, 2 },
        { [(BoostType.Additive, 2), (BoostType.Additive, 3), (BoostType.Multiplicative, 0.5), (BoostType.Multiplicative, 1)], 12.5, 5, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Additive_factors_replace_the_base_while_multiplicative_ones_add_to_the_multiplier(
        (BoostType Type, double Factor)[] active, double total, double additive, double multiplicative)
    {
        // An inactive boost joins each case and must be ignored; if its 9 were counted, the
        // multiplier in the first row would be 10 instead of 1.
        var pool = new FixedPool([.. active.Select(a => new Boost(a.Type, a.Factor, true)), new Boost(BoostType.Multiplicative, 9, false)]);

        var model = new TotalBoostModel(pool, new TimedBoostPoolPersistence(
            _consumableRecords, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner), _clock.Owner);

        Assert.Equal((total, additive, multiplicative),
            (model.BoostFactor.Value, model.AdditiveBoostFactor.Value, model.MultiplicativeBoostFactor.Value));
    }

    [Fact]
    public void The_countdowns_ask_after_a_consumable_boost_without_making_garbage()
    {
        var pool = new FixedPool([new Boost(BoostType.Additive, 2, false), new Boost(BoostType.Additive, 3, true)]);
        var model = new TotalBoostModel(pool, new TimedBoostPoolPersistence(
            _consumableRecords, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner), _clock.Owner);
        // The same three questions are asked once before measuring, so that one-time allocations
        // of a first call stay out of the count.
        var found = (model.IsConsumableBoostFactorActive(3), model.IsConsumableBoostFactorActive(2), model.GetConsumableBoostRemainingSeconds(2));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The results go into a value tuple in an existing local, so the loop itself allocates
        // nothing and any byte counted comes from the model.
        for (var i = 0; i < 100; i++)
            found = (model.IsConsumableBoostFactorActive(3), model.IsConsumableBoostFactorActive(2), model.GetConsumableBoostRemainingSeconds(2));

        // Asked by queries, each question made a closure and an enumerator.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((true, false, 0.0), found);
    }

    [Fact]
    public void A_boost_of_no_known_type_stops_the_factor()
    {
        // The value 2 is neither additive nor multiplicative. The boost is active, and the model
        // works out its factor while being constructed, so the constructor is what throws.
        var pool = new FixedPool([new Boost((BoostType)2, 1, true)]);

        Assert.Throws<ArgumentOutOfRangeException>(() => new TotalBoostModel(pool, new TimedBoostPoolPersistence(
            _consumableRecords, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner), _clock.Owner));
    }

    [Fact]
    public void The_ad_boost_doubles_income_while_it_runs_and_a_video_during_a_run_only_lengthens_it()
    {
        var (model, pool, ad) = Build();
        Assert.Equal(1, model.BoostFactor.Value);

        ad.AddBoostTime();
        Assert.Equal(2, model.BoostFactor.Value);
        Assert.Equal(0.25f, ad.Progress.Value);
        Assert.Equal(1800, model.ShortestNonPermanentBoostRemainingSeconds.Value);

        _clock.Advance(1000);
        // The present value is skipped on subscribing, so this counts real changes only. A boost
        // that stopped and restarted would end at 2 again but leave a count above zero.
        var changes = 0;
        using var _ = model.BoostFactor.SkipLatestValueOnSubscribe().Subscribe(_ => changes++);
        ad.AddBoostTime();
        Assert.Equal((2.0, 0), (model.BoostFactor.Value, changes));
        // 800 of the first 1800 seconds are left after 1000, and the second video adds another
        // 1800, which makes 2600.
        Assert.Equal(2600, model.ShortestNonPermanentBoostRemainingSeconds.Value);
        Assert.Equal(2, ad.AdWatchesCount.Value);

        // The clock moves by exactly the time left, so a boost must already be over at its last
        // second and not one tick later.
        _clock.Advance(2600);
        Assert.Equal((1.0, 0.0), (model.BoostFactor.Value, model.ShortestNonPermanentBoostRemainingSeconds.Value));
        Assert.Same(ad, pool.AdBoost);
    }

    [Fact]
    public void Consumable_boosts_count_down_and_a_factor_bought_again_reuses_its_record()
    {
        var (model, pool, ad) = Build();
        ad.AddBoostTime();
        model.AddTimeToTimedBoost(600, 2);
        Assert.Equal(4, model.BoostFactor.Value);
        Assert.True(model.IsConsumableBoostFactorActive(2));
        // The shorter of the two running boosts is reported: 600 seconds for the consumable
        // against 1800 for the ad.
        Assert.Equal(600, model.ShortestNonPermanentBoostRemainingSeconds.Value);

        _clock.Advance(600);
        Assert.Equal(2, model.BoostFactor.Value);
        Assert.False(model.IsConsumableBoostFactorActive(2));
        Assert.Equal(0, model.GetConsumableBoostRemainingSeconds(2));
        // With the consumable finished, the ad boost is the only one left, with 1800 less 600
        // seconds to run.
        Assert.Equal(1200, model.ShortestNonPermanentBoostRemainingSeconds.Value);

        model.AddTimeToTimedBoost(300, 2);
        model.AddTimeToTimedBoost(300, 2);
        // Both purchases go into the record left by the expired boost. Their times add up to 600
        // seconds, while the factor stays at 2 and does not stack.
        Assert.Single(_consumableRecords.TimedBoostSavegames);
        Assert.Single(pool.ConsumableBoosts);
        Assert.Equal(600, model.GetConsumableBoostRemainingSeconds(2));
        Assert.Equal((4.0, 600.0), (model.BoostFactor.Value, model.ShortestNonPermanentBoostRemainingSeconds.Value));
    }

    [Fact]
    public void Stored_boosts_come_back_with_the_level_and_time_away_counts_against_them()
    {
        var (first, _, ad) = Build();
        ad.AddBoostTime();
        first.AddTimeToTimedBoost(3600, 3);
        _clock.Scheduler.AdvanceBy(TimeSpan.FromSeconds(1000));

        // This builds new models over the same two records, at a clock that is now 1000 seconds
        // further on.
        var (again, pool, _) = Build();

        // The two boosts multiply: 3 from the consumable by 2 from the ad gives 6, where adding
        // them would give 5. The times left are 3600 less 1000 for the consumable and 1800 less
        // 1000 for the ad.
        Assert.Equal(6, again.BoostFactor.Value);
        Assert.Equal(2600, again.GetConsumableBoostRemainingSeconds(3));
        Assert.Equal(800, again.ShortestNonPermanentBoostRemainingSeconds.Value);
        Assert.Equal(2, pool.AllBoosts.Count);
    }

    [Fact]
    public void Both_permanent_items_together_double_income_for_ever_and_count_as_fully_boosted()
    {
        var small = new PermanentItem(PermanentIncomeBoostType.Small, 0.25);
        var large = new PermanentItem(PermanentIncomeBoostType.Large, 0.75);
        var (model, pool, _) = Build(small, large);
        var permanent = new PermanentBoostProvider(pool, _clock.Owner);
        Assert.Equal((false, 0.0, false), (permanent.IsAnyPermanentBoostActive.Value, permanent.TotalPermanentBoostFactor.Value, permanent.IsFullyBoosted.Value));

        // Ownership changes after everything is built, so the provider and the total factor must
        // follow it live.
        small.HasAny.Value = true;
        Assert.Equal((true, 0.25, false), (permanent.IsAnyPermanentBoostActive.Value, permanent.TotalPermanentBoostFactor.Value, permanent.IsFullyBoosted.Value));
        Assert.Equal(1.25, model.BoostFactor.Value);

        large.HasAny.Value = true;
        Assert.True(permanent.IsFullyBoosted.Value);
        // The two shares add up before they are applied: 1 + 0.25 + 0.75 is 2, whereas multiplying
        // 1.25 by 1.75 would give about 2.19.
        Assert.Equal(2, model.BoostFactor.Value);
        // Permanent boosts stay out of the shortest countdown, which reads 0 when nothing timed is
        // running. Their own remaining time is the largest double, meaning no end.
        Assert.Equal(0, model.ShortestNonPermanentBoostRemainingSeconds.Value);
        Assert.Equal(double.MaxValue, pool.PermanentBoosts[1].RemainingActiveSeconds.Value);
    }

    /// <summary>
    /// The pool and the total model must share one persistence object, since time is added through
    /// the model and the resulting boost is read from the pool. Called without items, it gives a
    /// pool with no permanent boosts.
    /// </summary>
    private (TotalBoostModel Model, BoostPool Pool, AdTimedBoostModel Ad) Build(params PermanentItem[] items)
    {
        var persistence = new TimedBoostPoolPersistence(
            _consumableRecords, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner);
        var ad = new AdTimedBoostModel(
            new AdBoostPersistence(_adRecord, _clock.Scheduler), new AdBoostConfig(), _clock.Timers, _clock.Scheduler, _clock.Owner);
        var pool = new BoostPool(
            ad, items, persistence, new PermanentBoostModel.Factory(_clock.Owner),
            new TimedBoostModel.Factory(_clock.Timers, _clock.Scheduler, _clock.Owner), new SeasonPassPremiumBoostProvider(_clock.Owner), _clock.Owner);
        return (new TotalBoostModel(pool, persistence, _clock.Owner), pool, ad);
    }

    private sealed class PermanentItem(PermanentIncomeBoostType type, double factor) : IPermanentIncomeBoostGameItemModel
    {
        public PermanentIncomeBoostType PermanentIncomeBoostType { get; } = type;

        public double Factor { get; } = factor;

        public ReactiveProperty<bool> HasAny { get; } = new(false);

        /// <summary>
        /// The model sees ownership as read-only, while the tests set it through the public
        /// property.
        /// </summary>
        IReadOnlyReactiveProperty<bool> IPermanentIncomeBoostGameItemModel.HasAny => HasAny;
    }

    /// <summary>
    /// Its state is fixed at construction: an active boost has 60 seconds left for good and an
    /// inactive one has 0, whatever the clock does.
    /// </summary>
    private sealed class Boost(BoostType type, double factor, bool active) : ITimedBoost
    {
        public DateTimeInterval BoostTimeInterval { get; } = new(DateTime.MinValue, DateTime.MaxValue);

        public double Factor { get; } = factor;

        public BoostType Type { get; } = type;

        public BoostKind Kind => BoostKind.Consumable;

        public IReadOnlyReactiveProperty<bool> IsActive { get; } = new ReactiveProperty<bool>(active);

        public IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; } = new ReactiveProperty<double>(active ? 60 : 0);
    }

    /// <summary>
    /// Every boost given counts as consumable, whatever its type, and the first also serves as the
    /// ad boost, so the array needs at least one entry before that property is read.
    /// </summary>
    private sealed class FixedPool(ITimedBoost[] boosts) : IBoostPool
    {
        public IReadOnlyReactiveCollection<ITimedBoost> AllBoosts { get; } = new ReactiveCollection<ITimedBoost>(boosts);

        public ITimedBoost AdBoost => boosts[0];

        public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; } = new ReactiveCollection<IPermanentBoostModel>();

        public IReadOnlyReactiveCollection<ITimedBoost> ConsumableBoosts => AllBoosts;
    }
}
