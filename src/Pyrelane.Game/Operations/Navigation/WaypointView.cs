using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>A marker object standing at a named point.</summary>
public sealed class WaypointView(NavigationLocation location) : Component, IWaypoint
{
    public NavigationLocation NavigationLocation { get; } = location;

    public Vector3 Position => Owner.Position;
}
