namespace Pyrelane.Game.Shell.Application;

/// <summary>How many cells the figures' path searches may open together in one frame; the rest wait a frame.</summary>
public interface IPathfindingBudget
{
    int IterationsPerFrame { get; set; }
}
