using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>Counts every completed purchase of a limited gem-priced package.</summary>
public sealed class LimitedPurchasesIgpOnPurchaseModel(
    ILimitedPurchasesIgpModel limited, IIgpPackageCollectionModel packages, IShopPackagesConfig settings, IDisposer disposer)
    : IInitializable
{
    private readonly HashSet<int> _limited = [.. settings.LimitedPurchasesIgpPackageSettings.Select(static s => s.PurchasableId)];

    public void Initialize() =>
        packages.OnPurchaseComplete.Subscribe(p =>
        {
            if (_limited.Contains(p.IgpId))
                limited.OnPurchaseComplete(p.IgpId);
        }).AddTo(disposer);
}
