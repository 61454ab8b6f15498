using System.Numerics;

namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>A pointer as the interface sees it: which one, and where on the canvas.</summary>
public readonly record struct PointerInput(int Id, Vector2 Canvas);
