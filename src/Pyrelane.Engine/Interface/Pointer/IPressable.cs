namespace Pyrelane.Engine.Interface.Pointer;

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
