/*
 * Builds the analytics event for a claimed season reward by adding the reward's level, item and
 * amount to the current city's context.
 */
using System.Globalization;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.SeasonPass.Models;

namespace Pyrelane.Game.SeasonPass.Analytics;

/// <summary>A season reward, of either road, was claimed: its level and what it paid.</summary>
public sealed class SeasonPassMilestoneCollectedEvent(IReadOnlyDictionary<string, string> context)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.SeasonPassMilestoneCollected, context)
{
    /// <inheritdoc cref="SeasonPassMilestoneCompletedEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city)
    {
        /// <summary>
        /// Reads the reward and the city at the moment of the call and turns them into strings, so
        /// SeasonPassProgressionTracking calls it from the claim itself.
        /// </summary>
        public SeasonPassMilestoneCollectedEvent Create(ISeasonPassRewardModel reward)
        {
            // The entries below are set through the indexer, so a key already present is
            // overwritten instead of throwing.
            var context = city.GetCurrentCitySourceContextWithoutMilestone();
            context["SeasonPassMilestoneLevel"] = PayloadContextFactory.Number(reward.Level);
            context["ItemId"] = PayloadContextFactory.Number(reward.RewardItem.GameItemId);
            context["ItemSubType"] = PayloadContextFactory.Name(reward.RewardItem.GameItemType);
            context["ItemsAmount"] = reward.RewardItem.Amount.ToString(CultureInfo.CurrentCulture);
            return new SeasonPassMilestoneCollectedEvent(context);
        }
    }
}
