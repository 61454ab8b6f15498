using System.Reactive.Linq;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Keeps an actor's routine alive through failures.</summary>
public static class BehaviourTreeRecovery
{
    /// <summary>
    /// Each time the root fails, calls <paramref name="release"/> to give back what the failed run held (a place in a
    /// line, a point, a seat) and starts the tree again on the next frame, from a fresh blackboard, so the actor picks
    /// up the activity it was in. A failure that repeats therefore costs one attempt per frame, never a stuck actor.
    /// Disposing the result ends the recovery.
    /// </summary>
    public static IDisposable RestartAfterFailure(this IBehaviourTreeModel model, Action release)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(release);
        return model.OnCompleted.Where(static result => result == NodeStatus.Failure).Subscribe(_ =>
        {
            release();
            model.StartOnNextFrame();
        });
    }
}
