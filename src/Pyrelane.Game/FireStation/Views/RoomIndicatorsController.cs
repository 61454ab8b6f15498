using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>Attaches the call counters of the lobby and the waiting room, the fire counter first.</summary>
public sealed class RoomIndicatorsController
{
    private RoomIndicatorsController(
        IFireStationModel station, AreaType area, IReadOnlyList<AreaIncidentIndicatorView> views,
        AreaIncidentIndicatorModel.Factory models, AreaIncidentIndicatorController.Factory controllers, IDisposer disposer)
    {
        foreach (var view in views)
            controllers.Create(models.Create(view.IncidentType, station, area, disposer), view, disposer);
    }

    /// <summary>Makes the counters of a station's lobby and of its waiting room.</summary>
    public sealed class Factory(AreaIncidentIndicatorModel.Factory models, AreaIncidentIndicatorController.Factory controllers, IDisposer disposer)
    {
        public void CreateLobby(LobbyView view, IFireStationModel station) =>
            _ = new RoomIndicatorsController(station, AreaType.Lobby, view.IncidentIndicators, models, controllers, disposer);

        public void CreateWaitingRoom(WaitingRoomView view, IFireStationModel station) =>
            _ = new RoomIndicatorsController(station, AreaType.Waiting, view.IncidentIndicators, models, controllers, disposer);
    }
}
