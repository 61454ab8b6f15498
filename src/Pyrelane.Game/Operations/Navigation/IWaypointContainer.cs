using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>The named points of the level scene.</summary>
public interface IWaypointContainer
{
    /// <summary>Empty when the scene marks no point with that name.</summary>
    IOptional<IWaypoint> GetWaypoint(NavigationLocation location);
}
