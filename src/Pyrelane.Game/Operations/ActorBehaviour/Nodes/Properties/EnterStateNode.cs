using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Puts the member in a state.</summary>
public sealed class EnterStateNode(EmergencyStaffActor actor, EmergencyStaffState state) : SetterNode
{
    protected override void Apply() => actor.Model.SetState(state);
}
