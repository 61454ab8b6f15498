
/*
 * Reports an unlocked station, for which the station context says enough. The constructor keeps
 * the given map without copying it; the factory passes a newly built one that nobody else holds.
 */
namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A fire station finished its unlock.</summary>
public sealed class FireStationUnlockProgressionEvent(IReadOnlyDictionary<string, string> stationContext)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.FireStationUnlocked, stationContext)
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public FireStationUnlockProgressionEvent Create(int fireStationId) =>
            new(contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId));
    }
}
