using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.FireEmergency.Chests;

namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>Decides where a won chest goes and carries it out, over the slots it is given; it keeps nothing between calls.</summary>
public interface IFireEmergencyBattleRewardStrategy
{
    /// <summary>Puts the chest into the slots as its handling option says; a discarded chest goes nowhere.</summary>
    void Reward(IReadOnlyList<IFireEmergencyChestSlotModel> slots, IFireEmergencyRewardChestModel rewardChest);

    /// <summary>Grants the chest's cards at once, past the slots.</summary>
    void RewardImmediately(IFireEmergencyRewardChestModel rewardChest);

    RewardedChestHandlingOption GetRewardChestHandlingOptions(IReadOnlyList<IFireEmergencyChestSlotModel> slots, int rewardChestId);
}

/// <summary>
/// A won chest takes the first free slot; with none free it pushes out the cheapest locked chest that costs less,
/// and is otherwise lost. Should the slot it was meant to replace have started unlocking meanwhile, the chest is
/// lost too.
/// </summary>
public sealed class FireEmergencyBattleRewardStrategy(ICaptainChestData chests, IChestGameItemProcessor processor) : IFireEmergencyBattleRewardStrategy
{
    public void Reward(IReadOnlyList<IFireEmergencyChestSlotModel> slots, IFireEmergencyRewardChestModel rewardChest)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(rewardChest);
        switch (rewardChest.HandlingOption)
        {
            case RewardedChestHandlingOption.CanUseFreeSlot:
                slots.First(static s => !s.ChestId.Value.IsPresent).AssignChest(rewardChest.RewardedChestId);
                break;
            case RewardedChestHandlingOption.CanReplaceOccupiedSlot:
                foreach (var slot in FindReplaceableSlot(slots, rewardChest.RewardedChestId))
                    slot.AssignChest(rewardChest.RewardedChestId);
                break;
            case RewardedChestHandlingOption.None or RewardedChestHandlingOption.WillBeDiscarded:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rewardChest), rewardChest.HandlingOption, "Unknown chest handling");
        }
    }

    public void RewardImmediately(IFireEmergencyRewardChestModel rewardChest)
    {
        ArgumentNullException.ThrowIfNull(rewardChest);
        processor.Process(rewardChest.RewardedChestId);
    }

    public RewardedChestHandlingOption GetRewardChestHandlingOptions(IReadOnlyList<IFireEmergencyChestSlotModel> slots, int rewardChestId)
    {
        ArgumentNullException.ThrowIfNull(slots);
        if (slots.Any(static s => !s.ChestId.Value.IsPresent))
            return RewardedChestHandlingOption.CanUseFreeSlot;
        return FindReplaceableSlot(slots, rewardChestId).IsPresent
            ? RewardedChestHandlingOption.CanReplaceOccupiedSlot
            : RewardedChestHandlingOption.WillBeDiscarded;
    }

    private IOptional<IFireEmergencyChestSlotModel> FindReplaceableSlot(IReadOnlyList<IFireEmergencyChestSlotModel> slots, int rewardChestId)
    {
        var cost = chests.GetGemCost(rewardChestId);
        return slots
            .Where(static s => s.ChestId.Value.IsPresent)
            .Select(s => (Slot: s, Cost: chests.GetGemCost(s.ChestId.Value.Single())))
            .OrderBy(static s => s.Cost)
            .Where(s => s.Slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.Locked && s.Cost < cost)
            .Select(static s => Optional.Of(s.Slot))
            .DefaultIfEmpty(Optional.Empty<IFireEmergencyChestSlotModel>())
            .First();
    }
}
