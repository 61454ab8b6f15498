using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>
/// Where street events happen in a built city: on the far pavement of the main street, two across from each station,
/// so no tree or hydrant of theirs ever stands in a station or on the road.
/// </summary>
public static class StreetSpots
{
    /// <summary>The middle of the pavement along the main street's far side.</summary>
    public const float PavementZ = FloorPlan.FrontLaneZ - 3.5f - 1.1f;

    private static readonly ClickableEventType[] _cycle =
        [ClickableEventType.CatInTree, ClickableEventType.BrokenHydrant, ClickableEventType.TreeOnFire];

    public static IReadOnlyList<ClickableEventSpot> Across(IEnumerable<Bounds> stationFootprints)
    {
        var spots = new List<ClickableEventSpot>();
        foreach (var footprint in stationFootprints)
        {
            foreach (var share in (ReadOnlySpan<float>)[-0.3f, 0.3f])
                spots.Add(new ClickableEventSpot(
                    _cycle[spots.Count % _cycle.Length],
                    new Vector3(footprint.Center.X + (share * footprint.Size.X), 0, PavementZ)));
        }

        return spots;
    }
}
