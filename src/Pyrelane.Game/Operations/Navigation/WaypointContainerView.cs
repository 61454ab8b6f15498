/*
 * Answers look-ups by name from a dictionary that the first call fills from the scene's markers
 * and later calls reuse, so a marker added after that first call is not found.
 */
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>Collects the markers among its object's descendants once, at the first look-up; each name may appear once.</summary>
public sealed class WaypointContainerView : Component, IWaypointContainer
{
    private Dictionary<NavigationLocation, IWaypoint>? _waypoints;

    public IOptional<IWaypoint> GetWaypoint(NavigationLocation location) =>
        Waypoints().TryGetValue(location, out var waypoint) ? Optional.Of(waypoint) : Optional.Empty<IWaypoint>();

    private Dictionary<NavigationLocation, IWaypoint> Waypoints()
    {
        if (_waypoints is not null)
            return _waypoints;
        // Filled locally and stored only once complete: a duplicate name throws while the field is
        // still null, so the next look-up scans again instead of reading half a table.
        var waypoints = new Dictionary<NavigationLocation, IWaypoint>();
        foreach (var child in Owner.Children)
            foreach (var marker in child.GetComponentsInChildren<WaypointView>())
                if (!waypoints.TryAdd(marker.NavigationLocation, marker))
                    throw new InvalidOperationException($"Two waypoints are marked {marker.NavigationLocation}");
        return _waypoints = waypoints;
    }
}
