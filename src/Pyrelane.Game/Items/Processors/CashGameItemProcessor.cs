using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Items.Processors;

/// <summary>Adds the amount to the loaded city's cash.</summary>
public sealed class CashGameItemProcessor(ICashPersistence cash) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Cash;

    public void Process(IRewardItem<GameItemType> item) => cash.Add(item.Amount);
}
