using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Rewards;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>Where a won chest goes: the first free slot, else the cheapest locked chest that costs less, else nowhere.</summary>
public sealed class FireEmergencyRewardTests : IDisposable
{
    private const FireEmergencyChestSlotUnlockState L = FireEmergencyChestSlotUnlockState.Locked;
    private const FireEmergencyChestSlotUnlockState U = FireEmergencyChestSlotUnlockState.Unlocking;
    private const FireEmergencyChestSlotUnlockState F = FireEmergencyChestSlotUnlockState.UnlockFinished;

    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Level);

    public void Dispose() => _owner.Dispose();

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
        var slots = chests.Select((id, i) => new Slot(i, id, states[i])).ToList();
        var feature = new Feature(slots);
        var strategy = new FireEmergencyBattleRewardStrategy(feature, new Costs(), null!, null!, null!, _owner);

        var handling = strategy.GetRewardChestHandlingOptions(won);
        var chest = new Chest(won, handling, feature);
        feature.Pending = chest;
        strategy.Reward(chest);

        Assert.Equal(expected, handling);
        Assert.True(chest.RewardProcessed);
        for (var i = 0; i < slots.Count; i++)
            Assert.Equal(i == slot ? won : chests[i], slots[i].ChestId.Value.ValueOr(-1));
    }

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

    private sealed class Chest(int id, RewardedChestHandlingOption handling, Feature feature) : IFireEmergencyRewardChestModel
    {
        public int RewardedChestId => id;

        public bool RewardProcessed => feature.Pending != this;

        public double SkipUnlockCost => id / 2.0;

        public RewardedChestHandlingOption HandlingOption => handling;

        public void MarkAsProcessed() => feature.Pending = null;

        public void Open(Action onCompleted) => throw new NotSupportedException();

        public void HandOut() => throw new NotSupportedException();
    }

    private sealed class Slot(int index, int chest, FireEmergencyChestSlotUnlockState state) : IFireEmergencyChestSlotModel
    {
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
            _state.Value = FireEmergencyChestSlotUnlockState.Locked;
            _chest.Value = Optional.Of(chestId);
        }

        public void StartUnlocking() => throw new NotSupportedException();

        public void SkipUnlock() => throw new NotSupportedException();

        public void OpenChest() => throw new NotSupportedException();

        public void EnqueueChest() => throw new NotSupportedException();

        public void DequeueChest() => throw new NotSupportedException();
    }

    private sealed class Feature(IReadOnlyList<IFireEmergencyChestSlotModel> slots) : IFireEmergencyFeatureModel
    {
        public IFireEmergencyRewardChestModel? Pending { get; set; }

        public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots => slots;

        public IReadOnlyReactiveProperty<int> CurrentLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> AllDailyEmergenciesCompleted => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> SecondsLeftUntilReset => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsInBattleContext => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> DifficultyLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> MedalCount => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasUnseenContent => throw new NotSupportedException();

        public IOptional<IFireEmergencyRewardChestModel> LastBattleRewardChest =>
            Pending is { } chest ? Optional.Of(chest) : Optional.Empty<IFireEmergencyRewardChestModel>();

        public IReadOnlyReactiveProperty<FireEmergencyDangerType> GetDangerAtLevel(int level) => throw new NotSupportedException();

        public double GetEmergencyStrengthAtLevel(int difficultyLevel, int level) => throw new NotSupportedException();

        public void CreateBattleContext(int level) => throw new NotSupportedException();

        public void LeaveBattleContext() => throw new NotSupportedException();

        public bool ShouldRewardMedal(int level) => throw new NotSupportedException();

        public void MarkResetAsSeen() => throw new NotSupportedException();

        public void SetLastBattleRewardedChest(IOptional<int> chestId, RewardedChestHandlingOption handling) => throw new NotSupportedException();
    }
}
