using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>
/// Brings one station's scene to life over its model: the rooms and items follow their levels, the phones their
/// calls, the counters the waiting calls, and each bought bay gets its vehicle.
/// </summary>
public sealed class FireStationController
{
    private FireStationController(
        IFireStationModel model, FireStationView view, AreaController.Factory areas, UpgradeableItemController.Factory items,
        PhoneViewsController.Factory phones, RoomIndicatorsController.Factory indicators, GarageController.Factory garages,
        IDisposer disposer)
    {
        areas.CreateAll(model, view, disposer);
        foreach (var item in model.UpgradeableItemPool.GetAllUpgradeableItems())
            items.Create(item, view, disposer);
        phones.Create(model, view.LobbyView, disposer);
        garages.Create(model, view, IncidentType.Fire);
        indicators.CreateLobby(view.LobbyView, model);
        indicators.CreateWaitingRoom(view.WaitingRoomView, model);
        garages.Create(model, view, IncidentType.Medical);
    }

    /// <summary>Makes the controller of one station when the level starts.</summary>
    public sealed class Factory(
        AreaController.Factory areas, UpgradeableItemController.Factory items, PhoneViewsController.Factory phones,
        RoomIndicatorsController.Factory indicators, GarageController.Factory garages, IDisposer disposer)
    {
        public FireStationController Create(IFireStationModel model, FireStationView view) =>
            new(model, view, areas, items, phones, indicators, garages, disposer);
    }
}
