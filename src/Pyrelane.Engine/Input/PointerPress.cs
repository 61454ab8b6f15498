using System.Numerics;

namespace Pyrelane.Engine.Input;

/// <summary>A pointer that went down: where, whether an element of the interface took it, and how many are down now.</summary>
public readonly record struct PointerPress(Vector2 Pixels, bool OverInterface, int PointersDown);
