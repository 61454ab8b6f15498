/*
 * Plays a FireEmergencyBattleModel by hand: the fixture builds stored state and a captain world,
 * Battle() makes a model over a small fixed table, and the tests move time with ManualScaledTime.
 * A fight needs a captain added, then StartBattle, then IntroEnded, and after that each Tick may
 * play turns. Results are read from the battle's own streams, from the event bus, from the stored
 * level and medals, and from the chest noted by the fake Feature. The fire's health is given in
 * multiples of captain 1's damage, so the expected number of turns does not depend on the
 * balancing numbers.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.Tests.Captains;
using Pyrelane.Game.Tests.FireStation.Views;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>
/// One battle over a real captain: damage lands at each whole second, a long frame plays every turn it spans, the
/// last turn counts before the time limit, and a victory reports before the day's level moves on.
/// </summary>
public sealed class FireEmergencyBattleTests : IDisposable
{
    /// <summary>
    /// Used both as the stored reset date and as the date of the battle, so a battle starts out
    /// belonging to the current day.
    /// </summary>
    private static readonly DateTime _today = new(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc);
    private readonly CaptainWorld _world = new CaptainWorld().Load();
    private readonly ManualScaledTime _time = new();
    private readonly BrokerEventBus _events = new(new Foundation.Reactive.MessageBroker(), new RecordingLogger());
    private readonly FireEmergencySavegame _section = new() { CurrentLevel = 1, LastResetDate = _today };
    private readonly FireEmergencyPersistence _persistence;
    private readonly Feature _feature = new();

    /// <summary>
    /// The persistence is initialized before a test builds a battle, since the model takes it as a
    /// ready dependency and reads the stored captains from it.
    /// </summary>
    public FireEmergencyBattleTests()
    {
        _persistence = new FireEmergencyPersistence(_section, new SlotFactory(_world.Level), _world.Level);
        _persistence.Initialize();
        _world.WithCards(1, 1);
    }

    /// <summary>
    /// Read from the captain at each call, so it has to be used after the constructor has given
    /// captain 1 its cards.
    /// </summary>
    private double Damage => _world.Captain(1).BaseDamagePerSecond.Value;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// hpInDamage counts hits of captain 1: 100 means a fire that one hundred plain hits put out.
    /// The default draw of 0.99 keeps crits out of tests that count on plain damage, while 0 brings
    /// them on.
    /// </summary>
    private FireEmergencyBattleModel Battle(double hpInDamage, double limit, double random = 0.99, int level = 1, int maxCaptains = 2)
    {
        var data = new Table(hpInDamage * Damage, limit, maxCaptains);
        return new FireEmergencyBattleModel(new FireEmergencyBattleData(0, level, _today), data, new FixedRandom(random), _feature,
            _world.Config, _world.Pool, _time, _persistence, new Strategy(), _events, _world.Level);
    }

    /// <summary>
    /// The fire holds 3 1/3 hits. With a limit of 5 the fourth turn, at second 4, puts it out:
    /// victory after 4 hits. With a limit of 3 the third turn falls on the limit itself and still
    /// lands, but a third of a hit is left: defeat after 3 hits.
    /// </summary>
    [Theory]
    [InlineData(5, 4, BattleResultType.Victory)]
    [InlineData(3, 3, BattleResultType.Defeat)]
    public void Damage_lands_each_whole_second_and_the_last_turn_counts_before_the_limit(double limit, int turns, BattleResultType result)
    {
        var battle = Battle(10.0 / 3, limit);
        battle.AddCaptain(1);
        var hits = new List<double>();
        // Subscribed before the start, so that the first turn is counted too.
        battle.OnFireDamaged.Subscribe(d => hits.Add(d.Damage));
        IBattleReport? report = null;
        battle.OnBattleFinished.Subscribe(r => report = r);
        battle.StartBattle();
        battle.IntroEnded();

        // Ten frames make a second, so turns have to add up over many small steps. The cap of 100
        // frames is 10 seconds, beyond both limits, and keeps a battle that never reports from
        // looping forever.
        for (var frame = 0; frame < 100 && report is null; frame++)
            _time.Tick(0.1f);

        Assert.Equal(turns, hits.Count);
        Assert.Equal(result, report!.Result);
        // The first three hits are whole in both cases. A victory's fourth hit is cut to the
        // health that is left, 10/3 - 3 = 1/3 of the damage, so a report never claims more than
        // the fire had.
        Assert.All(hits.Take(3), h => Assert.Equal(Damage, h, 9));
        if (result == BattleResultType.Victory)
            Assert.Equal(Damage / 3, hits[^1], 6);
        // The stored level starts at 1; a victory moves it to 2 and a defeat leaves it.
        Assert.Equal(result == BattleResultType.Victory ? 2 : 1, _persistence.CurrentLevel.Value);
    }

    [Fact]
    public void A_long_frame_plays_every_turn_it_spans_and_crits_follow_the_draw()
    {
        var battle = Battle(100, 60, random: 0);
        battle.AddCaptain(1);
        var hits = new List<DamageReport>();
        battle.OnFireDamaged.Subscribe(hits.Add);
        battle.StartBattle();
        battle.IntroEnded();

        // One frame of 2.5 seconds spans two whole turns of a second each. Both are played, and
        // the half second left over does not show in SecondsLeft, which goes from 60 to 58.
        _time.Tick(2.5f);

        Assert.Equal(2, hits.Count);
        // A draw of 0 is below any positive chance, so each hit is critical if the captain has a
        // chance at all, and none is if the chance is 0. Reading the chance keeps the test
        // independent of the captain's numbers.
        var crits = _world.Captain(1).CriticalHitChance.Value > 0;
        Assert.All(hits, h => Assert.Equal(crits, h.AnyCritical));
        Assert.Equal(58, battle.SecondsLeft.Value);
    }

    [Fact]
    public void A_victory_reports_the_level_just_won_and_the_finished_battle_never_starts_again()
    {
        // The fire holds exactly one hit, so the first whole second wins the battle.
        var battle = Battle(1, 10, level: 3);
        _feature.Medal = true;
        battle.AddCaptain(1);
        var seen = new List<int>();
        // The handler notes the stored level at the moment the event arrives. It sees 3 while the
        // level ends at 4, which proves that the event goes out before the level moves on; a
        // listener relies on that order to learn which level was won.
        _events.OnEvent<CompletedBattle>().Subscribe(_ => seen.Add(_persistence.CurrentLevel.Value));
        // The fixture stores level 1, so the level has to be brought in line with the battle's
        // level 3 before the win.
        _persistence.CurrentLevel.Value = 3;
        battle.StartBattle();
        battle.IntroEnded();
        _time.Tick(1);

        Assert.Equal([3], seen);
        Assert.Equal(4, _persistence.CurrentLevel.Value);
        // The medal comes from the Medal flag set above, and chest 9 from Table.GetRewardChestId.
        Assert.Equal(1, _persistence.MedalCount.Value);
        Assert.Equal(Optional.Of(9), _feature.Chest);

        // The full start sequence is run again on the finished battle; a second victory would
        // raise the level to 5 and add another entry to seen.
        battle.StartBattle();
        battle.IntroEnded();
        _time.Tick(1);
        Assert.Equal(4, _persistence.CurrentLevel.Value);
        Assert.Single(seen);
    }

    [Fact]
    public void The_clock_runs_only_from_the_end_of_the_intro_that_follows_the_start()
    {
        var battle = Battle(100, 60);
        battle.AddCaptain(1);
        var hits = 0;
        battle.OnFireDamaged.Subscribe(_ => hits++);
        var started = 0;
        _events.OnEvent<StartedBattle>().Subscribe(_ => started++);
        (int Hits, int Started, double Left) Now() => (hits, started, battle.SecondsLeft.Value);

        // An intro's end heard before any start begins nothing; a start waits through its intro.
        battle.IntroEnded();
        // Five seconds pass in all before the intro ends, two before the start and three after it.
        // None may count, so the state stays at no hits, no StartedBattle event and 60 seconds
        // left.
        _time.Tick(2);
        battle.StartBattle();
        _time.Tick(3);
        Assert.Equal((0, 0, 60.0), Now());

        // This call, not StartBattle, sends StartedBattle and sets the clock going. Of the next
        // 1.5 seconds one whole turn is played and half a second is carried over.
        battle.IntroEnded();
        _time.Tick(1.5f);
        Assert.Equal((1, 1, 59.0), Now());

        // Heard again mid-fight, or a second start, neither restarts the clock.
        battle.IntroEnded();
        battle.StartBattle();
        // The carried half second and this one make the second turn. Had either call above
        // restarted the clock, the half would be lost and there would be one hit instead of two; a
        // second StartedBattle would show as well.
        _time.Tick(0.5f);
        Assert.Equal((2, 1, 58.0), Now());
    }

    [Fact]
    public void A_reset_during_the_fight_expires_it_without_chest_or_medal()
    {
        var battle = Battle(100, 60);
        battle.AddCaptain(1);
        IBattleReport? report = null;
        battle.OnBattleFinished.Subscribe(r => report = r);
        battle.StartBattle();
        battle.IntroEnded();
        _time.Tick(1);

        // The stored reset date now lies a day after the battle's own date. The battle has to end
        // on this change alone, since the report is checked before time moves again.
        _persistence.LastResetDate.Value = _today.AddDays(1);

        Assert.Equal(new BattleReport(BattleResultType.Expired, false), report);
        Assert.False(_feature.Chest.IsPresent);
        // Five more seconds would play five turns in a running fight; the level has to stay where
        // it was.
        _time.Tick(5);
        Assert.Equal(1, _persistence.CurrentLevel.Value);
    }

    [Fact]
    public void Neither_the_stored_selection_nor_the_battle_holds_a_captain_twice()
    {
        _world.WithCards(2, 1);
        // The selection is stored with captain 1 twice and a limit of two captains. The repeated
        // entry must not use up a place, or captain 2 would be missing: [1, 1, 2] becomes [1, 2].
        _persistence.Captains.Add(1);
        _persistence.Captains.Add(1);
        _persistence.Captains.Add(2);
        var battle = Battle(100, 60, maxCaptains: 2);

        Assert.Equal([1, 2], battle.Captains.Select(static c => c.Id));
        // Removing captain 1 leaves [2], and adding it again puts it at the end, [2, 1]. The
        // second add changes nothing.
        battle.RemoveCaptain(1);
        battle.AddCaptain(1);
        battle.AddCaptain(1);

        Assert.Equal([2, 1], battle.Captains.Select(static c => c.Id));
        // The stored list began with two entries for captain 1, so the count of one also shows
        // that the battle's changes leave no stale duplicate in the savegame.
        Assert.Equal(1, _persistence.Captains.Count(static id => id == 1));
        // The total has to follow the removal and the return, so it is compared with a fresh sum.
        Assert.Equal(battle.Captains.Sum(static c => c.Strength.Value), battle.CaptainsTotalStrength.Value, 9);
    }

    /// <summary>
    /// Gives the same numbers for each difficulty and level, so a battle's level matters to the
    /// stored progress and not to its strength.
    /// </summary>
    private sealed class Table(double hp, double limit, int maxCaptains) : IFireEmergencyData
    {
        public IReadOnlyList<int> Levels { get; } = [1, 2, 3];

        public IReadOnlyList<int> DifficultyLevels { get; } = [0, 1];

        public int HighestDifficultyLevel => 1;

        public int HighestLevel => 3;

        public int GetMaxCaptains(int difficulty, int level) => maxCaptains;

        public double GetFireHp(int difficulty, int level) => hp;

        public double GetMaximumDurationInSeconds(int difficulty, int level) => limit;

        public int GetRewardChestId(int difficulty, int level) => 9;

        public double GetTurnDurationInSeconds() => 1;
    }

    /// <summary>
    /// The base class wants a Random, but NextDouble answers with the fixed value whatever that
    /// generator would draw.
    /// </summary>
    private sealed class FixedRandom(double value) : RandomProvider(new Random(1))
    {
        public override double NextDouble() => value;
    }

    /// <summary>
    /// A battle may ask how its chest will be handled, but it must not reward: both reward methods
    /// throw. The chest goes to the feature instead, through SetLastBattleRewardedChest.
    /// </summary>
    private sealed class Strategy : IFireEmergencyBattleRewardStrategy
    {
        public void Reward(IReadOnlyList<IFireEmergencyChestSlotModel> slots, IFireEmergencyRewardChestModel rewardChest) => throw new NotSupportedException();

        public void RewardImmediately(IFireEmergencyRewardChestModel rewardChest) => throw new NotSupportedException();

        public RewardedChestHandlingOption GetRewardChestHandlingOptions(IReadOnlyList<IFireEmergencyChestSlotModel> slots, int rewardChestId) =>
            RewardedChestHandlingOption.CanUseFreeSlot;
    }

    /// <summary>
    /// Stands in for the feature where the battle needs it: it decides on the medal and takes the
    /// won chest. Other members throw, apart from the empty slot list the strategy is asked with.
    /// </summary>
    private sealed class Feature : IFireEmergencyFeatureModel
    {
        public bool Medal { get; set; }

        public IOptional<int> Chest { get; private set; } = Optional.Empty<int>();

        public IReadOnlyReactiveProperty<int> CurrentLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> AllDailyEmergenciesCompleted => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> SecondsLeftUntilReset => throw new NotSupportedException();

        public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots => [];

        public IReadOnlyReactiveProperty<bool> IsInBattleContext => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> DifficultyLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> MedalCount => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasUnseenContent => throw new NotSupportedException();

        public IOptional<IFireEmergencyRewardChestModel> LastBattleRewardChest => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<FireEmergencyDangerType> GetDangerAtLevel(int level) => throw new NotSupportedException();

        public double GetEmergencyStrengthAtLevel(int difficultyLevel, int level) => throw new NotSupportedException();

        public void CreateBattleContext(int level) => throw new NotSupportedException();

        public void LeaveBattleContext() => throw new NotSupportedException();

        /// <summary>
        /// The answer is the flag the test set, whatever the level.
        /// </summary>
        public bool ShouldRewardMedal(int level) => Medal;

        public void MarkResetAsSeen() => throw new NotSupportedException();

        /// <summary>
        /// Keeps the chest id and ignores the handling. Chest stays empty until this is called,
        /// which is how the expiry test sees that no chest was given.
        /// </summary>
        public void SetLastBattleRewardedChest(IOptional<int> chestId, RewardedChestHandlingOption handling) => Chest = chestId;

        public void HandOutRewardChest() => throw new NotSupportedException();

        public bool OpenRewardChestNow() => throw new NotSupportedException();
    }

    private sealed class SlotFactory(Foundation.Lifetimes.IDisposer owner) : Foundation.Scopes.IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>
    {
        public FireEmergencyChestSlotPersistence Create(FireEmergencyChestSlotSavegame record) => new(record, owner);
    }
}
