/*
 * Checks what becomes of a won chest on two levels. The theory runs
 * FireEmergencyBattleRewardStrategy alone over lists of slots. The other tests use Rig, which
 * builds the real feature, persistence and strategy around fakes for slots, wallet and chest
 * opening. There the chest is first set as pending, then handed out to a slot or opened for gems,
 * and either way ends it: the pending id returns to -1 and later calls do nothing. Rig's Slots,
 * Gems and Opened are the shared objects through which a test sees the effect.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Game.Tests.Captains;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>
/// Where a won chest goes: the first free slot, else the cheapest locked chest that costs less, else nowhere; and the
/// feature, which holds the chest until then, hands it out once, whichever way the battle is left.
/// </summary>
public sealed class FireEmergencyRewardTests
{
    /// <summary>
    /// Short names keep the states in line with the chests in the table of cases.
    /// </summary>
    private const FireEmergencyChestSlotUnlockState L = FireEmergencyChestSlotUnlockState.Locked;
    private const FireEmergencyChestSlotUnlockState U = FireEmergencyChestSlotUnlockState.Unlocking;
    private const FireEmergencyChestSlotUnlockState F = FireEmergencyChestSlotUnlockState.UnlockFinished;

    /// <summary>
    /// Case 1 fills the empty slot 0. In case 2 the unlocking chest in slot 0 and the finished one
    /// in slot 3 may not be touched, so of the locked 10 and 20 the 10 gives way to 15. In case 3
    /// the cheapest locked chest costs 10 as well, and equal is not cheaper, so the won chest is
    /// lost and the expected slot is -1. In case 4 slots 1 and 3 both cost 10, and the first of
    /// them is taken.
    /// </summary>
    public static TheoryData<int[], FireEmergencyChestSlotUnlockState[], int, RewardedChestHandlingOption, int> Cases => new()
    {
        // Costs are the chest ids; -1 is an empty slot.
        { [-1, 10, 20, 30], [L, L, L, L], 15, RewardedChestHandlingOption.CanUseFreeSlot, 0 },
        { [10, 10, 20, 5], [U, L, L, F], 15, RewardedChestHandlingOption.CanReplaceOccupiedSlot, 1 },
        { [10, 10, 20, 5], [U, L, L, F], 10, RewardedChestHandlingOption.WillBeDiscarded, -1 },
        { [30, 10, 40, 10], [L, L, L, L], 20, RewardedChestHandlingOption.CanReplaceOccupiedSlot, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_won_chest_takes_a_free_slot_or_pushes_out_a_cheaper_locked_one(
        int[] chests, FireEmergencyChestSlotUnlockState[] states, int won, RewardedChestHandlingOption expected, int slot)
    {
        var slots = chests.Select((id, i) => (IFireEmergencyChestSlotModel)new Slot(i, id, states[i])).ToList();
        // The chest processor is left null because this test opens no chest.
        var strategy = new FireEmergencyBattleRewardStrategy(new Costs(), null!);

        // The handling is asked for while the slots are unchanged and then given to the reward
        // chest, so that Reward acts on the same answer. Asked afterwards, it would describe slots
        // that already hold the new chest.
        var handling = strategy.GetRewardChestHandlingOptions(slots, won);
        strategy.Reward(slots, new FireEmergencyRewardChestModel(won, handling, new Costs()));

        Assert.Equal(expected, handling);
        // A slot other than the expected one must keep its chest. For an expected slot of -1 no
        // index matches, so all of them have to be unchanged.
        for (var i = 0; i < slots.Count; i++)
            Assert.Equal(i == slot ? won : chests[i], slots[i].ChestId.Value.ValueOr(-1));
    }

    [Fact]
    public void The_pending_chest_reaches_the_slots_once_however_often_it_is_handed_out()
    {
        using var rig = new Rig();
        rig.Feature.SetLastBattleRewardedChest(Optional.Of(20), RewardedChestHandlingOption.CanUseFreeSlot);
        // Taken now, because the feature lets go of the chest once it is handed out and
        // RewardProcessed is checked after that.
        var chest = rig.Feature.LastBattleRewardChest.Single();
        // The id is stored as soon as the chest is pending, not first when it reaches a slot.
        Assert.Equal(20, rig.Persistence.PendingRewardChestId.Value);

        // Continue, then the battle left, then the level's end: one chest in one slot.
        rig.Feature.HandOutRewardChest();
        // Leaving the context and disposing the owner are ways to hand out the chest too, so each
        // is tried after it has already gone.
        rig.Feature.LeaveBattleContext();
        rig.Feature.HandOutRewardChest();
        rig.Owner.Dispose();

        // A second hand-out would find slot 1 free and put another 20 there.
        Assert.Equal([20, -1, -1, -1], rig.Slots.Select(static s => s.ChestId.Value.ValueOr(-1)));
        Assert.True(chest.RewardProcessed);
        Assert.False(rig.Feature.LastBattleRewardChest.IsPresent);
        Assert.Equal(-1, rig.Persistence.PendingRewardChestId.Value);
        // With nothing pending the call refuses, and the empty Opened list shows that no chest was
        // granted on the side.
        Assert.False(rig.Feature.OpenRewardChestNow());
        Assert.Empty(rig.Opened);
    }

    [Fact]
    public void Opened_now_the_chest_is_paid_and_granted_once_and_reaches_no_slot_while_short_gems_change_nothing()
    {
        using var rig = new Rig();
        rig.Feature.SetLastBattleRewardedChest(Optional.Of(30), RewardedChestHandlingOption.CanUseFreeSlot);
        var chest = rig.Feature.LastBattleRewardChest.Single();
        // Opening chest 30 right away costs 15 gems, half its listed cost, as the fall from 100 to
        // 85 below shows. 14 is one short.
        rig.Gems.Value = 14;

        Assert.False(rig.Feature.OpenRewardChestNow());
        // A refused payment leaves the gems, the chest and the stored id as they were, so the
        // player can still try again or take the slot.
        Assert.Equal((14.0, false, 30), (rig.Gems.Value, chest.RewardProcessed, rig.Persistence.PendingRewardChestId.Value));
        Assert.Empty(rig.Opened);

        rig.Gems.Value = 100;
        Assert.True(rig.Feature.OpenRewardChestNow());
        // The second call finds no pending chest, so it neither takes another 15 gems nor opens
        // chest 30 twice.
        Assert.False(rig.Feature.OpenRewardChestNow());
        // Both usual ways to a slot are tried after the opening; the slots have to stay empty, or
        // the chest would be won twice.
        rig.Feature.HandOutRewardChest();
        rig.Feature.LeaveBattleContext();

        Assert.Equal([30], rig.Opened);
        Assert.Equal(85, rig.Gems.Value);
        Assert.True(chest.RewardProcessed);
        Assert.Equal(-1, rig.Persistence.PendingRewardChestId.Value);
        Assert.All(rig.Slots, static s => Assert.False(s.ChestId.Value.IsPresent));
    }

    /// <summary>The feature over four empty slots, chests whose gem cost is their id, and a wallet.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly ShellFixture _shell = new();
        private readonly CaptainWorld _captains = new CaptainWorld().Load();
        private readonly Scope _timers;

        public Rig()
        {
            // The feature needs a real countdown timer factory. A small scope supplies it, bound
            // to the shell fixture's scheduler, dispatcher and frame driver, so the timers run on
            // the same time as the feature.
            _timers = Scope.CreateRoot("timers", b =>
            {
                b.BindInstance<IScheduler>(_shell.Scheduler);
                b.BindInstance<IDispatcher>(_shell.Dispatcher);
                b.BindInstance<IFrameTime>(_shell.Loop.Driver);
                b.BindDisposers(DisposerType.Project);
                b.Install(new SyncedCountdownTimerInstaller());
            });
            // Owner, Slots, Gems and Opened are set by their initializers before this body runs,
            // so they can be passed on here.
            Persistence = new FireEmergencyPersistence(new FireEmergencySavegame { CurrentLevel = 1 }, new SlotRecords(Owner), Owner);
            Persistence.Initialize();
            // One cost table serves both the reward chests and the strategy, so the price of a
            // chest and its rank among the slots agree.
            var costs = new Costs();
            var wallet = new Wallet(Gems);
            var processor = new Processor(Opened);
            Feature = new FireEmergencyFeatureModel(
                Persistence, new OpenFeature(), _captains.Pool, _timers.Resolve<ISyncedCountdownTimerFactory>(), new TimeService(_shell.Scheduler, _shell.Logger),
                _shell.Scheduler, new SlotPool(Slots), new NoContexts(), new Table(), new ChestMaker(costs),
                new FireEmergencyBattleRewardStrategy(costs, processor), wallet,
                new EconomyTransactionPayloadFactory(new PayloadContextFactory(), new NoBoosts()), new Blockers(), new NoHold(), Owner);
        }

        /// <summary>
        /// Lifetime of the feature and its persistence. A test may dispose it early to play the end
        /// of the level, and Dispose then calls it again.
        /// </summary>
        public Disposer Owner { get; } = new(new RecordingLogger(), DisposerType.Level);

        public FireEmergencyPersistence Persistence { get; }

        /// <summary>
        /// An id of -1 makes an empty slot, and all four start out locked.
        /// </summary>
        public IReadOnlyList<IFireEmergencyChestSlotModel> Slots { get; } =
            [.. Enumerable.Range(0, 4).Select(static i => new Slot(i, -1, FireEmergencyChestSlotUnlockState.Locked))];

        public ReactiveProperty<double> Gems { get; } = new(0);

        public List<int> Opened { get; } = [];

        public FireEmergencyFeatureModel Feature { get; }

        public void Dispose()
        {
            // The owner goes first, because ending the feature may still hand out a chest; the
            // timer scope and the captains it was built on must live until then.
            Owner.Dispose();
            _timers.Dispose();
            _captains.Dispose();
        }
    }

    private sealed class SlotRecords(IDisposer owner) : IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>
    {
        public FireEmergencyChestSlotPersistence Create(FireEmergencyChestSlotSavegame record) => new(record, owner);
    }

    private sealed class SlotPool(IReadOnlyList<IFireEmergencyChestSlotModel> slots) : IFireEmergencyChestSlotModelPool
    {
        public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots => slots;
    }

    /// <summary>
    /// Takes the place of a scope's factory: arg1 is the chest id, arg2 its handling, and the costs
    /// are added here.
    /// </summary>
    private sealed class ChestMaker(ICaptainChestData chests) : IFactory<int, RewardedChestHandlingOption, FireEmergencyRewardChestModel>
    {
        public FireEmergencyRewardChestModel Create(int arg1, RewardedChestHandlingOption arg2) => new(arg1, arg2, chests);
    }

    /// <summary>
    /// Notes the id instead of granting parts, so a test can count how often a chest was opened.
    /// </summary>
    private sealed class Processor(List<int> opened) : IChestGameItemProcessor
    {
        public void Process(int chestId) => opened.Add(chestId);

        public IReadOnlyList<CollectibleGain<int>> Grant(int chestId) => throw new NotSupportedException();
    }

    private sealed class Wallet(ReactiveProperty<double> gems) : IPremiumCurrencyModel
    {
        public IReadOnlyReactiveProperty<double> Amount => gems;

        public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) => throw new NotSupportedException();

        public bool TryDeduct(double amount, EconomyTransactionPayload payload)
        {
            // The check comes before the deduction, so a refusal leaves the amount alone. Exactly
            // enough will do: 15 gems pay a price of 15 and leave 0.
            if (gems.Value < amount)
                return false;
            gems.Value -= amount;
            return true;
        }

        public void Add(double amount, EconomyTransactionPayload payload) => throw new NotSupportedException();
    }

    private sealed class NoBoosts : ITimedBoostData
    {
        public double GetFactor(int boostType) => throw new NotSupportedException();

        public long GetDuration(int boostType) => throw new NotSupportedException();
    }

    private sealed class OpenFeature : IFireEmergencyUnlockModel
    {
        public IReadOnlyReactiveProperty<bool> Unlocked { get; } = new ReactiveProperty<bool>(true);

        public IReadOnlyReactiveProperty<(int Current, int Required)> GarageUpgrades => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<(int Current, int Required)> TotalUpgrades => throw new NotSupportedException();
    }

    /// <summary>
    /// No battle context can be made here, so LeaveBattleContext is exercised without one having
    /// been created.
    /// </summary>
    private sealed class NoContexts : ISubContextFactory
    {
        public ISubContext Create<TInstaller>(params object[] arguments)
            where TInstaller : class, IInstaller => throw new NotSupportedException();
    }

    /// <summary>
    /// One object is the collection and also its single blocker. The indexer returns it for any
    /// feature id, so blocking one feature blocks them all in this fake.
    /// </summary>
    private sealed class Blockers : IFeatureBlockerCollectionModel, IFeatureBlockerModel
    {
        private readonly ReactiveProperty<bool> _blocked = new(false);

        public IReadOnlyList<IFeatureBlockerModel> All => [this];

        public IReadOnlyReactiveProperty<bool> IsBlocked => _blocked;

        public IFeatureBlockerModel this[FeatureId featureId] => this;

        public void SetIsBlocking(bool value) => _blocked.Value = value;

        public void Unblock() => _blocked.Value = false;
    }

    /// <summary>
    /// Never reports a hold and ignores the busy stream; disposing what HoldWhile returns does
    /// nothing.
    /// </summary>
    private sealed class NoHold : IGameIdleHold
    {
        public IReadOnlyReactiveProperty<bool> IsHeld { get; } = new ReactiveProperty<bool>(false);

        public IDisposable HoldWhile(IObservable<bool> busy) => Disposable.Empty;
    }

    /// <summary>
    /// The smallest grid the feature can work with here: difficulty 0 with level 1.
    /// </summary>
    private sealed class Table : IFireEmergencyData
    {
        public IReadOnlyList<int> Levels { get; } = [1];

        public IReadOnlyList<int> DifficultyLevels { get; } = [0];

        public int HighestDifficultyLevel => 0;

        public int HighestLevel => 1;

        public int GetMaxCaptains(int difficulty, int level) => 1;

        public double GetFireHp(int difficulty, int level) => 10;

        public double GetMaximumDurationInSeconds(int difficulty, int level) => 10;

        public int GetRewardChestId(int difficulty, int level) => 20;

        public double GetTurnDurationInSeconds() => 1;
    }

    /// <summary>
    /// The cost equals the id, so the chest numbers in the tests can be read as prices. Members the
    /// tests have no use for throw.
    /// </summary>
    private sealed class Costs : ICaptainChestData
    {
        public double GetGemCost(int chestId) => chestId;

        public int GetPartsInChest(int chestId) => throw new NotSupportedException();

        public int GetDifferentPartAmount(int chestId) => throw new NotSupportedException();

        public IReadOnlyList<ICardReward> GetTutorialChestRewards(TutorialChestType tutorialChestType) => throw new NotSupportedException();

        public IReadOnlyList<CaptainCollectibleRarityCondition> GetRollConditions(int chestId) => throw new NotSupportedException();

        public IReadOnlyList<int> GetChestIds() => throw new NotSupportedException();

        public long GetUnlockTime(int chestId) => 3600;
    }

    /// <summary>
    /// A slot that keeps just its chest and its state. The timer, queue and skip values are
    /// constants, and the player's actions throw, since a reward should go no further than
    /// AssignChest.
    /// </summary>
    private sealed class Slot(int index, int chest, FireEmergencyChestSlotUnlockState state) : IFireEmergencyChestSlotModel
    {
        /// <summary>
        /// A negative id becomes an empty optional, which the tests turn back into -1 with ValueOr.
        /// </summary>
        private readonly ReactiveProperty<IOptional<int>> _chest = new(chest < 0 ? Optional.Empty<int>() : Optional.Of(chest));
        private readonly ReactiveProperty<FireEmergencyChestSlotUnlockState> _state = new(state);

        public int SlotIndex => index;

        public IReadOnlyReactiveProperty<IOptional<int>> ChestId => _chest;

        public double UnlockTimeInSeconds => 3600;

        public IReadOnlyReactiveProperty<double> RemainingSeconds { get; } = new ReactiveProperty<double>(0);

        public IReadOnlyReactiveProperty<FireEmergencyChestSlotUnlockState> UnlockState => _state;

        public IReadOnlyReactiveProperty<double> SkipUnlockCost { get; } = new ReactiveProperty<double>(0);

        public IReadOnlyReactiveProperty<bool> CanSkip { get; } = new ReactiveProperty<bool>(false);

        public IReadOnlyReactiveProperty<bool> IsQueued { get; } = new ReactiveProperty<bool>(false);

        public IReadOnlyReactiveProperty<bool> CanBeQueued { get; } = new ReactiveProperty<bool>(false);

        public void AssignChest(int chestId)
        {
            // The state is set before the chest, so whoever watches ChestId already finds the new
            // chest locked.
            _state.Value = FireEmergencyChestSlotUnlockState.Locked;
            _chest.Value = Optional.Of(chestId);
        }

        public void StartUnlocking() => throw new NotSupportedException();

        public void SkipUnlock() => throw new NotSupportedException();

        public void OpenChest() => throw new NotSupportedException();

        public void EnqueueChest() => throw new NotSupportedException();

        public void DequeueChest() => throw new NotSupportedException();
    }
}
