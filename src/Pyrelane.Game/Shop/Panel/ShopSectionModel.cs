using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>A section's packages, in the section's order, and whether it has anything on sale.</summary>
public interface IShopSectionModel
{
    ShopSection Section { get; }

    IReadOnlyList<IIapPackageModel> IapPackages { get; }

    IReadOnlyList<IIgpPackageModel> IgpPackages { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}

/// <summary>Available while at least one of its packages is on sale; a section without packages never is.</summary>
public sealed class ShopSectionModel : IShopSectionModel
{
    public ShopSectionModel(
        ShopSection section, IReadOnlyList<IIapPackageModel> iapPackages, IReadOnlyList<IIgpPackageModel> igpPackages, IDisposer disposer)
    {
        Section = section;
        IapPackages = iapPackages;
        IgpPackages = igpPackages;
        var flags = iapPackages.Select(static p => p.IsAvailable).Concat(igpPackages.Select(static p => p.IsAvailable)).ToList();
        IsAvailable = (flags.Count == 0 ? Observable.Return(false) : flags.CombineLatest().Select(static v => v.Any(static a => a)))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public ShopSection Section { get; }

    public IReadOnlyList<IIapPackageModel> IapPackages { get; }

    public IReadOnlyList<IIgpPackageModel> IgpPackages { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}
