namespace Pyrelane.Game.Shop.Packages;

/// <summary>The kinds of gem-priced package.</summary>
public enum IgpType
{
    Chest = 1,
    Boosts = 2,
    InstantCash = 3,
}
