using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Items.Processors;

/// <summary>
/// Pays the cash fixed when the player confirmed the purchase to the loaded city; the item's own amount is not read.
/// A grant with no amount fixed pays what the kind is worth at the income of now, so gems paid never buy nothing, and
/// a city at a loss is never charged cash by it.
/// </summary>
public sealed class InstantCashGameItemProcessor(
    ICashPersistence cash, IPendingInstantCashGameItemModel pending, IIdleCashModel income, IInstantCashData data, IMVPLogger logger)
    : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.InstantCash;

    public void Process(IRewardItem<GameItemType> item)
    {
        if (!pending.TryConsumePendingInstantCashForRewardItem(item, out var amount))
        {
            amount = Math.Max(0, income.TotalIdleCashPerSecond.Value * data.GetSecondsForInstantCashId(item.SubType));
            logger.Log(LogLevel.Warning, $"No instant cash was fixed for {item}; paying {amount} at today's income", null, null);
        }
        cash.Add(amount);
    }
}
