using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>A trigger box on the "FireStation" layer that tells when the city camera is near the station.</summary>
public sealed record ProximityBoxLayout(SceneObject Box, BoxCollider Collider);
