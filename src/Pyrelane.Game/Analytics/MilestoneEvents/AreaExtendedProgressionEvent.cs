/*
 * Carries the new level of an area together with where it happened. The nested factory joins the
 * current city context, milestone included, with the station and area, and the constructor then
 * adds "AreaLevel".
 */
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>An area reached a new level.</summary>
public sealed class AreaExtendedProgressionEvent(IReadOnlyDictionary<string, string> areaContext, int areaLevel)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.AreaExtended, With(areaContext, "AreaLevel", areaLevel))
{
    /// <summary>
    /// Works on a copy, so the caller's map stays unchanged; an existing entry under the key would
    /// be replaced.
    /// </summary>
    private static Dictionary<string, string> With(IReadOnlyDictionary<string, string> context, string key, int value) =>
        new(context) { [key] = Number(value) };

    /// <summary>Takes the area's context from where the player is now.</summary>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public AreaExtendedProgressionEvent Create(AreaId areaId, int areaLevel) => new(
            contexts.CreateAreaSourceContext(city.GetCurrentCitySourceContext(), areaId.FireStationId, areaId.AreaType), areaLevel);
    }
}
