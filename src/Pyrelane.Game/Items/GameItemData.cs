using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Items;

/// <summary>The game item table: which ids exist, and their kind and subtype.</summary>
public interface IGameItemData<TGameItemType>
    where TGameItemType : struct, Enum
{
    /// <summary>The ids in the table's order.</summary>
    IReadOnlyList<int> ItemIds { get; }

    /// <exception cref="KeyNotFoundException">The table has no such id.</exception>
    TGameItemType GetItemType(int itemId);

    /// <exception cref="KeyNotFoundException">The table has no such id.</exception>
    int GetItemSubType(int itemId);
}

/// <summary>Reads the game item table once; an id given twice fails at once.</summary>
public sealed class GameItemData : IGameItemData<GameItemType>
{
    private readonly Dictionary<int, GameItemsEntity.Param> _rows = [];

    public GameItemData(IImportEntityProvider provider)
    {
        var table = provider.GetEntity<GameItemsEntity>(GameWideTables.Prefix)
            ?? throw new MissingTableException(GameWideTables.Prefix + ImportEntityProvider.TableName<GameItemsEntity>());
        foreach (var row in table.Params)
            _rows.Add(row.GameItemId, row);
        ItemIds = [.. table.Params.Select(static r => r.GameItemId)];
    }

    public IReadOnlyList<int> ItemIds { get; }

    public GameItemType GetItemType(int itemId) => (GameItemType)Row(itemId).GameItemType;

    public int GetItemSubType(int itemId) => Row(itemId).SubType;

    private GameItemsEntity.Param Row(int itemId) =>
        _rows.TryGetValue(itemId, out var row) ? row : throw new KeyNotFoundException($"There is no game item {itemId}");
}
