using System.Numerics;

namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>One path handed to a vehicle, made fresh for every drive.</summary>
public sealed class DrivingPathDto
{
    public int PathEase { get; init; } = 1;

    /// <summary>0 straight segments, 1 a curve through the points, 2 a cubic curve.</summary>
    public int PathType { get; init; }

    public List<Vector3> Waypoints { get; set; } = [];

    public bool TeleportToFirstPoint { get; init; }

    /// <summary>The straight-line length between consecutive points, whatever the shape.</summary>
    public float PathLength
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Waypoints.Count; i++)
                length += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
            return length;
        }
    }
}
