using System.Numerics;

namespace Pyrelane.Engine.Input;

/// <summary>
/// What the city offers to the input router: it hears only the pointers and wheel steps that the interface left
/// alone, so a press on a panel never moves the camera or taps a building behind it.
/// </summary>
public interface IWorldPointerTarget
{
    void PointerDown(WorldPointer pointer);

    void PointerMoved(WorldPointer pointer);

    void PointerUp(WorldPointer pointer);

    /// <summary>Wheel steps over the city; positive away from the player.</summary>
    void Wheel(Vector2 pixels, float steps);
}
