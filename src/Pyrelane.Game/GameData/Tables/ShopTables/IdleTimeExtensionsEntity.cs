namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>How much longer offline income runs per idle-time extension, keyed by extension type.</summary>
public sealed class IdleTimeExtensionsEntity : TableEntity<IdleTimeExtensionsEntity.Param>
{
    public sealed record Param(int IdleTimeExtensionType, double Seconds);
}
