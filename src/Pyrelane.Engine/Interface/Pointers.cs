using System.Numerics;

namespace Pyrelane.Engine.Interface;

/// <summary>A pointer as the interface sees it: which one, and where on the canvas.</summary>
public readonly record struct PointerInput(int Id, Vector2 Canvas);

/// <summary>Keys that text fields and focused controls react to.</summary>
public enum InterfaceKey
{
    Backspace = 0,
    Enter = 1,

    /// <summary>Opens the developer console; it acts on the game, never on typed text.</summary>
    F1 = 2,
}

/// <summary>An element that takes presses: it hears of the press, the moves while held and how it ended.</summary>
public interface IPressable
{
    void PressBegan(PointerInput pointer);

    void PressMoved(PointerInput pointer);

    /// <summary>The pointer went up; <paramref name="inside"/> when it was over this element, which makes a click.</summary>
    void PressEnded(PointerInput pointer, bool inside);

    /// <summary>The press was taken away: by a drag, or because the element was hidden.</summary>
    void PressCancelled();
}

/// <summary>An element that can be dragged, such as a list that scrolls.</summary>
public interface IDraggable
{
    /// <summary>Whether a drag that starts with this movement belongs to this element.</summary>
    bool WantsDrag(Vector2 delta);

    void DragBegan(PointerInput pointer);

    void Dragged(PointerInput pointer, Vector2 delta);

    void DragEnded(PointerInput pointer);
}

/// <summary>An element that reacts when the mouse rests on it.</summary>
public interface IHoverable
{
    void HoverChanged(bool hovered);
}

/// <summary>An element that the mouse wheel scrolls.</summary>
public interface IWheelTarget
{
    /// <summary>Scrolls by a number of wheel steps; returns false when it could not scroll that way.</summary>
    bool Wheel(float steps);
}

/// <summary>An element that takes typed text while focused.</summary>
public interface IKeyboardTarget
{
    void FocusChanged(bool focused);

    void TextEntered(string text);

    void KeyPressed(InterfaceKey key);
}
