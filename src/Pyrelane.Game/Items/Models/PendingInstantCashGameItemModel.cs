namespace Pyrelane.Game.Items.Models;

/// <summary>
/// The cash fixed for an instant-cash reward between the player's confirmation and its grant, keyed by the reward item
/// object itself: the same package bought twice at different incomes pays each amount once.
/// </summary>
public interface IPendingInstantCashGameItemModel
{
    void AddPendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem, double rewardAmount);

    /// <summary>Takes the amount fixed for the reward item away; false when none was fixed.</summary>
    bool TryConsumePendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem, out double rewardAmount);

    /// <summary>Forgets the amount of a purchase that did not go through.</summary>
    void DropPendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem);
}

/// <inheritdoc cref="IPendingInstantCashGameItemModel"/>
public sealed class PendingInstantCashGameItemModel : IPendingInstantCashGameItemModel
{
    private readonly Dictionary<IRewardItem<GameItemType>, double> _pending = new(ReferenceEqualityComparer.Instance);

    public void AddPendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem, double rewardAmount) =>
        _pending[rewardItem] = rewardAmount;

    public bool TryConsumePendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem, out double rewardAmount) =>
        _pending.Remove(rewardItem, out rewardAmount);

    public void DropPendingInstantCashForRewardItem(IRewardItem<GameItemType> rewardItem) => _pending.Remove(rewardItem);
}
