/*
 * Works on reactive balances the caller holds: one method keeps a live answer to whether a price
 * is covered, the other pays it.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Currencies;

/// <summary>Balance rules shared by both currencies.</summary>
internal static class Balance
{
    public static IReadOnlyReactiveProperty<bool> CanBuy(
        IReadOnlyReactiveProperty<double> balance, IReadOnlyReactiveProperty<double> price, IDisposer disposer)
    {
        var canBuy = balance.CombineLatest(price, (b, p) => b >= p).ToReadOnlyReactiveProperty();
        canBuy.AddTo(disposer);
        return canBuy;
    }

    public static bool TryDeduct(IReactiveProperty<double> balance, double cost)
    {
        var current = balance.Value;
        // Equality passes, as in CanBuy: a balance of 50 pays a cost of 50 and leaves 0.
        if (current < cost)
            return false;
        balance.Value = current - cost;
        return true;
    }
}
