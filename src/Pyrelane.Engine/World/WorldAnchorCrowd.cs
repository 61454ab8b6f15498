using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Engine.World;

/// <summary>
/// Anchors of one kind that stand over neighbours, such as the bubbles over a crew queueing at one spot: where two of
/// them would cover one another on the canvas, the one that joined first shows and the other waits hidden until the
/// spot is clear, so neighbours read as one bubble instead of a stack.
/// </summary>
public sealed class WorldAnchorCrowd
{
    // When each member joined: a member that leaves and comes back joins again at the end.
    private readonly Dictionary<WorldAnchor, long> _joined = [];
    // The members that stand placed, in the order they joined. Only these can cover another, and in a built-up city
    // they are a handful of its hundreds of anchors, most of which wait hidden with nothing to show; every shown
    // anchor asks the crowd each frame, so it looks at these alone.
    private readonly List<Member> _placed = [];
    private long _joins;

    internal void Join(WorldAnchor anchor)
    {
        if (!_joined.TryAdd(anchor, _joins))
            return;
        _joins++;
        if (anchor.IsPlaced)
            Placed(anchor, true);
    }

    internal void Leave(WorldAnchor anchor)
    {
        Placed(anchor, false);
        _joined.Remove(anchor);
    }

    /// <summary>Told by a member each time it comes to stand placed on the canvas or stops standing so.</summary>
    internal void Placed(WorldAnchor anchor, bool placed)
    {
        if (!_joined.TryGetValue(anchor, out var joined))
            return;
        var at = Find(joined);
        var listed = at < _placed.Count && ReferenceEquals(_placed[at].Anchor, anchor);
        if (placed && !listed)
            _placed.Insert(at, new Member(joined, anchor));
        else if (!placed && listed)
            _placed.RemoveAt(at);
    }

    /// <summary>Whether a member that joined before <paramref name="anchor"/> shows something where it would stand.</summary>
    internal bool Covers(WorldAnchor anchor, Rect box)
    {
        var joined = _joined.TryGetValue(anchor, out var when) ? when : long.MaxValue;
        // By index: this runs for every member every frame.
        for (var i = 0; i < _placed.Count && _placed[i].Joined < joined; i++)
        {
            var other = _placed[i].Anchor;
            if (other.ShowsContent && Overlap(other.PlacedBox, box))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A member that ranks above <paramref name="anchor"/> (one the player must tap, then one kept clear of the HUD,
    /// then of the same rank and joined before it) and shows something over <paramref name="box"/>, and where it stands; none: the box is free.
    /// </summary>
    internal bool CoveredByHigher(WorldAnchor anchor, Rect box, out Rect by)
    {
        var joined = _joined.TryGetValue(anchor, out var when) ? when : long.MaxValue;
        // By index: this runs for every card every frame.
        for (var i = 0; i < _placed.Count; i++)
        {
            var (since, other) = _placed[i];
            if (ReferenceEquals(other, anchor))
                continue;
            var higher = Rank(other) != Rank(anchor) ? Rank(other) > Rank(anchor) : since < joined;
            if (higher && other.ShowsContent && Overlap(other.PlacedBox, box))
            {
                by = other.PlacedBox;
                return true;
            }
        }

        by = default;
        return false;
    }

    // Where the member that joined at <paramref name="joined"/> stands, or would stand, in the placed list.
    private int Find(long joined) => _placed.PlaceOf(joined, static member => member.Joined);

    private static int Rank(WorldAnchor anchor) => (anchor.KeepInsideCanvas ? 2 : 0) + (anchor.KeepClearOfHud ? 1 : 0);

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private readonly record struct Member(long Joined, WorldAnchor Anchor);
}
