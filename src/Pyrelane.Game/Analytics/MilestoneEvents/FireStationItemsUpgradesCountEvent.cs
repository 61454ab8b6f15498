
/*
 * Reports a station's summed item levels as "UpgradesCount", added to a copy of the station
 * context. The factory only builds the event; which sums are worth reporting is decided by
 * ProgressionMilestoneTrackingModel before it calls Create.
 */
namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>The sum of a station's item levels reached a reported count.</summary>
public sealed class FireStationItemsUpgradesCountEvent(IReadOnlyDictionary<string, string> stationContext, int upgradesCount)
    : ProgressionMilestoneEvent(
        ProgressionMilestoneEventType.FireStationItemsUpgradeCount,
        new Dictionary<string, string>(stationContext) { ["UpgradesCount"] = Number(upgradesCount) })
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public FireStationItemsUpgradesCountEvent Create(int fireStationId, int upgradesCount) =>
            new(contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId), upgradesCount);
    }
}
