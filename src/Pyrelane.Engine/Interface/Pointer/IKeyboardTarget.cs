namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>An element that takes typed text while focused.</summary>
public interface IKeyboardTarget
{
    void FocusChanged(bool focused);

    void TextEntered(string text);

    void KeyPressed(InterfaceKey key);
}
