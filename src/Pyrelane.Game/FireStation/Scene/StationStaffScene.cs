using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>
/// The stations' scene as the staff read it: room floors, the places at items and at phones and the spawn point, all
/// from the station views; and the figures of firefighters, paramedics and operators on their station's floor, the
/// emergency staff with their intention bubbles and progress rings.
/// </summary>
public sealed class StationStaffScene(
    IFireStationViewPool stations, IEmergencyStaffViewPool staff, StaffIntentionIndicatorController.Factory bubbles, CityScene city,
    IMVPLogger logger)
    : IStationStaffScene, IStaffActorViewFactory, IPhoneOperatorViewFactory
{
    private readonly AlternatingStaffViewPool _operators =
        new(city.Figures, StaffKind.Operator, [.. Enumerable.Range(1, StaffBodies.Count)], logger);

    public IAreaBounds GetAreaBounds(int fireStationId, AreaType areaType) =>
        stations.GetFireStationViewById(fireStationId).GetAreaView(areaType).AreaBounds;

    public Pose GetInteractionPose(int fireStationId, IInteractionPointModel point)
    {
        var room = stations.GetFireStationViewById(fireStationId).GetInteractableAreaView(point.Area)
            .FirstOrDefault() ?? throw new KeyNotFoundException($"Station {fireStationId} has no {point.Area}");
        return new Pose(room.GetInteractionPointPosition(point), room.GetInteractionPointRotation(point));
    }

    public Vector3 GetSpawnPoint(int fireStationId) => stations.GetFireStationViewById(fireStationId).SpawnPoint.Position;

    public Pose GetStaffPose(int fireStationId, AreaType areaType, int itemId)
    {
        var item = stations.GetFireStationViewById(fireStationId).GetItemView(areaType, itemId)
            ?? throw new KeyNotFoundException($"Station {fireStationId} places no item {itemId} in {areaType}");
        return new Pose(item.StaffPosition, item.StaffRotation);
    }

    public IStaffActorView Spawn(IEmergencyStaffModel model)
    {
        var actor = staff.SpawnActor(model.IncidentType, model, Floor(model.FireStationId));
        actor.SetStaffView(staff.SpawnMesh(model.IncidentType, model));
        // Over the head: where the member is heading while it waits in a line, and how far its work at a point has come.
        bubbles.Create(actor.IntentionIndicatorView, model);
        var ring = actor.ProgressIndicatorView;
        model.InteractionTimer.IsRunning.Subscribe(running => ring.Visible = running).AddTo(model);
        model.InteractionTimer.TimerProgress.Subscribe(progress => ring.Progress = progress).AddTo(model);
        return new StaffFigure(actor);
    }

    public IStaffActorView Spawn(IPhoneOperatorStaffModel model)
    {
        var station = model.AssignedPhone.LobbyItem.AreaId.FireStationId;
        var holder = city.Figures.Tree.CreateObject($"Operator {station}.{model.AssignedPhone.LobbyItem.ItemId}", city.Figures);
        var actor = holder.AddComponent(new StaffActorView());
        actor.Attach(Floor(station));
        actor.SetStaffView(_operators.Spawn(model));
        ((IDisposer)model).OnDisposal(() =>
        {
            if (!holder.IsDestroyed)
                holder.Destroy();
        });
        return new StaffFigure(actor);
    }

    private Engine.Navigation.NavSurface Floor(int fireStationId) => stations.GetFireStationViewById(fireStationId).Layout.Walkable;
}
