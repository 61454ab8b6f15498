/*
 * Reports which complex of which station was unlocked. The factory takes the city context at the
 * moment of the call and puts the station id before it; the constructor copies that map and adds
 * "ComplexType", written as the enum member's name.
 */
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>An area complex finished its unlock.</summary>
public sealed class ComplexUnlockedProgressionEvent(IReadOnlyDictionary<string, string> stationContext, AreaComplexType complexType)
    : ProgressionMilestoneEvent(
        ProgressionMilestoneEventType.ComplexUnlocked,
        new Dictionary<string, string>(stationContext) { ["ComplexType"] = PayloadContextFactory.Name(complexType) })
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public ComplexUnlockedProgressionEvent Create(int fireStationId, AreaComplexType complexType) => new(
            contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId), complexType);
    }
}
