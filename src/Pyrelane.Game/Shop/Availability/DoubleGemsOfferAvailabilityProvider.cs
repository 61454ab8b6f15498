using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>Whether any double pack of gems is on sale.</summary>
public interface IDoubleGemsOfferAvailabilityProvider
{
    IReadOnlyReactiveProperty<bool> IsAnyAvailable { get; }
}

/// <summary>Follows every double pack's availability; with none in the catalogue, none is ever on sale.</summary>
public sealed class DoubleGemsOfferAvailabilityProvider : IDoubleGemsOfferAvailabilityProvider
{
    public DoubleGemsOfferAvailabilityProvider(IIapPackageCollectionModel packages, IDisposer disposer)
    {
        var flags = packages.GetPackages().Where(static p => p.Package.IapType == IapType.DoubleGemsPack).Select(static p => p.IsAvailable).ToList();
        IsAnyAvailable = (flags.Count == 0 ? Observable.Return(false) : flags.CombineLatest().Select(static v => v.Any(static a => a)))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsAnyAvailable { get; }
}
