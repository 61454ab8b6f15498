using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Runs any change of the member's shown properties, such as its intention.</summary>
public sealed class UpdatePropertyNode(EmergencyStaffActor actor, Action<IEmergencyStaffModel> setterAction) : SetterNode
{
    protected override void Apply() => setterAction(actor.Model);
}
