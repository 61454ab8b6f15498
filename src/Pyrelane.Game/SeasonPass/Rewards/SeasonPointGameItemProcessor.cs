using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>Adds granted season points to the stored season, whatever its state; without one they are logged and dropped.</summary>
public sealed class SeasonPointGameItemProcessor(ISeasonPassFeaturePersistence seasons, IMVPLogger logger) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.SeasonPoint;

    public void Process(IRewardItem<GameItemType> item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (seasons.CurrentPersistence.Value.FirstOrDefault() is { } season)
            season.SeasonPoints.Value += (int)Math.Round(item.Amount);
        else
            logger.Error("Cannot reward season points when there is no active season pass");
    }
}
