using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>
/// Once the level's scope has been filled: bounds the figures' path searches per frame, then reports the level as
/// started. A scope without the engine's budget (a test's) only reports.
/// </summary>
public sealed class LevelInitializer(IApplicationStateUpdater application, IDisposer disposer) : IInitializable
{
    /// <summary>Cells all path searches together may open in one frame of a level.</summary>
    public const int PathfindingIterationsPerFrame = 500;

    private IPathfindingBudget? _pathfinding;

    [Inject(Optional = true)]
    public void SetPathfindingBudget(IPathfindingBudget pathfinding) => _pathfinding = pathfinding;

    public void Initialize()
    {
        _pathfinding?.IterationsPerFrame = PathfindingIterationsPerFrame;
        application.NotifyLevelInitialized(disposer);
    }
}
