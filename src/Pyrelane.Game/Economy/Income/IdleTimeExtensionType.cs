namespace Pyrelane.Game.Economy.Income;

/// <summary>The sizes of idle-time extension items; the stored name of the largest keeps its spelling.</summary>
public enum IdleTimeExtensionType
{
    Small = 1,
    Medium = 2,
    Large = 3,
    ExtaLarge = 4,
}
