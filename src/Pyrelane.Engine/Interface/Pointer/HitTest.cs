namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>Whether an element catches the pointer itself; its children are tested either way.</summary>
public enum HitTest
{
    /// <summary>Pointers pass through to what lies below.</summary>
    None = 0,

    /// <summary>The element's rectangle catches pointers, so nothing below it is reached.</summary>
    Block = 1,
}
