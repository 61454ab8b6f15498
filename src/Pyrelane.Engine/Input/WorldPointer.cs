using System.Numerics;

namespace Pyrelane.Engine.Input;

/// <summary>A pointer handed to the world, in window pixels, for picking and the camera.</summary>
public readonly record struct WorldPointer(int Id, Vector2 Pixels);
