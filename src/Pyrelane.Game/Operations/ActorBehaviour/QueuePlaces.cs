using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>Sends a member to its place in a line.</summary>
internal static class QueuePlaces
{
    public static void Send(StaffActor actor, ICharacterQueueView view, int index)
    {
        // The facing first: an unreachable place is reported inside the destination call and may stop the routine.
        actor.StateModifier.SetDestinationRotation(view.FacingInQueue(index));
        actor.StateModifier.SetDestination(view.PlaceInQueue(index), Optional.Empty<float>());
    }

    public static bool StandsAt(ICharacterQueueView view, IQueueTicket ticket, Vector3 point) =>
        ticket.QueueIndex.HasValue && Vector3.DistanceSquared(view.GetPositionInQueue(ticket.QueueIndex.Value), point) < 1e-8f;
}
