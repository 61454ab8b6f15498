namespace Pyrelane.Game.EventCities;

/// <summary>Where the current event stands by the device clock; stored and sent as its number.</summary>
public enum EventCityState
{
    Inactive = -1,
    Announced = 0,
    Running = 1,
    Expired = 2,
}
