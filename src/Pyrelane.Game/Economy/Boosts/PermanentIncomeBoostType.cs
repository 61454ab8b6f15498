namespace Pyrelane.Game.Economy.Boosts;

/// <summary>The two sizes of permanent income boost; together they double income.</summary>
public enum PermanentIncomeBoostType
{
    Small = 1,
    Large = 2,
}
