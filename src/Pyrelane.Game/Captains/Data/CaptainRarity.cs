namespace Pyrelane.Game.Captains.Data;

/// <summary>How rare a captain is; rarer captains level up on fewer cards and hit harder.</summary>
public enum CaptainRarity
{
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
