using System.Numerics;

namespace Pyrelane.Engine.Navigation;

/// <summary>A walkable route: its corners from start to end, and their summed length.</summary>
public sealed record NavPath(IReadOnlyList<Vector3> Corners)
{
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Corners.Count; i++)
                length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }
}
