using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Items;

/// <summary>Everything the game can grant, own or sell.</summary>
public enum GameItemType
{
    NoAds = 1,
    IdleTimeExtension = 2,
    PermanentIncomeBoost = 3,
    Gems = 4,
    CaptainCards = 5,
    Chests = 6,
    Boost = 7,
    InstantCash = 8,
    CaptainChoiceCards = 9,
    EntireEventBoost = 10,
    SeasonPoint = 11,
    SeasonPassTicket = 12,
    Cash = 13,
}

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

/// <summary>The unit of every grant: an amount of one game item.</summary>
public interface IRewardItem<out TGameItemType>
{
    int GameItemId { get; }

    double Amount { get; }

    TGameItemType GameItemType { get; }

    int SubType { get; }
}

/// <summary>
/// A reward of the game's items. Its kind and subtype are read from the table on every read; two rewards are the same
/// only when they are the same object, which is what a pending grant is keyed by.
/// </summary>
public sealed class RewardItem(int gameItemId, double amount, IGameItemData<GameItemType> data) : IRewardItem<GameItemType>
{
    public int GameItemId => gameItemId;

    public double Amount => amount;

    public GameItemType GameItemType => data.GetItemType(gameItemId);

    public int SubType => data.GetItemSubType(gameItemId);

    public override string ToString() => $"{Amount} x {GameItemId}";
}

/// <summary>Whether a kind is used up when granted or owned once.</summary>
public interface IGameItemTypePropertiesProvider<in TGameItemType>
{
    /// <exception cref="ArgumentOutOfRangeException">The kind is neither.</exception>
    bool IsConsumable(TGameItemType gameItemType);
}

/// <inheritdoc />
public sealed class GameItemTypePropertiesProvider : IGameItemTypePropertiesProvider<GameItemType>
{
    // One bit per kind from NoAds on: which kinds answer at all, and which of those are consumed.
    private const int KnownKinds = 0x107F;
    private const int ConsumedKinds = 0x1078;

    public bool IsConsumable(GameItemType gameItemType)
    {
        var bit = (int)gameItemType - 1;
        if (bit is < 0 or > 12 || (KnownKinds & (1 << bit)) == 0)
            throw new ArgumentOutOfRangeException(nameof(gameItemType), gameItemType, "Neither consumable nor owned");
        return (ConsumedKinds & (1 << bit)) != 0;
    }
}
