namespace Pyrelane.Game.EventCities.Models;

/// <summary>Prepares the event city's own savegame on joining and clears the way out on leaving.</summary>
public interface IEventCityResetModel
{
    void ResetOnJoinEvent();

    void ResetOnLeaveEvent();
}
