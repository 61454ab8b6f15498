using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>The counters of limited gem-priced packages.</summary>
public interface ILimitedPurchasesIgpPersistence : ILimitedPurchasesPersistence;

/// <inheritdoc cref="LimitedPurchasesPersistence{TRecord}"/>
public sealed class LimitedPurchasesIgpPersistence(IgpSavegame savegame, IDisposer disposer)
    : LimitedPurchasesPersistence<ShopEventIgpToAmountPurchased>(
        savegame.LimitedPurchases.AmountPurchasedByIgpId, savegame.LimitedPurchases.AmountPurchasedByShopEventIgpId, disposer),
        ILimitedPurchasesIgpPersistence;
