namespace Pyrelane.Game.Items;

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
