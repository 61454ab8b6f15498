using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>
/// A join gives the event city a fresh savegame on 1000 cash; leaving sends its captains back to the collection and
/// moves the player out of it.
/// </summary>
public sealed class EventCityResetModel(
    ICityPersistencePool cities, IProgressModel progress, ICashPersistencePool cash, ICaptainAssignmentPoolPersistence? captains = null)
    : IEventCityResetModel
{
    public const double StartingCash = 1000;

    private readonly ICashPersistence _eventCash = cash.GetPersistence(CityId.EventCity);

    public void ResetOnJoinEvent()
    {
        cities.RecreateEventSavegame();
        _eventCash.Cash.Value = StartingCash;
    }

    public void ResetOnLeaveEvent()
    {
        captains?.UnassignAll(CityId.EventCity);
        progress.TryExitEventCity();
    }
}
