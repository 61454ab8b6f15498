/*
 * Finds the city scene's marker for a location and wraps it as a waypoint that reads its position
 * from the marker's anchor.
 */
using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>The city scene's named points, for whoever points the camera at one.</summary>
public sealed class CityWaypoints(CityScene scene) : Operations.Navigation.IWaypointContainer
{
    /// <summary>
    /// Matches the location's enum number to the marker id, so the two must agree; the first match
    /// wins, and no match gives an empty optional.
    /// </summary>
    public Foundation.Optionals.IOptional<Operations.Navigation.IWaypoint> GetWaypoint(Operations.Navigation.NavigationLocation location) =>
        scene.Waypoints.FirstOrDefault(w => w.Id == (int)location) is { } marker
            ? Foundation.Optionals.Optional.Of<Operations.Navigation.IWaypoint>(new Point(location, marker.Anchor))
            : Foundation.Optionals.Optional.Empty<Operations.Navigation.IWaypoint>();

    private sealed record Point(Operations.Navigation.NavigationLocation NavigationLocation, SceneObject Anchor)
        : Operations.Navigation.IWaypoint
    {
        /// <summary>
        /// Read afresh each time, so a waypoint already handed out follows its anchor.
        /// </summary>
        public Vector3 Position => Anchor.Position;
    }
}
