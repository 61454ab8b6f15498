using System.Reactive.Disposables;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// The current run of a waiting node. Everything the run listens to is held by it, and the first outcome ends the
/// run and drops every subscription before the node reports, so a later event from a later walk can never reach a
/// run that has completed. A subscription added after its run ended is disposed at once.
/// </summary>
internal sealed class NodeRun
{
    private Run? _current;

    public bool IsRunning => _current is not null;

    public Run Begin()
    {
        End();
        return _current = new Run(this);
    }

    public void End()
    {
        var run = _current;
        _current = null;
        run?.Subscriptions.Dispose();
    }

    internal sealed class Run(NodeRun owner)
    {
        public CompositeDisposable Subscriptions { get; } = [];

        public bool IsCurrent => owner._current == this;

        public void Add(IDisposable subscription) => Subscriptions.Add(subscription);

        /// <summary>Ends the run and reports <paramref name="status"/>, unless the run has already ended.</summary>
        public void Complete(Action<NodeStatus> onNodeCompleted, NodeStatus status)
        {
            if (!End())
                return;
            onNodeCompleted(status);
        }

        /// <summary>Ends the run; false when it had already ended.</summary>
        public bool End()
        {
            if (!IsCurrent)
                return false;
            owner.End();
            return true;
        }
    }
}
