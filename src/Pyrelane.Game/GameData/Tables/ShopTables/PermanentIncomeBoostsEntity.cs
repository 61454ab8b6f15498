namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>The factor of each permanent income boost, keyed by boost type.</summary>
public sealed class PermanentIncomeBoostsEntity : TableEntity<PermanentIncomeBoostsEntity.Param>
{
    public sealed record Param(int IncomeBoostType, double Factor);
}
