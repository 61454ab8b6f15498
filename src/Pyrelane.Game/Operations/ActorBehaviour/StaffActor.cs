namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>The three faces of one staff member that its nodes act on.</summary>
public sealed record StaffActor(
    IEmergencyStaffActorBlackboard Blackboard,
    IEmergencyStaffActorStateProvider StateProvider,
    IEmergencyStaffActorStateModifier StateModifier)
{
    public BaseActor AsBase() => new(Blackboard, StateProvider, StateModifier);
}
