using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>One look of a vehicle for its garage item's level: an inactive template and where it stands off its bay.</summary>
public sealed record VehicleLookLayout(int Level, SceneObject Template, Vector3 ParkingOffset);
