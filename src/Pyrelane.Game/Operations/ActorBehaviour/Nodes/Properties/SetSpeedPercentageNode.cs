namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Sets how fast the member walks: 0 strolls, 1 runs.</summary>
public sealed class SetSpeedPercentageNode(EmergencyStaffActor actor, float speedPercentage) : SetterNode
{
    protected override void Apply() => actor.Model.SetSpeedPercentage(speedPercentage);
}
