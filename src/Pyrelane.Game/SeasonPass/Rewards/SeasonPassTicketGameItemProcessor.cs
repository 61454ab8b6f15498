using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>The Gold Pass: makes the stored season premium; without a stored season it is only logged.</summary>
public sealed class SeasonPassTicketGameItemProcessor(ISeasonPassFeaturePersistence seasons, IMVPLogger logger)
    : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.SeasonPassTicket;

    public void Process(IRewardItem<GameItemType> item)
    {
        if (seasons.CurrentPersistence.Value.FirstOrDefault() is { } season)
            season.IsPremium.Value = true;
        else
            logger.Error("Can't process Season Pass ticket purchase — no current season");
    }
}
