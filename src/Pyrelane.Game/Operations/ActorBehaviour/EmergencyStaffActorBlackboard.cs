using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>A firefighter's or paramedic's memory: the next cool-down room, and whether it still seeks where to resume.</summary>
public interface IEmergencyStaffActorBlackboard : IBaseActorBlackboard
{
    BlackboardItem<AreaType> CooldownArea { get; }

    /// <summary>True after every reset until the routine reaches the block of the member's current activity.</summary>
    BlackboardItem<bool> SearchingInitialQueue { get; }
}

/// <summary>One staff member's blackboard.</summary>
public sealed class EmergencyStaffActorBlackboard : IEmergencyStaffActorBlackboard
{
    public BlackboardItem<int> CurrentFireStationId { get; } = new();

    public BlackboardItem<Vector3> CurrentTarget { get; } = new();

    public BlackboardItem<IOptional<Quaternion>> CurrentTargetRotation { get; } = new(Optional.Empty<Quaternion>());

    public BlackboardItem<AreaType> AreaToMove { get; } = new();

    public BlackboardItem<AreaType> CooldownArea { get; } = new();

    public BlackboardItem<bool> SearchingInitialQueue { get; } = new();

    public void Reset()
    {
        CurrentFireStationId.Consume();
        CurrentTarget.Consume();
        CurrentTargetRotation.Consume();
        AreaToMove.Consume();
        CooldownArea.Consume();
        SearchingInitialQueue.Consume();
        SearchingInitialQueue.Store(true);
    }

    /// <summary>Makes one blackboard per staff member.</summary>
    public sealed class Factory
    {
        public EmergencyStaffActorBlackboard Create() => new();
    }
}
