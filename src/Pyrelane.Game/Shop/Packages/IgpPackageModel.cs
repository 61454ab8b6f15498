using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>One gem-priced package as the shop shows and buys it.</summary>
public interface IIgpPackageModel
{
    int IgpId { get; }

    IgpPackage Package { get; }

    IReadOnlyList<IRewardItem<GameItemType>> RewardItems { get; }

    double Cost { get; }

    IReadOnlyReactiveProperty<bool> IsOwned { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Not owned, on sale, and the gems cover the cost.</summary>
    IReadOnlyReactiveProperty<bool> CanPurchase { get; }

    /// <summary>Once per purchase, after the gems were taken and before the grant.</summary>
    IObservable<Unit> OnPackagePurchased { get; }

    /// <summary>Buys the package once; returns false, changing nothing, when the gems do not cover it.</summary>
    bool Purchase();
}

/// <summary>Takes the gems first and grants only when that succeeded.</summary>
public sealed class IgpPackageModel : IIgpPackageModel
{
    private readonly IHardCurrencyModel _gems;
    private readonly IIgpPackageProcessor _processor;
    private readonly Subject<Unit> _purchased;

    public IgpPackageModel(
        IgpPackage package, IAvailabilityStrategy availability, IHardCurrencyModel gems, IIgpPackageProcessor processor, IDisposer disposer)
    {
        Package = package;
        _gems = gems;
        _processor = processor;
        IsOwned = availability.IsOwned;
        IsAvailable = availability.IsAvailable;
        _purchased = new Subject<Unit>().AddTo(disposer);
        CanPurchase = availability.IsOwned.CombineLatest(availability.IsAvailable, gems.Amount, (o, a, g) => !o && a && package.Cost <= g)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public int IgpId => Package.IgpId;

    public IgpPackage Package { get; }

    public IReadOnlyList<IRewardItem<GameItemType>> RewardItems => Package.RewardItems;

    public double Cost => Package.Cost;

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    public IReadOnlyReactiveProperty<bool> CanPurchase { get; }

    public IObservable<Unit> OnPackagePurchased => _purchased;

    public bool Purchase()
    {
        if (!_gems.TryDeduct(Cost))
            return false;
        _purchased.OnNext(Unit.Default);
        _processor.Process(Package);
        return true;
    }
}
