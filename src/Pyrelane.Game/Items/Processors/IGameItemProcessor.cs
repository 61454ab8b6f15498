namespace Pyrelane.Game.Items.Processors;

/// <summary>Grants one reward item.</summary>
public interface IGameItemProcessor<in TGameItemType>
{
    void Process(IRewardItem<TGameItemType> item);
}
