namespace Pyrelane.Game.EventCities;

/// <summary>The once-per-event triggers of the whole-event boost offer.</summary>
public enum OccursOncePerEventKey
{
    SecondStationBoostOfferTriggered = 1,
    ThirdStationBoostOfferTriggered = 2,
    TimeRemainingBoostOfferTriggered = 3,
}
