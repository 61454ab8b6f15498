namespace Pyrelane.Game.Operations.Navigation;

/// <summary>Why a walk did not start or did not finish.</summary>
public enum NavMeshDestinationError
{
    /// <summary>No walkable point lies near enough to the target.</summary>
    TargetNotOnMesh = 0,

    /// <summary>The agent refused the walkable point, or found no path to it.</summary>
    InvalidTarget = 1,

    /// <summary>A pending walk was replaced or cleared.</summary>
    DestinationCancelled = 2,
}
