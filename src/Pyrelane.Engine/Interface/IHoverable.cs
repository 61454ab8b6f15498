namespace Pyrelane.Engine.Interface;

/// <summary>An element that reacts when the mouse rests on it.</summary>
public interface IHoverable
{
    void HoverChanged(bool hovered);
}
