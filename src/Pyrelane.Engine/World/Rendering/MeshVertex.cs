using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>One corner of a flat-shaded triangle: where it is, which way its face looks, and its paint.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector3 Colour);
