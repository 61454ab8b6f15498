namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>How a child's complete bonus joins its parent's.</summary>
public enum BonusCombineStrategy
{
    Additive = 0,
    Multiplicative = 1,
}
