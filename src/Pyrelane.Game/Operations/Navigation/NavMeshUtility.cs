using System.Numerics;
using Pyrelane.Engine.Navigation;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>Walking distances over the floor.</summary>
public static class NavMeshUtility
{
    /// <summary>
    /// The length of the walk between two points, each snapped onto the floor within <paramref name="sampleDistance"/>;
    /// 0, with an error line, when a point is off the floor or no walk joins them.
    /// </summary>
    public static float CalculateDistance(
        NavSurface surface, Vector3 sourcePos, Vector3 targetPos, float sampleDistance, IMVPLogger logger)
    {
        ArgumentNullException.ThrowIfNull(surface);
        ArgumentNullException.ThrowIfNull(logger);
        if (!surface.SamplePosition(sourcePos, sampleDistance, out var source)
            || !surface.SamplePosition(targetPos, sampleDistance, out var target))
        {
            logger.Error("Failed to find source and target positions on NavMesh");
            return 0;
        }

        if (surface.FindPath(source, target) is not { } path)
        {
            logger.Error("Failed to calculate path");
            return 0;
        }

        return path.Length;
    }
}
