namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>The look a button is in.</summary>
public enum ButtonState
{
    Normal = 0,
    Hovered = 1,
    Pressed = 2,
    Disabled = 3,
}
