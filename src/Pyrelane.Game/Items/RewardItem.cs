namespace Pyrelane.Game.Items;

/// <summary>The unit of every grant: an amount of one game item.</summary>
public interface IRewardItem<out TGameItemType>
{
    int GameItemId { get; }

    double Amount { get; }

    TGameItemType GameItemType { get; }

    int SubType { get; }
}

/// <summary>
/// A reward of the game's items. Its kind and subtype are read from the table on every read; two rewards are the same
/// only when they are the same object, which is what a pending grant is keyed by.
/// </summary>
public sealed class RewardItem(int gameItemId, double amount, IGameItemData<GameItemType> data) : IRewardItem<GameItemType>
{
    public int GameItemId => gameItemId;

    public double Amount => amount;

    public GameItemType GameItemType => data.GetItemType(gameItemId);

    public int SubType => data.GetItemSubType(gameItemId);

    public override string ToString() => $"{Amount} x {GameItemId}";
}
