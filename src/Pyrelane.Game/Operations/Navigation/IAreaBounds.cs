using System.Numerics;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>The floor of an area, for picking where figures stand and stroll.</summary>
public interface IAreaBounds
{
    Vector3 Center { get; }

    Vector3 GetRandomPoint(IRandomProvider random);

    /// <summary>Whether the point lies inside the bounds seen from above.</summary>
    bool ContainsXZ(Vector3 position);
}
