using System.Numerics;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>Where a figure stands and faces.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
