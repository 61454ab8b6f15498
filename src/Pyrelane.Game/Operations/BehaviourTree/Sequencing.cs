namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>The stepping shared by the sequence, the selector and the conditional sequence.</summary>
internal static class Sequencing
{
    /// <summary>
    /// Runs the next child unless the previous result equals <paramref name="stopOn"/>; ends with that result, or with
    /// the last one when the children run out.
    /// </summary>
    public static void Next(
        List<IBehaviourTreeNode> children, Func<int> advance, NodeStatus previous, NodeStatus stopOn, Action<NodeStatus> done)
    {
        var index = advance();
        if (previous != stopOn && index < children.Count)
            children[index].Execute(result => Next(children, advance, result, stopOn, done));
        else
            done(previous);
    }

    public static void StopAll(List<IBehaviourTreeNode> children)
    {
        foreach (var child in children)
            child.Stop();
    }
}
