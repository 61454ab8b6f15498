namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>Consumable income boosts: factor and seconds, keyed by the boost item's subtype.</summary>
public sealed class BoostsEntity : TableEntity<BoostsEntity.Param>
{
    public sealed record Param(int BoostType, double Factor, long Duration);
}
