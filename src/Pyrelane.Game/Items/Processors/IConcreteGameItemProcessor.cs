namespace Pyrelane.Game.Items.Processors;

/// <summary>Grants the reward items of one kind.</summary>
public interface IConcreteGameItemProcessor<TGameItemType> : IGameItemProcessor<TGameItemType>
{
    TGameItemType GameItemType { get; }
}
