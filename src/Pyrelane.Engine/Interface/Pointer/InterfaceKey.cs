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

    /// <summary>The caret one character back; a selection collapses to its start.</summary>
    Left = 4,

    /// <summary>The caret one character on; a selection collapses to its end.</summary>
    Right = 5,

    /// <summary>The caret before the first character.</summary>
    Home = 6,

    /// <summary>The caret after the last character.</summary>
    End = 7,

    /// <summary>Shift with Left: the selection grows or shrinks by the character before the caret.</summary>
    SelectLeft = 8,

    /// <summary>Shift with Right: the selection grows or shrinks by the character after the caret.</summary>
    SelectRight = 9,

    /// <summary>Shift with Home: the selection reaches from where it began to the text's start.</summary>
    SelectHome = 10,

    /// <summary>Shift with End: the selection reaches from where it began to the text's end.</summary>
    SelectEnd = 11,
}
