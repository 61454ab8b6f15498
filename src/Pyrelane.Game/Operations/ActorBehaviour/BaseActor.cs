namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>The three faces of one walking actor that its nodes act on.</summary>
public sealed record BaseActor(
    IBaseActorBlackboard Blackboard, IBaseActorStateProvider StateProvider, IBaseActorStateModifier StateModifier);
