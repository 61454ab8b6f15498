using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>An instant-cash package and the cash it would pay now: its seconds of the city's idle income.</summary>
public interface IInstantCashShopItemModel
{
    IIgpPackageModel Package { get; }

    /// <summary>Follows every change of the idle income.</summary>
    IReadOnlyReactiveProperty<double> CashAmount { get; }
}

/// <inheritdoc cref="IInstantCashShopItemModel"/>
public sealed class InstantCashShopItemModel : IInstantCashShopItemModel
{
    public InstantCashShopItemModel(IIgpPackageModel package, IIdleCashModel income, IInstantCashData data, IDisposer disposer)
    {
        Package = package;
        var seconds = data.GetSecondsForInstantCashId(package.RewardItems[0].SubType);
        // A city at a loss would be paid nothing, never a sum below zero.
        CashAmount = income.TotalIdleCashPerSecond.Select(perSecond => Math.Max(0, perSecond * seconds)).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IIgpPackageModel Package { get; }

    public IReadOnlyReactiveProperty<double> CashAmount { get; }
}
