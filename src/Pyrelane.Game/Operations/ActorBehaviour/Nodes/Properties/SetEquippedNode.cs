namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Puts the member's gear on or takes it off.</summary>
public sealed class SetEquippedNode(EmergencyStaffActor actor, bool isEquipped) : SetterNode
{
    protected override void Apply() => actor.Model.SetEquipped(isEquipped);
}
