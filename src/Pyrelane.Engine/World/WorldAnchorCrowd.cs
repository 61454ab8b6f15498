using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.World;

/// <summary>
/// Anchors of one kind that stand over neighbours, such as the bubbles over a crew queueing at one spot: where two of
/// them would cover one another on the canvas, the one that joined first shows and the other waits hidden until the
/// spot is clear, so neighbours read as one bubble instead of a stack.
/// </summary>
public sealed class WorldAnchorCrowd
{
    private readonly List<WorldAnchor> _members = [];

    internal void Join(WorldAnchor anchor)
    {
        if (!_members.Contains(anchor))
            _members.Add(anchor);
    }

    internal void Leave(WorldAnchor anchor) => _members.Remove(anchor);

    /// <summary>Whether a member that joined before <paramref name="anchor"/> shows something where it would stand.</summary>
    internal bool Covers(WorldAnchor anchor, Rect box)
    {
        // By index: this runs for every member every frame.
        for (var i = 0; i < _members.Count; i++)
        {
            var other = _members[i];
            if (ReferenceEquals(other, anchor))
                return false;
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
        var before = true;
        // By index: this runs for every card every frame.
        for (var i = 0; i < _members.Count; i++)
        {
            var other = _members[i];
            if (ReferenceEquals(other, anchor))
            {
                before = false;
                continue;
            }

            var higher = Rank(other) != Rank(anchor) ? Rank(other) > Rank(anchor) : before;
            if (higher && other.ShowsContent && Overlap(other.PlacedBox, box))
            {
                by = other.PlacedBox;
                return true;
            }
        }

        by = default;
        return false;
    }

    private static int Rank(WorldAnchor anchor) => (anchor.KeepInsideCanvas ? 2 : 0) + (anchor.KeepClearOfHud ? 1 : 0);

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
