using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Feature;

namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>Decides where a won chest goes and carries it out.</summary>
public interface IFireEmergencyBattleRewardStrategy
{
    void Reward(IFireEmergencyRewardChestModel rewardChest);

    void RewardImmediately(IFireEmergencyRewardChestModel rewardChest, Action onCompleted);

    RewardedChestHandlingOption GetRewardChestHandlingOptions(int rewardChestId);
}

/// <summary>
/// A won chest takes the first free slot; with none free it pushes out the cheapest locked chest that costs less,
/// and is otherwise lost. Should the slot it was meant to replace have started unlocking meanwhile, the chest is
/// lost too: either way it ends processed.
/// </summary>
public sealed class FireEmergencyBattleRewardStrategy : IFireEmergencyBattleRewardStrategy
{
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly ICaptainChestData _chests;
    private readonly IOpenChestFeedbackModel _opening;
    private readonly IChestCardFeedbackModel _cards;
    private readonly IChestGameItemProcessor _processor;
    private readonly SerialDisposable _presentation;
    private readonly ICustomLifecycle _completion;

    public FireEmergencyBattleRewardStrategy(
        IFireEmergencyFeatureModel feature, ICaptainChestData chests, IOpenChestFeedbackModel opening, IChestCardFeedbackModel cards,
        IChestGameItemProcessor processor, IDisposer disposer)
    {
        _feature = feature;
        _chests = chests;
        _opening = opening;
        _cards = cards;
        _processor = processor;
        _presentation = new SerialDisposable().AddTo(disposer);
        _completion = CustomLifecycle.Create(disposer);
    }

    public void Reward(IFireEmergencyRewardChestModel rewardChest)
    {
        if (rewardChest.RewardProcessed)
            return;
        switch (rewardChest.HandlingOption)
        {
            case RewardedChestHandlingOption.CanUseFreeSlot:
                _feature.ChestSlots.First(static s => !s.ChestId.Value.IsPresent).AssignChest(rewardChest.RewardedChestId);
                break;
            case RewardedChestHandlingOption.CanReplaceOccupiedSlot:
                foreach (var slot in FindReplaceableSlot(rewardChest.RewardedChestId))
                    slot.AssignChest(rewardChest.RewardedChestId);
                break;
            case RewardedChestHandlingOption.None or RewardedChestHandlingOption.WillBeDiscarded:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rewardChest), rewardChest.HandlingOption, "Unknown chest handling");
        }

        rewardChest.MarkAsProcessed();
    }

    public void RewardImmediately(IFireEmergencyRewardChestModel rewardChest, Action onCompleted)
    {
        if (rewardChest.RewardProcessed)
            return;
        _completion.Reset();
        _presentation.Disposable = _opening.OnCardsReceived.Take(1).Subscribe(_cards.ShowCardFeedback);
        _processor.Process(rewardChest.RewardedChestId);
        _opening.OnFeedbackComplete.Take(1).Subscribe(_ => onCompleted()).AddTo(_completion);
        rewardChest.MarkAsProcessed();
    }

    public RewardedChestHandlingOption GetRewardChestHandlingOptions(int rewardChestId)
    {
        if (_feature.ChestSlots.Any(static s => !s.ChestId.Value.IsPresent))
            return RewardedChestHandlingOption.CanUseFreeSlot;
        return FindReplaceableSlot(rewardChestId).IsPresent
            ? RewardedChestHandlingOption.CanReplaceOccupiedSlot
            : RewardedChestHandlingOption.WillBeDiscarded;
    }

    private IOptional<IFireEmergencyChestSlotModel> FindReplaceableSlot(int rewardChestId)
    {
        var cost = _chests.GetGemCost(rewardChestId);
        return _feature.ChestSlots
            .Where(static s => s.ChestId.Value.IsPresent)
            .Select(s => (Slot: s, Cost: _chests.GetGemCost(s.ChestId.Value.Single())))
            .OrderBy(static s => s.Cost)
            .Where(s => s.Slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.Locked && s.Cost < cost)
            .Select(static s => Optional.Of(s.Slot))
            .DefaultIfEmpty(Optional.Empty<IFireEmergencyChestSlotModel>())
            .First();
    }
}
