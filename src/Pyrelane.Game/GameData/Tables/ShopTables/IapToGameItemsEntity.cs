namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>The game items of each real-money package, several rows per package.</summary>
public sealed class IapToGameItemsEntity : TableEntity<IapToGameItemsEntity.Param>
{
    public sealed record Param(int IapId, int GameItemId, double Amount);
}
