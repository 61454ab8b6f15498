using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The counters of limited real-money packages.</summary>
public interface ILimitedPurchasesIapPersistence : ILimitedPurchasesPersistence;

/// <inheritdoc cref="LimitedPurchasesPersistence{TRecord}"/>
public sealed class LimitedPurchasesIapPersistence(IapSavegame savegame, IDisposer disposer)
    : LimitedPurchasesPersistence<ShopEventIapToAmountPurchased>(
        savegame.LimitedPurchases.AmountPurchasedByIapId, savegame.LimitedPurchases.AmountPurchasedByShopEventIapId, disposer),
        ILimitedPurchasesIapPersistence;
