/*
 * Answers two questions for the analytics envelope: which permanent offers exist, and which of
 * them the player holds. The list is built from the item table on first use and then kept, while
 * ownership is looked up in the current savegame on each call, so a newly loaded savegame counts
 * at once.
 */
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Items;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Services.Analytics.Envelope.Progress;

namespace Pyrelane.Game.Analytics.Metadata;

/// <summary>
/// The permanent offers of the game-item table (no ads, idle-time extensions, permanent income boosts), read once, and
/// whether the current savegame holds each: an item has a record once it was ever held.
/// </summary>
public sealed class GameItemPermanentOfferSource : IPermanentOfferSource
{
    private readonly ISavegameProvider _savegames;
    private readonly Lazy<IReadOnlyList<PermanentOfferItem>> _items;

    public GameItemPermanentOfferSource(
        IGameItemData<GameItemType> items, IIdleItemExtensionData extensions, IPermanentIncomeBoostData boosts, ISavegameProvider savegames)
    {
        _savegames = savegames;
        // Offer returns null for an item of another type, and OfType drops those nulls.
        _items = new(() => [.. items.ItemIds.Select(id => Offer(id, items, extensions, boosts)).OfType<PermanentOfferItem>()]);
    }

    public IEnumerable<PermanentOfferItem> Items => _items.Value;

    /// <summary>
    /// The key alone decides, whatever the record contains. Without a loaded savegame or an item
    /// collection the answer is false.
    /// </summary>
    public bool IsOwned(int itemId) =>
        _savegames.Savegame.Value?.Data.GameItemCollectionSavegame?.GameItemSavegames.ContainsKey(itemId) ?? false;

    /// <summary>
    /// The sub-type number has a meaning only together with the item type, so each case casts it to
    /// its own enum before asking the matching table.
    /// </summary>
    private static PermanentOfferItem? Offer(
        int id, IGameItemData<GameItemType> items, IIdleItemExtensionData extensions, IPermanentIncomeBoostData boosts) =>
        items.GetItemType(id) switch
        {
            GameItemType.NoAds => new PermanentOfferItem(id, PermanentOfferKind.NoAds),
            GameItemType.IdleTimeExtension => new PermanentOfferItem(id, PermanentOfferKind.IdleTimeExtension,
                ExtensionSeconds: extensions.GetExtensionTimeInSeconds((IdleTimeExtensionType)items.GetItemSubType(id))),
            GameItemType.PermanentIncomeBoost => new PermanentOfferItem(id, PermanentOfferKind.PermanentIncomeBoost,
                IncomeFactor: boosts.GetFactor((PermanentIncomeBoostType)items.GetItemSubType(id))),
            _ => null,
        };
}
