/*
 * Builds a behaviour tree through chained calls, using a stack of the structural nodes that are
 * still open. Opening a node attaches it to the one on top of the stack and pushes it; leaves and
 * spliced sub-trees attach to the top without being pushed. End pops a node and remembers it, so
 * after the outermost End the remembered node is the root, which Build returns. Every adding call
 * first checks that Build has not yet succeeded.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>
/// Writes a tree in code: structural nodes are opened, filled with leaves or spliced sub-trees, and closed with
/// <see cref="End"/>; the first node opened is the root. Misuse is a programming error and throws at once.
/// </summary>
public interface IBehaviourTreeBuilder
{
    IBehaviourTreeBuilder Do(IBehaviourTreeNode node);

    IBehaviourTreeBuilder Sequence();

    IBehaviourTreeBuilder SequenceAsSuccess();

    IBehaviourTreeBuilder SequenceAsFailure();

    IBehaviourTreeBuilder SequenceIf(IBehaviourTreeNode conditionalNode);

    IBehaviourTreeBuilder Parallel(int maxResults);

    IBehaviourTreeBuilder Selector();

    IBehaviourTreeBuilder RepeatUntil(IBehaviourTreeNode conditionalNode);

    IBehaviourTreeBuilder DoAsFailure(IBehaviourTreeNode node);

    IBehaviourTreeBuilder DoAsSuccess(IBehaviourTreeNode node);

    IBehaviourTreeBuilder DoAsLogged(IBehaviourTreeNode node, bool includeStackTrace);

    IBehaviourTreeBuilder Splice(IBehaviourTreeNode subTree);

    IBehaviourTreeBuilder End();

    /// <summary>The root; once built the builder refuses every change, and building again returns the same root.</summary>
    IBehaviourTreeNode Build();
}

/// <summary>One use only: nodes are added until <see cref="Build"/>.</summary>
public sealed class BehaviourTreeBuilder(IBehaviourTreeTicker ticker, IMVPLogger logger) : IBehaviourTreeBuilder
{
    private readonly IBehaviourTreeTicker _ticker = ticker;
    /// <summary>
    /// Open nodes, innermost on top. Empty means that nothing is open, so a leaf or splice has no
    /// parent and is refused.
    /// </summary>
    private readonly Stack<IStructuralNode> _structuralNodes = new();
    private bool _isFinalized;
    /// <summary>
    /// The node closed last, set only by End. For Sequence, Do, Selector, Do, End, End it is first
    /// the selector, then the sequence, which is the root.
    /// </summary>
    private IBehaviourTreeNode? _currentNode;

    public IBehaviourTreeBuilder Do(IBehaviourTreeNode node)
    {
        AssertMutable(nameof(Do));
        return AddLeaf(node ?? throw new ArgumentNullException(nameof(node)));
    }

    public IBehaviourTreeBuilder Sequence()
    {
        AssertMutable(nameof(Sequence));
        return Open(new SequenceNode());
    }

    public IBehaviourTreeBuilder SequenceAsSuccess()
    {
        AssertMutable(nameof(SequenceAsSuccess));
        // The wrapper goes on the stack, not the inner sequence; it forwards AddChild inward, so
        // one End closes both.
        return Open(new AsSuccessStructuralNode(new SequenceNode()));
    }

    public IBehaviourTreeBuilder SequenceAsFailure()
    {
        AssertMutable(nameof(SequenceAsFailure));
        return Open(new AsFailureStructuralNode(new SequenceNode()));
    }

    public IBehaviourTreeBuilder SequenceIf(IBehaviourTreeNode conditionalNode)
    {
        ArgumentNullException.ThrowIfNull(conditionalNode, "condition");
        AssertMutable(nameof(SequenceIf));
        // The condition goes in through the constructor and is not a child, so it needs no End of
        // its own.
        return Open(new SequenceIfNode(conditionalNode));
    }

    public IBehaviourTreeBuilder Parallel(int maxResults)
    {
        AssertMutable(nameof(Parallel));
        // With 0 or less the node waits for all children; with 1 and three children, the first to
        // complete decides the result and the others are stopped.
        return Open(new ParallelNode(maxResults));
    }

    public IBehaviourTreeBuilder Selector()
    {
        AssertMutable(nameof(Selector));
        return Open(new SelectorNode());
    }

    public IBehaviourTreeBuilder RepeatUntil(IBehaviourTreeNode conditionalNode)
    {
        ArgumentNullException.ThrowIfNull(conditionalNode, "condition");
        AssertMutable(nameof(RepeatUntil));
        // A loop left without children passes Build and throws only when executed.
        return Open(new RepeatUntil(conditionalNode, _ticker));
    }

    public IBehaviourTreeBuilder DoAsFailure(IBehaviourTreeNode node)
    {
        AssertMutable(nameof(DoAsFailure));
        // A null node is refused by the wrapper's constructor, before anything is added.
        return AddLeaf(new AsFailureNode(node));
    }

    public IBehaviourTreeBuilder DoAsSuccess(IBehaviourTreeNode node)
    {
        AssertMutable(nameof(DoAsSuccess));
        return AddLeaf(new AsSuccessNode(node));
    }

    public IBehaviourTreeBuilder DoAsLogged(IBehaviourTreeNode node, bool includeStackTrace)
    {
        AssertMutable(nameof(DoAsLogged));
        return AddLeaf(new LogNode(node, includeStackTrace, logger));
    }

    public IBehaviourTreeBuilder Splice(IBehaviourTreeNode subTree)
    {
        ArgumentNullException.ThrowIfNull(subTree);
        AssertMutable(nameof(Splice));
        if (_structuralNodes.Count == 0)
            throw new InvalidOperationException("Can't splice an unnested sub-tree, there must be a parent-tree.");
        // The sub-tree's root becomes an ordinary child and is not pushed, so later calls still
        // add to the same parent.
        _structuralNodes.Peek().AddChild(subTree);
        return this;
    }

    public IBehaviourTreeBuilder End()
    {
        AssertMutable(nameof(End));
        // Pop throws InvalidOperationException when there are more End calls than opened nodes.
        _currentNode = _structuralNodes.Pop();
        return this;
    }

    public IBehaviourTreeNode Build()
    {
        if (_currentNode is null)
            throw new InvalidOperationException("Can't create a behaviour tree with zero nodes");
        if (_structuralNodes.Count > 0)
            throw new InvalidOperationException("Cannot build tree from non-root node. Did you forget to call End()?");
        // Set only after both checks pass, so a refused Build leaves the builder open for the
        // missing calls.
        _isFinalized = true;
        return _currentNode;
    }

    private void AssertMutable(string operation)
    {
        if (_isFinalized)
            throw new InvalidOperationException($"Cannot add {operation} to finalized tree");
    }

    private BehaviourTreeBuilder AddLeaf(IBehaviourTreeNode node)
    {
        if (_structuralNodes.Count == 0)
            throw new InvalidOperationException("Can't create an unnested ActionNode, it must be a leaf node.");
        _structuralNodes.Peek().AddChild(node);
        return this;
    }

    private BehaviourTreeBuilder Open(IStructuralNode node)
    {
        // Attached on opening, not on End, so siblings keep the order they were written in;
        // children added later still reach the tree because the parent holds this same node.
        if (_structuralNodes.Count > 0)
            _structuralNodes.Peek().AddChild(node);
        _structuralNodes.Push(node);
        return this;
    }
}
