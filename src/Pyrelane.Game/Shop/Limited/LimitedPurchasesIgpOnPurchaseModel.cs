using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>Counts every completed purchase of a limited gem-priced package.</summary>
public sealed class LimitedPurchasesIgpOnPurchaseModel(
    ILimitedPurchasesIgpModel limited, IIgpPackageCollectionModel packages, IShopPackagesConfig settings, IDisposer disposer)
    : LimitedPurchasesOnPurchaseModel(
        limited, packages.OnPurchaseComplete.Select(static p => p.IgpId), settings.LimitedPurchasesIgpPackageSettings, disposer);
