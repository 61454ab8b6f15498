using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>A straight queue: its corners front first, the spacing of its places and where a served figure goes.</summary>
public sealed record QueueLayout(QueueKind Kind, IReadOnlyList<Vector3> Corners, float Spacing, Vector3? PostQueueTarget)
{
    /// <summary>The place of the figure at <paramref name="index"/> (0 is the front), along the line and beyond it.</summary>
    public Vector3 Place(int index)
    {
        var direction = Vector3.Normalize(Corners[1] - Corners[0]);
        return Corners[0] + (direction * Spacing * index);
    }

    /// <summary>How many figures stand on the line itself.</summary>
    public int Capacity => (int)(Vector3.Distance(Corners[0], Corners[1]) / Spacing) + 1;
}
