/*
 * Builds the analytics event for a change in season points from the current city's context, the
 * change and the resulting total.
 */
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;

namespace Pyrelane.Game.SeasonPass.Analytics;

/// <summary>Season points were added: how many, and the season's total after them.</summary>
public sealed class SeasonPointsEarnedEvent(IReadOnlyDictionary<string, string> context)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.SeasonPointsEarned, context)
{
    /// <inheritdoc cref="SeasonPassMilestoneCompletedEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city)
    {
        /// <summary>
        /// Takes both numbers as given: the tracker passes the difference between two successive
        /// totals and the later total, so 40 rising to 55 arrives as 15 and 55.
        /// </summary>
        public SeasonPointsEarnedEvent Create(int earned, int total)
        {
            var context = city.GetCurrentCitySourceContextWithoutMilestone();
            context["SeasonPointsEarned"] = PayloadContextFactory.Number(earned);
            context["SeasonPoints"] = PayloadContextFactory.Number(total);
            return new SeasonPointsEarnedEvent(context);
        }
    }
}
