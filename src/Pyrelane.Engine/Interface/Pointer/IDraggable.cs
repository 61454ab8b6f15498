using System.Numerics;

namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>An element that can be dragged, such as a list that scrolls.</summary>
public interface IDraggable
{
    /// <summary>Whether a drag that starts with this movement belongs to this element.</summary>
    bool WantsDrag(Vector2 delta);

    void DragBegan(PointerInput pointer);

    void Dragged(PointerInput pointer, Vector2 delta);

    void DragEnded(PointerInput pointer);
}
