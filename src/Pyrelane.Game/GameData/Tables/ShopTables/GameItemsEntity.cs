namespace Pyrelane.Game.GameData.Tables.ShopTables;

#pragma warning disable CA1034 // A row type sits inside its table, so that both are named once.

/// <summary>Everything that can be granted, owned or sold, keyed by game item id.</summary>
public sealed class GameItemsEntity : TableEntity<GameItemsEntity.Param>
{
    public sealed record Param(int GameItemId, int GameItemType, int SubType);
}
