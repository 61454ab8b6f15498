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

/// <summary>A failed walk, published to the figure's listeners rather than thrown.</summary>
public sealed class NavMeshDestinationException(NavMeshDestinationError reason, string? detail = null)
    : Exception(detail is null ? $"Reason: {reason}" : $"Reason: {reason}. Message: {detail}")
{
    public NavMeshDestinationError Reason { get; } = reason;
}
