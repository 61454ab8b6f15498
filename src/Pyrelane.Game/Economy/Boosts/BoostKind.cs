namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Where a boost comes from.</summary>
public enum BoostKind
{
    Consumable = 0,
    Permanent = 1,
    Ad = 2,
}
