using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;

namespace Pyrelane.Game.EventCities.Boost;

/// <summary>
/// Runs every affected consumable boost until ten seconds after the current event ends, lengthening a running one by
/// what it lacks and starting one that does not run. Without a current event nothing is granted: the store charged
/// nothing it could keep, so the purchase is logged as an error rather than failing its grant.
/// </summary>
/// <remarks>The event is looked up at the grant: the grants are made up before the level's town is.</remarks>
public sealed class EntireEventBoostGameItemProcessor(
    Lazy<IEventCityFeatureModel> feature, IEntireEventBoostConfig config, ITotalBoostModel boosts, IMVPLogger logger)
    : IConcreteGameItemProcessor<GameItemType>
{
    public const string NoEventMessage = "No active event when trying to buy EntireEventBoost IAP";

    /// <summary>How long past the event's end the boosts run.</summary>
    public const long SecondsPastEnd = 10;

    public GameItemType GameItemType => GameItemType.EntireEventBoost;

    public void Process(IRewardItem<GameItemType> item)
    {
        if (feature.Value.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is not { } current)
        {
            logger.Log(LogLevel.Error, NoEventMessage, null, null);
            return;
        }

        var endsIn = current.MetaModel.EndsInSeconds.Value;
        foreach (var factor in config.AffectedBoostFactors)
        {
            var remaining = boosts.GetConsumableBoostRemainingSeconds(factor);
            boosts.AddTimeToTimedBoost((long)(endsIn - remaining) + SecondsPastEnd, factor);
        }
    }
}
