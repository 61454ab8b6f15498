namespace Pyrelane.Game.SeasonPass;

/// <summary>The reward rotation of a season's reward table.</summary>
public enum SeasonPassRewardVariant
{
    Variant1 = 1,
}
