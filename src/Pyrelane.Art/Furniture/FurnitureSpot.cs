using System.Numerics;

namespace Pyrelane.Art.Furniture;

/// <summary>A place on a piece of furniture, in its own space: where a figure stands or sits and which way it faces.</summary>
public readonly record struct FurnitureSpot(Vector3 Position, float TurnDegrees);
