using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>The texts of one opening of a package's interstitial offer, from the provider of its kind.</summary>
public interface IInterstitialIapPackageResourcesProviderFacade
{
    InterstitialIapPackageOfferVto GetResources(int iapId);
}

/// <summary>Chooses the provider bound for the package's kind, the default one for every other kind.</summary>
public sealed class InterstitialIapPackageResourcesProviderFacade(
    IIapProductCatalogue catalogue, IDefaultInterstitialIapPackageResourcesProvider defaults,
    IEnumerable<IConcreteInterstitialIapPackageResourcesProvider> concrete) : IInterstitialIapPackageResourcesProviderFacade
{
    private readonly Dictionary<IapType, IConcreteInterstitialIapPackageResourcesProvider> _byType = concrete.ToDictionary(static p => p.IapType);

    public InterstitialIapPackageOfferVto GetResources(int iapId) =>
        _byType.TryGetValue(catalogue.GetIapType(iapId), out var provider) ? provider.GetVto(iapId) : defaults.GetVto(iapId);
}
