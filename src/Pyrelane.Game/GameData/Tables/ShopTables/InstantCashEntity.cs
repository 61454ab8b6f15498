namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>How many seconds of profit each instant-cash offer pays, keyed by its id.</summary>
public sealed class InstantCashEntity : TableEntity<InstantCashEntity.Param>
{
    public sealed record Param(int InstantCashSubType, double TimeInSeconds);
}
