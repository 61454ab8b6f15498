using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The counters of limited gem-priced packages.</summary>
public interface ILimitedPurchasesIgpPersistence : ILimitedPurchasesPersistence;

/// <inheritdoc cref="LimitedPurchasesPersistence"/>
public sealed class LimitedPurchasesIgpPersistence(IgpSavegame savegame, IDisposer disposer)
    : LimitedPurchasesPersistence(disposer), ILimitedPurchasesIgpPersistence
{
    private LimitedPurchasesIgpSavegame Record => savegame.LimitedPurchases;

    protected override IDictionary<int, int> Overall => Record.AmountPurchasedByIgpId;

    protected override IEnumerable<string> StoredShopEventIds() =>
        Record.AmountPurchasedByShopEventIgpId.Select(static r => r.ShopEventId).OfType<string>();

    protected override int ReadOrAddShopEventRecord(string shopEventId, int purchasableId)
    {
        if (Find(shopEventId, purchasableId) is { } found)
            return found.AmountPurchased;
        Record.AmountPurchasedByShopEventIgpId.Add(new ShopEventIgpToAmountPurchased { ShopEventId = shopEventId, IgpId = purchasableId });
        return 0;
    }

    protected override void WriteShopEventRecord(string shopEventId, int purchasableId, int amount)
    {
        if (Find(shopEventId, purchasableId) is { } found)
            found.AmountPurchased = amount;
        else
        {
            Record.AmountPurchasedByShopEventIgpId.Add(
                new ShopEventIgpToAmountPurchased { ShopEventId = shopEventId, IgpId = purchasableId, AmountPurchased = amount });
        }
    }

    protected override void RemoveShopEventRecords(string shopEventId) =>
        Record.AmountPurchasedByShopEventIgpId.RemoveAll(r => r.ShopEventId == shopEventId);

    private ShopEventIgpToAmountPurchased? Find(string shopEventId, int purchasableId) =>
        Record.AmountPurchasedByShopEventIgpId.Find(r => r.ShopEventId == shopEventId && r.IgpId == purchasableId);
}
