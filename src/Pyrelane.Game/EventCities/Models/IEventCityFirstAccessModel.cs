namespace Pyrelane.Game.EventCities.Models;

/// <summary>Whether the player joined an event since the savegame was loaded.</summary>
public interface IEventCityFirstAccessModel
{
    bool IsFirstTimeOnEvent { get; }

    /// <summary>Marks a fresh join; the flag never goes back, whatever is passed.</summary>
    void SetIsFirstTimeOnEvent(bool isFirstTime);
}
