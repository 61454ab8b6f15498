namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>Keys that text fields and focused controls react to.</summary>
public enum InterfaceKey
{
    Backspace = 0,
    Enter = 1,

    /// <summary>Opens the developer console; it acts on the game, never on typed text.</summary>
    F1 = 2,

    /// <summary>Control with A: a field selects all it holds, for the next key to replace or delete.</summary>
    SelectAll = 3,
}
