using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>A staff member as its routine's nodes act on it: its memory and the member itself.</summary>
public sealed record EmergencyStaffActor(IEmergencyStaffActorBlackboard Blackboard, IEmergencyStaffModel Model)
{
    public StaffActor AsStaffActor() => new(Blackboard, Model, Model);

    public BaseActor AsBase() => new(Blackboard, Model, Model);
}
