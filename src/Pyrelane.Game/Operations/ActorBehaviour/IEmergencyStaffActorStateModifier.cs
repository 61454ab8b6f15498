using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>How a staff member's nodes change it.</summary>
public interface IEmergencyStaffActorStateModifier : IBaseActorStateModifier
{
    void SetQueueTicket(IQueueTicket ticket);

    /// <summary>While waiting the figure moves along its line in a straight line instead of finding paths.</summary>
    void SetWaitingInQueue(bool waiting);

    void ReleaseInteractionPoint();

    void SetSeated(bool seated);

    ICountdownTimer InteractionTimer { get; }
}
