using System.Numerics;

namespace Pyrelane.Foundation.Utilities;

/// <summary>Measures of a walking or driving path given by its corner points.</summary>
public static class NavMeshExtensions
{
    /// <summary>The length of the path through its corners in order; 0 for fewer than two.</summary>
    public static float CalculateDistance(this IReadOnlyList<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        var distance = 0f;
        for (var i = 1; i < corners.Count; i++)
            distance += Vector3.Distance(corners[i - 1], corners[i]);
        return distance;
    }
}
