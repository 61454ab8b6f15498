using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>What a walking actor's nodes hear from it.</summary>
public interface IBaseActorStateProvider
{
    /// <summary>Once per walk, when the figure arrives.</summary>
    IObservable<Unit> OnDestinationReached { get; }

    /// <summary>Once per walk that cannot be made; a replaced or cleared walk reports neither event.</summary>
    IObservable<Unit> OnDestinationUnreachable { get; }
}

/// <summary>How a walking actor's nodes move it.</summary>
public interface IBaseActorStateModifier
{
    /// <summary>Where the figure is to go; nothing halts it. Repeating the current destination notifies nobody.</summary>
    void SetDestination(IOptional<Vector3> destPosition, IOptional<float> maxSampleDistance);

    /// <summary>The facing to take on arrival; stored, not announced.</summary>
    void SetDestinationRotation(IOptional<Quaternion> targetRotation);
}

/// <summary>What a staff member's nodes read of it.</summary>
public interface IEmergencyStaffActorStateProvider : IBaseActorStateProvider
{
    int FireStationId { get; }

    IOptional<IInteractionPointModel> CurrentInteractionPoint { get; }

    IOptional<IQueueTicket> QueueTicket { get; }

    /// <summary>The interaction countdown as it runs.</summary>
    ICountdownTimerState TimerProgress { get; }
}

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

/// <summary>The three faces of one walking actor that its nodes act on.</summary>
public sealed record BaseActor(
    IBaseActorBlackboard Blackboard, IBaseActorStateProvider StateProvider, IBaseActorStateModifier StateModifier);

/// <summary>The three faces of one staff member that its nodes act on.</summary>
public sealed record StaffActor(
    IEmergencyStaffActorBlackboard Blackboard,
    IEmergencyStaffActorStateProvider StateProvider,
    IEmergencyStaffActorStateModifier StateModifier)
{
    public BaseActor AsBase() => new(Blackboard, StateProvider, StateModifier);
}
