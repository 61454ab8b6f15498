/*
 * Wraps one node and logs around its calls, passing its result on unchanged.
 */
using System.Diagnostics;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Writes a warning line when the wrapped node starts, completes and stops; for following a tree by hand.</summary>
public sealed class LogNode(IBehaviourTreeNode decoratedNode, bool includeStackTrace, IMVPLogger logger) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));
    private readonly bool _includeStackTrace = includeStackTrace;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        Log("EXECUTING");
        _decoratedNode.Execute(result =>
        {
            // Logged before the parent is told, because the callback may start the next node at
            // once and its lines would otherwise come first.
            Log($"RESULT: {result}");
            onNodeCompleted(result);
        });
    }

    public void Stop()
    {
        // Also written when the wrapped node is idle, since a parent stops all its children,
        // running or not.
        Log("STOPPING");
        _decoratedNode.Stop();
    }

    private void Log(string message)
    {
        var trace = _includeStackTrace ? $"\n{new StackTrace()}" : string.Empty;
        logger.Warning("[{0}] {1}{2}", _decoratedNode.GetType().Name, message, trace);
    }
}
