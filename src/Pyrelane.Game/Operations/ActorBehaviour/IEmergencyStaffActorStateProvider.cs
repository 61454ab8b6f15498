using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>What a staff member's nodes read of it.</summary>
public interface IEmergencyStaffActorStateProvider : IBaseActorStateProvider
{
    int FireStationId { get; }

    IOptional<IInteractionPointModel> CurrentInteractionPoint { get; }

    IOptional<IQueueTicket> QueueTicket { get; }

    /// <summary>The interaction countdown as it runs.</summary>
    ICountdownTimerState TimerProgress { get; }
}
