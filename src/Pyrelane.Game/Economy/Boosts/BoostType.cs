namespace Pyrelane.Game.Economy.Boosts;

/// <summary>How a boost joins the total: additive boosts replace the base 1, multiplicative ones add to the multiplier.</summary>
public enum BoostType
{
    Additive = 0,
    Multiplicative = 1,
}
