using Pyrelane.Engine.Loop;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.App;

/// <summary>The world's path-finding budget, which every walking figure's search draws on.</summary>
public sealed class EnginePathfindingBudget(EngineLoop engine) : IPathfindingBudget
{
    public int IterationsPerFrame
    {
        get => engine.Tree.Navigation.IterationsPerFrame;
        set => engine.Tree.Navigation.IterationsPerFrame = value;
    }
}
