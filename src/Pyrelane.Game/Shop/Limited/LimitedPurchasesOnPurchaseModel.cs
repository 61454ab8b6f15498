using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>
/// Counts every completed purchase of a limited package of one side into that side's model; purchases of packages
/// the side's settings do not limit are not counted.
/// </summary>
public abstract class LimitedPurchasesOnPurchaseModel(
    ILimitedPurchasesModel limited, IObservable<int> purchasedIds, IEnumerable<ILimitedPurchasesPackageSettings> settings, IDisposer disposer)
    : IInitializable
{
    private readonly HashSet<int> _limited = [.. settings.Select(static s => s.PurchasableId)];

    public void Initialize() =>
        purchasedIds.Subscribe(id =>
        {
            if (_limited.Contains(id))
                limited.OnPurchaseComplete(id);
        }).AddTo(disposer);
}
