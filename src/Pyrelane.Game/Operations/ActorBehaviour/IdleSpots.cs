using System.Numerics;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// Where the level's idle members have chosen to stand, so the next one picks a spot of its own: members resting in a
/// waiting room spread out rather than standing inside one another.
/// </summary>
public sealed class IdleSpots
{
    /// <summary>Two standing figures closer than this overlap.</summary>
    public const float Apart = 0.8f;

    private const int Tries = 12;
    private readonly Dictionary<IEmergencyStaffModel, Vector3> _chosen = [];

    /// <summary>
    /// A random point of <paramref name="bounds"/> at least <see cref="Apart"/> from every spot another member has
    /// chosen while idling, or the freest of a few tries in a crowded room; it becomes <paramref name="member"/>'s spot.
    /// A spot counts only while its member idles, so one called out to work frees it.
    /// </summary>
    public Vector3 Choose(IEmergencyStaffModel member, IAreaBounds bounds, IRandomProvider random)
    {
        var best = bounds.GetRandomPoint(random);
        var bestRoom = RoomAround(member, best);
        for (var i = 1; i < Tries && bestRoom < Apart; i++)
        {
            var candidate = bounds.GetRandomPoint(random);
            var room = RoomAround(member, candidate);
            if (room > bestRoom)
                (best, bestRoom) = (candidate, room);
        }

        _chosen[member] = best;
        return best;
    }

    private float RoomAround(IEmergencyStaffModel member, Vector3 point)
    {
        var room = float.MaxValue;
        foreach (var (other, spot) in _chosen)
        {
            if (!ReferenceEquals(other, member) && other.State.Value == EmergencyStaffState.Idling)
                room = MathF.Min(room, Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(spot.X, spot.Z)));
        }

        return room;
    }
}
