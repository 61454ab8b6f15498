/*
 * Searches the station's interaction points for those of the assigned vehicle's garage item, then
 * lets InteractionReservation turn the find into the node's status within one call.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Vehicles;

/// <summary>Reserves the first free seat of the member's vehicle and aims at it; fails without a vehicle or a free seat.</summary>
public sealed class RequestAssignedEmergencyVehicleInteractionNode(
    EmergencyStaffActor actor, ICityFireStations city, IStationStaffScene scene) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var stationId = actor.Model.FireStationId;
        // No vehicle and no interactable point both become an empty optional; among several free
        // points, the pool's order decides.
        var seat = actor.Model.AssignedEmergencyVehicle.Match(
            vehicle => city.GetFireStation(stationId).InteractionPointPool
                .GetInteractionPointsForItem(vehicle.GarageItem.AreaId.AreaType, vehicle.GarageItem.ItemId)
                .FirstOrDefault(static p => p.IsInteractable.Value) is { } point
                ? Optional.Of(point)
                : Optional.Empty<IInteractionPointModel>(),
            Optional.Empty<IInteractionPointModel>);
        // Reserve occupies the seat and stores the target before completion is told; an empty seat
        // changes nothing.
        onNodeCompleted(InteractionReservation.Reserve(actor, scene, stationId, seat));
    }

    /// <summary>
    /// Execute leaves no wait to cancel; a seat already occupied is not released here.
    /// </summary>
    public void Stop()
    {
    }
}
