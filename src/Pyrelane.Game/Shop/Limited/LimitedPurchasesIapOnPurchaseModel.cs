/*
 * Passes completed real-money purchases on to the limited-purchase counts, from Initialize until
 * the disposer ends the subscription.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>Counts every completed purchase of a limited real-money package.</summary>
public sealed class LimitedPurchasesIapOnPurchaseModel(
    ILimitedPurchasesIapModel limited, IIapPackageCollectionModel packages, IShopPackagesConfig settings, IDisposer disposer)
    : IInitializable
{
    private readonly HashSet<int> _limited = [.. settings.LimitedPurchasesIapPackageSettings.Select(static s => s.PurchasableId)];

    public void Initialize() =>
        packages.OnPurchaseComplete.Subscribe(p =>
        {
            // The filter is needed because the counting model does not check the id: an unlimited
            // package would be counted over the savegame.
            if (_limited.Contains(p.IapId))
                limited.OnPurchaseComplete(p.IapId);
        }).AddTo(disposer);
}
