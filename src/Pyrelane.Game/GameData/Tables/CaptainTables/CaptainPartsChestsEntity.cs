namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>Captain chests: contents, price and unlock time, keyed by chest id.</summary>
public sealed class CaptainPartsChestsEntity : TableEntity<CaptainPartsChestsEntity.Param>
{
    public sealed record Param(int ChestID, int PartsInChest, int DifferentPartsAmount, double GemCost, long UnlockTime);
}
