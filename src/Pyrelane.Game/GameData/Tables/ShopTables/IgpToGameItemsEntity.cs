namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>The game items of each gem-priced package, several rows per package.</summary>
public sealed class IgpToGameItemsEntity : TableEntity<IgpToGameItemsEntity.Param>
{
    public sealed record Param(int IgpId, int GameItemId, double Amount);
}
