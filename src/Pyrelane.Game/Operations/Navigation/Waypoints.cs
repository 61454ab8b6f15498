using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>The named points a level scene may mark for other features to point the camera or a figure at.</summary>
public enum NavigationLocation
{
    LobbyIncidents = 101,
    FireStation = 800,
    WaitingRoomIncidents = 901,
}

/// <summary>A named point of the scene.</summary>
public interface IWaypoint
{
    NavigationLocation NavigationLocation { get; }

    Vector3 Position { get; }
}

/// <summary>The named points of the level scene.</summary>
public interface IWaypointContainer
{
    /// <summary>Empty when the scene marks no point with that name.</summary>
    IOptional<IWaypoint> GetWaypoint(NavigationLocation location);
}

/// <summary>A marker object standing at a named point.</summary>
public sealed class WaypointView(NavigationLocation location) : Component, IWaypoint
{
    public NavigationLocation NavigationLocation { get; } = location;

    public Vector3 Position => Owner.Position;
}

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
        var waypoints = new Dictionary<NavigationLocation, IWaypoint>();
        foreach (var child in Owner.Children)
            foreach (var marker in child.GetComponentsInChildren<WaypointView>())
                if (!waypoints.TryAdd(marker.NavigationLocation, marker))
                    throw new InvalidOperationException($"Two waypoints are marked {marker.NavigationLocation}");
        return _waypoints = waypoints;
    }
}
