namespace Pyrelane.Game.Items;

/// <summary>Grants the reward items of one kind.</summary>
public interface IConcreteGameItemProcessor<TGameItemType> : IGameItemProcessor<TGameItemType>
{
    TGameItemType GameItemType { get; }
}
