using System.Numerics;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>A named point of the scene.</summary>
public interface IWaypoint
{
    NavigationLocation NavigationLocation { get; }

    Vector3 Position { get; }
}
