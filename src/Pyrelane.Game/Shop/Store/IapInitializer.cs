using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>
/// Starts the store with the catalogue's products once the device is online, and starts it again at most every five
/// seconds while online until a start succeeds; never while one is under way.
/// </summary>
public sealed class IapInitializer(
    IStoreModule store, IIapStoreCatalogue catalogue, IEngineStoreListener listener, INetworkConnectionProvider network,
    IUnscaledTimeProvider time, IDisposer disposer) : IInitializable
{
    private const float RetrySeconds = 5;

    public void Initialize()
    {
        var products = catalogue.GetCatalogue().Select(static p => new StoreProductDefinition(p.StoreString, p.ProductType)).ToList();
        IDisposable? ticks = null;
        float? last = null;
        var online = network.IsConnected.Where(static c => c).Take(1).Subscribe(_ => ticks = time.OnUpdate.Subscribe(_ =>
        {
            var now = time.Time;
            if (last is { } l && now - l < RetrySeconds)
                return;
            last = now;
            if (!network.IsConnected.Value)
                return;
            if (listener.EnginePurchasingInitializationState == EnginePurchasingInitializationState.Initialized)
            {
                ticks?.Dispose();
                return;
            }
            if (listener.EnginePurchasingInitializationState == EnginePurchasingInitializationState.Initializing)
                return;
            store.Initialize(listener, products);
            listener.InitializingEnginePurchasing();
        }));
        online.AddTo(disposer);
        disposer.OnDisposal(() => ticks?.Dispose());
    }
}
