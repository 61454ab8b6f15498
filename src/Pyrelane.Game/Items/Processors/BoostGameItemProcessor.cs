using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Items.Processors;

/// <summary>Runs the timed boost of the item's subtype for one more of its durations; the amount is not read.</summary>
public sealed class BoostGameItemProcessor(ITotalBoostModel boosts, ITimedBoostData data) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Boost;

    public void Process(IRewardItem<GameItemType> item) =>
        boosts.AddTimeToTimedBoost(data.GetDuration(item.SubType), data.GetFactor(item.SubType));
}
