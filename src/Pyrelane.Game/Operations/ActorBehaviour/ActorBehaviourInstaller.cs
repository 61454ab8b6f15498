using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// For the level scope: the factories of the staff routine's nodes and of the staff blackboards. The scope must offer
/// the tree system, the countdowns, the line views and each station's line pool.
/// </summary>
public sealed class ActorBehaviourInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GoToCurrentTargetNode.Factory>().AsSelf();
        scope.Bind<WaitNode.Factory>().AsSelf();
        scope.Bind<RequestAreaNode.Factory>().AsSelf();
        scope.Bind<RequestStaffFireStationIdNode.Factory>().AsSelf();
        scope.Bind<EnterQueueNode.Factory>().AsSelf();
        scope.Bind<WaitInQueueNode.Factory>().AsSelf();
        scope.Bind<GoToPostQueueTargetNode.Factory>().AsSelf();
        scope.Bind<WaitInteractionNode.Factory>().AsSelf();
        scope.Bind<WaitStatDurationNode.Factory>().AsSelf();
        scope.Bind<ReleaseInteractionPointNode.Factory>().AsSelf();
        scope.Bind<EmergencyStaffActorBlackboard.Factory>().AsSelf();
        scope.Bind<IdleSpots>().AsSelf();
    }
}
