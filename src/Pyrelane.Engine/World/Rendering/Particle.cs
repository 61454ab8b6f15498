using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>One live particle, in world space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Spin);
