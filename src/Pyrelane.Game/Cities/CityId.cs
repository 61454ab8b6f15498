namespace Pyrelane.Game.Cities;

/// <summary>The cities of the game; the event city has one fixed id whatever its theme.</summary>
public enum CityId
{
    IdleCity = 1,
    CapitalCity = 2,
    ComingSoon = 3,
    DesertCity = 4,
    EventCity = 10000,
}
