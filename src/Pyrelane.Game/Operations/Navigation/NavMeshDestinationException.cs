namespace Pyrelane.Game.Operations.Navigation;

/// <summary>A failed walk, published to the figure's listeners rather than thrown.</summary>
public sealed class NavMeshDestinationException(NavMeshDestinationError reason, string? detail = null)
    : Exception(detail is null ? $"Reason: {reason}" : $"Reason: {reason}. Message: {detail}")
{
    /// <summary>The one cancellation: published, never thrown, so one instance serves every walk.</summary>
    public static NavMeshDestinationException Cancelled { get; } = new(NavMeshDestinationError.DestinationCancelled);

    public NavMeshDestinationError Reason { get; } = reason;
}
