namespace Pyrelane.Engine.Input;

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
