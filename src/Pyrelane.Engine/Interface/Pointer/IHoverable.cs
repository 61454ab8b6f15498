namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>An element that reacts when the mouse rests on it.</summary>
public interface IHoverable
{
    void HoverChanged(bool hovered);
}
