using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Makes a real-money package's model with the availability its product type calls for.</summary>
public interface IIapPackageModelFactory
{
    IIapPackageModel Create(IapPackage package);
}

/// <summary>Consumables are on sale while online; non-consumables also until owned.</summary>
public sealed class IapPackageModelFactory(
    IFactory<IapPackage, IAvailabilityStrategy, IapPackageModel> models, IIapPackageCollectionPersistence record,
    INetworkConnectionProvider network, IGameItemCollectionModel items, IGameItemTypePropertiesProvider<GameItemType> kinds,
    IDisposer disposer)
    : IIapPackageModelFactory
{
    private readonly IReadOnlyReactiveProperty<bool> _unlocked = new ReactiveProperty<bool>(true);

    public IIapPackageModel Create(IapPackage package) => models.Create(package, package.ProductType switch
    {
        StoreProductType.Consumable => new ConsumableAvailabilityStrategy(network),
        StoreProductType.NonConsumable => new NonConsumableAvailabilityStrategy(package, record, _unlocked, network, items, kinds, disposer),
        _ => throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "Packages are consumable or owned once bought"),
    });
}
