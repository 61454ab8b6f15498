using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Items;

/// <summary>Grants one reward item.</summary>
public interface IGameItemProcessor<in TGameItemType>
{
    void Process(IRewardItem<TGameItemType> item);
}

/// <summary>Grants the reward items of one kind.</summary>
public interface IConcreteGameItemProcessor<TGameItemType> : IGameItemProcessor<TGameItemType>
{
    TGameItemType GameItemType { get; }
}

/// <summary>Grants the kinds that have no processor of their own.</summary>
public interface IDefaultGameItemProcessor<in TGameItemType> : IGameItemProcessor<TGameItemType>;

/// <summary>Where every grant ends: each reward item goes to the processor of its kind.</summary>
public interface IGameItemProcessorFacade<TGameItemType>
{
    void Process(IRewardItem<TGameItemType> item);

    /// <summary>Grants in order; a failing item stops the rest, and those before it stay granted.</summary>
    void Process(IEnumerable<IRewardItem<TGameItemType>> items);
}

/// <summary>Knows every processor of its scope by kind; two for one kind fail at creation.</summary>
public class GameItemProcessorFacade<TGameItemType>(
    IDefaultGameItemProcessor<TGameItemType> defaultProcessor, IEnumerable<IConcreteGameItemProcessor<TGameItemType>> processors)
    : IGameItemProcessorFacade<TGameItemType>
    where TGameItemType : notnull
{
    private readonly Dictionary<TGameItemType, IConcreteGameItemProcessor<TGameItemType>> _byType =
        processors.ToDictionary(static p => p.GameItemType);

    public void Process(IRewardItem<TGameItemType> item)
    {
        if (_byType.TryGetValue(item.GameItemType, out var processor))
            processor.Process(item);
        else
            defaultProcessor.Process(item);
    }

    public void Process(IEnumerable<IRewardItem<TGameItemType>> items)
    {
        foreach (var item in items)
            Process(item);
    }
}

/// <summary>The game's grants.</summary>
public sealed class GameItemProcessorFacade(
    IDefaultGameItemProcessor<GameItemType> defaultProcessor, IEnumerable<IConcreteGameItemProcessor<GameItemType>> processors)
    : GameItemProcessorFacade<GameItemType>(defaultProcessor, processors);

/// <summary>Adds the amount to the held item.</summary>
public sealed class DefaultGameItemProcessor(IGameItemCollectionModel items) : IDefaultGameItemProcessor<GameItemType>
{
    public void Process(IRewardItem<GameItemType> item) => items[item.GameItemId].AddAmount(item.Amount);
}

/// <summary>Raises the gem balance by the amount.</summary>
public sealed class GemGameItemProcessor(IGemsPersistence gems) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Gems;

    public void Process(IRewardItem<GameItemType> item) => gems.Gems.Value += item.Amount;
}

/// <summary>Adds the amount to the loaded city's cash.</summary>
public sealed class CashGameItemProcessor(ICashPersistence cash) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Cash;

    public void Process(IRewardItem<GameItemType> item) => cash.Add(item.Amount);
}
