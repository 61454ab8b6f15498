namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>An element that the mouse wheel scrolls.</summary>
public interface IWheelTarget
{
    /// <summary>Scrolls by a number of wheel steps; returns false when it could not scroll that way.</summary>
    bool Wheel(float steps);
}
