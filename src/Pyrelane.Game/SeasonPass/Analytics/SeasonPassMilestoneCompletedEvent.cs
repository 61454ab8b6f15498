using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;

namespace Pyrelane.Game.SeasonPass.Analytics;

/// <summary>A free-road level of the season was reached.</summary>
public sealed class SeasonPassMilestoneCompletedEvent(IReadOnlyDictionary<string, string> context)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.SeasonPassMilestoneCompleted, context)
{
    /// <summary>Takes the city's context, without the event's milestone, when the level is reached.</summary>
    public sealed class Factory(ICityContextProvider city)
    {
        public SeasonPassMilestoneCompletedEvent Create(int level)
        {
            var context = city.GetCurrentCitySourceContextWithoutMilestone();
            context["SeasonPassMilestoneLevel"] = PayloadContextFactory.Number(level);
            return new SeasonPassMilestoneCompletedEvent(context);
        }
    }
}
