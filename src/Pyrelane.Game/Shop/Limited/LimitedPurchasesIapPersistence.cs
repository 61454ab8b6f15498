using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The counters of limited real-money packages.</summary>
public interface ILimitedPurchasesIapPersistence : ILimitedPurchasesPersistence;

/// <inheritdoc cref="LimitedPurchasesPersistence"/>
public sealed class LimitedPurchasesIapPersistence(IapSavegame savegame, IDisposer disposer)
    : LimitedPurchasesPersistence(disposer), ILimitedPurchasesIapPersistence
{
    private LimitedPurchasesIapSavegame Record => savegame.LimitedPurchases;

    protected override IDictionary<int, int> Overall => Record.AmountPurchasedByIapId;

    protected override IEnumerable<string> StoredShopEventIds() =>
        Record.AmountPurchasedByShopEventIapId.Select(static r => r.ShopEventId).OfType<string>();

    protected override int ReadOrAddShopEventRecord(string shopEventId, int purchasableId)
    {
        if (Find(shopEventId, purchasableId) is { } found)
            return found.AmountPurchased;
        Record.AmountPurchasedByShopEventIapId.Add(new ShopEventIapToAmountPurchased { ShopEventId = shopEventId, IapId = purchasableId });
        return 0;
    }

    protected override void WriteShopEventRecord(string shopEventId, int purchasableId, int amount)
    {
        if (Find(shopEventId, purchasableId) is { } found)
            found.AmountPurchased = amount;
        else
        {
            Record.AmountPurchasedByShopEventIapId.Add(
                new ShopEventIapToAmountPurchased { ShopEventId = shopEventId, IapId = purchasableId, AmountPurchased = amount });
        }
    }

    protected override void RemoveShopEventRecords(string shopEventId) =>
        Record.AmountPurchasedByShopEventIapId.RemoveAll(r => r.ShopEventId == shopEventId);

    private ShopEventIapToAmountPurchased? Find(string shopEventId, int purchasableId) =>
        Record.AmountPurchasedByShopEventIapId.Find(r => r.ShopEventId == shopEventId && r.IapId == purchasableId);
}
