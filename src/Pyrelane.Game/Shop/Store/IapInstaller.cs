using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Game.Shop.Store.Purchasing;

namespace Pyrelane.Game.Shop.Store;

/// <summary>
/// The store package of the game root: it lasts the whole run, so its start, its controller and its queue of
/// purchases survive city switches and savegame reloads. The scope must hold the platform's <see cref="Services.Store.IStoreModule"/>.
/// </summary>
public sealed class IapInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<IapLogger>().AsInterfaces();
        scope.Bind<IapInitializer>().AsInterfaces();
        scope.Bind<StoreProductProvider>().AsInterfaces();
        scope.Bind<IapMetaDataProvider>().AsInterfaces();
        scope.Bind<IapPriceProvider>().AsInterfaces();
        scope.Bind<StoreListener>().AsInterfaces();
        scope.Bind<PurchaseProcessor>().AsInterfaces();
        scope.Bind<PurchaseHandler>().AsInterfaces();
        scope.Bind<IapService>().AsInterfaces();
        scope.Bind<StoreControllerProvider>().AsInterfaces();
        scope.Bind<PurchaseRestoreService>().AsInterfaces();
        scope.Bind<PurchaseSucceededEventBus>().AsInterfaces();
        scope.Bind<IapDataEventSender>().AsInterfaces();
        scope.Bind<DefaultIapLocalizationProvider>().AsInterfaces();
        scope.Bind<DefaultPurchaseQueueProcessorAvailabilityProvider>().AsInterfaces();
    }
}
