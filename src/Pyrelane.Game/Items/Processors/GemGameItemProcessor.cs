/*
 * Writes to the gem balance directly, because gems have no item model for the default processor to
 * add to.
 */
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Items.Processors;

/// <summary>Raises the gem balance by the amount.</summary>
public sealed class GemGameItemProcessor(IGemsPersistence gems) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Gems;

    public void Process(IRewardItem<GameItemType> item) => gems.Gems.Value += item.Amount;
}
