using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>What the store says of each product, by package id; empty until the store has started.</summary>
public interface IIapMetaDataProvider
{
    IReadOnlyReactiveProperty<IReadOnlyDictionary<int, StoreProductMetadata>?> MetaDataDict { get; }
}

/// <summary>Follows the controller slot and replaces the whole dictionary with every change of it.</summary>
public sealed class IapMetaDataProvider : IIapMetaDataProvider
{
    public IapMetaDataProvider(IStoreControllerProvider controllers, IIapStoreCatalogue catalogue, IDisposer disposer)
    {
        MetaDataDict = controllers.GetController()
            .Select(c => c is null ? null : (IReadOnlyDictionary<int, StoreProductMetadata>)c.Products.ToDictionary(
                p => catalogue.GetIapProductData(p.Definition.Id).IapId, static p => p.Metadata))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IReadOnlyDictionary<int, StoreProductMetadata>?> MetaDataDict { get; }
}
