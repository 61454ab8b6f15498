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

/// <summary>A letter key that went down (not a repeat while held), as an upper-case A to Z, with the modifiers held.</summary>
public readonly record struct LetterKeyPress
{
    public LetterKeyPress(char letter, KeyModifiers modifiers = KeyModifiers.None)
    {
        var upper = char.ToUpperInvariant(letter);
        if (upper is < 'A' or > 'Z')
            throw new ArgumentOutOfRangeException(nameof(letter), letter, "A letter key is one of A to Z.");
        Letter = upper;
        Modifiers = modifiers;
    }

    public char Letter { get; }

    public KeyModifiers Modifiers { get; }

    /// <summary>True when <paramref name="modifier"/> (any of its flags) was held.</summary>
    public bool With(KeyModifiers modifier) => (Modifiers & modifier) != 0;
}
