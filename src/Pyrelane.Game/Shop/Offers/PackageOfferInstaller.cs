using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Interstitial;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// A level's full-screen offers: the model that opens one for a package, the texts of each kind, the panel, the
/// strategy that shows a card's package through it, and the no-ads offer that follows every few watched videos; and
/// likewise the interstitial offers that interrupt play.
/// </summary>
public sealed class PackageOfferInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FullscreenIapPackageModel>().AsInterfaces();
        scope.Bind<ShopItemTimerModelFactory>().AsInterfaces();
        scope.Bind<DefaultFullscreenIapPackageResourcesProvider>().AsInterfaces();
        scope.Bind<FullscreenIapPackageResourcesProviderFacade>().AsInterfaces();
        scope.Bind<FullscreenIapPackagePanelController>().AsSelf().NonLazy();
        scope.Bind<IapShowFullScreenStrategy>().AsInterfaces();
        scope.Bind<NoAdsOfferTriggerModel>().AsInterfaces();
        scope.Bind<InterstitialIapPackageModel>().AsInterfaces();
        scope.Bind<DefaultInterstitialIapPackageResourcesProvider>().AsInterfaces();
        scope.Bind<EntireEventBoostInterstitialIapPackageResourcesProvider>().AsInterfaces();
        scope.Bind<InterstitialIapPackageResourcesProviderFacade>().AsInterfaces();
        scope.Bind<InterstitialIapPackagePanelController>().AsSelf().NonLazy();
    }
}
