using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Availability;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Every gem-priced package's model, by id, in table order.</summary>
public interface IIgpPackageCollectionModel
{
    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IIgpPackageModel this[int igpId] { get; }

    IObservable<IIgpPackageModel> OnPurchaseComplete { get; }

    IReadOnlyList<IIgpPackageModel> GetPackages();

    /// <summary>The packages whose id is among <paramref name="ids"/>, in table order; unknown ids are skipped.</summary>
    IReadOnlyList<IIgpPackageModel> GetPackages(IEnumerable<int> ids);

    bool TryGetPackage(int igpId, out IIgpPackageModel package);
}

/// <summary>Made once per level; each package follows the rules of its kind.</summary>
public sealed class IgpPackageCollectionModel : IIgpPackageCollectionModel
{
    private readonly Dictionary<int, IIgpPackageModel> _models = [];

    public IgpPackageCollectionModel(
        IIgpProductCatalogue catalogue, IFactory<IgpPackage, IAvailabilityStrategy, IgpPackageModel> models,
        IgpAvailabilityStrategyFacade.Factory strategies)
    {
        foreach (var package in catalogue.GetIgpPackages())
            _models.Add(package.IgpId, models.Create(package, strategies.Create(package)));
        OnPurchaseComplete = _models.Values.Select(m => m.OnPackagePurchased.Select(_ => m)).Merge();
    }

    public IIgpPackageModel this[int igpId] => _models[igpId];

    public IObservable<IIgpPackageModel> OnPurchaseComplete { get; }

    public IReadOnlyList<IIgpPackageModel> GetPackages() => [.. _models.Values];

    public IReadOnlyList<IIgpPackageModel> GetPackages(IEnumerable<int> ids)
    {
        var wanted = ids.ToHashSet();
        return [.. _models.Values.Where(m => wanted.Contains(m.IgpId))];
    }

    public bool TryGetPackage(int igpId, out IIgpPackageModel package) => _models.TryGetValue(igpId, out package!);
}

