/*
 * Keeps the join flag in memory alone, so a new instance starts at false.
 */
namespace Pyrelane.Game.EventCities.Models;

/// <inheritdoc />
public sealed class EventCityFirstAccessModel : IEventCityFirstAccessModel
{
    public bool IsFirstTimeOnEvent { get; private set; }

    public void SetIsFirstTimeOnEvent(bool isFirstTime) => IsFirstTimeOnEvent = true;
}
