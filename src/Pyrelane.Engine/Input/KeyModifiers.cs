namespace Pyrelane.Engine.Input;

/// <summary>The modifier keys held while a letter key went down; left and right are told apart.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    LeftAlt = 1 << 0,
    RightAlt = 1 << 1,
    LeftShift = 1 << 2,
    RightShift = 1 << 3,
    LeftControl = 1 << 4,
    RightControl = 1 << 5,
}
