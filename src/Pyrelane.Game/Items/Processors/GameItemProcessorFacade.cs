namespace Pyrelane.Game.Items.Processors;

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
