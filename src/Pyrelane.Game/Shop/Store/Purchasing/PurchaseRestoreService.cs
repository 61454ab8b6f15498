using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Promises;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Asks the store to report again what the player owns, where the platform offers that.</summary>
public interface IPurchaseRestoreService
{
    bool CanRestorePurchases { get; }

    IPromise<bool> Restore();
}

/// <summary>
/// Restoring is offered on iOS only; on Android the store reports owned products by itself, so a player who lost
/// their savegame gets a non-consumable back by buying it again, which the store answers with the old purchase.
/// </summary>
public sealed class PurchaseRestoreService(IStoreModule store, IBuildInfoProvider build) : IPurchaseRestoreService
{
    public bool CanRestorePurchases => build.IsIos;

    public IPromise<bool> Restore() => Promise.Create<bool>(resolver => store.RestoreTransactions(resolver.Resolve));
}
