using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Makes a fresh builder for every tree and sub-tree.</summary>
public interface IBehaviourTreeBuilderFactory
{
    IBehaviourTreeBuilder Create();
}

/// <summary>Makes builders whose repeating nodes share the scope's ticker.</summary>
public sealed class BehaviourTreeBuilderFactory(IBehaviourTreeTicker ticker, IMVPLogger logger) : IBehaviourTreeBuilderFactory
{
    public IBehaviourTreeBuilder Create() => new BehaviourTreeBuilder(ticker, logger);
}
