using System.Reactive.Linq;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Every real-money package's model, by id, in table order.</summary>
public interface IIapPackageCollectionModel
{
    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IIapPackageModel this[int iapId] { get; }

    /// <summary>The package of every accepted purchase, before its grant.</summary>
    IObservable<IIapPackageModel> OnPurchaseComplete { get; }

    IReadOnlyList<IIapPackageModel> GetPackages();

    /// <summary>The packages whose id is among <paramref name="ids"/>, in table order, each once.</summary>
    IReadOnlyList<IIapPackageModel> GetPackages(IEnumerable<int> ids);

    bool TryGetPackage(int iapId, out IIapPackageModel package);
}

/// <summary>Made once per level from the catalogue; each package's model and strategy come from the factory.</summary>
public sealed class IapPackageCollectionModel : IIapPackageCollectionModel
{
    private readonly Dictionary<int, IIapPackageModel> _models = [];

    public IapPackageCollectionModel(IIapProductCatalogue catalogue, IIapPackageModelFactory factory)
    {
        foreach (var package in catalogue.GetIapPackages())
            _models.Add(package.IapId, factory.Create(package));
        OnPurchaseComplete = _models.Values.Select(m => m.OnPackagePurchased.Select(_ => m)).Merge();
    }

    public IIapPackageModel this[int iapId] => _models[iapId];

    public IObservable<IIapPackageModel> OnPurchaseComplete { get; }

    public IReadOnlyList<IIapPackageModel> GetPackages() => [.. _models.Values];

    public IReadOnlyList<IIapPackageModel> GetPackages(IEnumerable<int> ids)
    {
        var wanted = ids.ToHashSet();
        return [.. _models.Values.Where(m => wanted.Contains(m.IapId))];
    }

    public bool TryGetPackage(int iapId, out IIapPackageModel package) => _models.TryGetValue(iapId, out package!);
}
