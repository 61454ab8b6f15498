namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Shows or hides the member's figure.</summary>
public sealed class SetVisibilityNode(EmergencyStaffActor actor, bool visibility) : SetterNode
{
    protected override void Apply() => actor.Model.SetVisibility(visibility);
}
