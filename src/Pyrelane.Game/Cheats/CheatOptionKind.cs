namespace Pyrelane.Game.Cheats;

/// <summary>How the console offers an option.</summary>
public enum CheatOptionKind
{
    Number,
    Toggle,
    Text,
    Choice,
    ReadOnly,
    Button,
}
