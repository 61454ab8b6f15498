using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Items.Processors;

/// <summary>Grants the kinds that have no processor of their own.</summary>
public interface IDefaultGameItemProcessor<in TGameItemType> : IGameItemProcessor<TGameItemType>;

/// <summary>Adds the amount to the held item.</summary>
public sealed class DefaultGameItemProcessor(IGameItemCollectionModel items) : IDefaultGameItemProcessor<GameItemType>
{
    public void Process(IRewardItem<GameItemType> item) => items[item.GameItemId].AddAmount(item.Amount);
}
