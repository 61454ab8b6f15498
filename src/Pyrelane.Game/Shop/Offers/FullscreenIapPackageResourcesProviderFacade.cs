using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>The texts of one opening of a package's full-screen offer, from the provider of its kind.</summary>
public interface IFullscreenIapPackageResourcesProviderFacade
{
    IDisposable GetResources(int iapId, out FullscreenIapPackageOfferVto vto);
}

/// <summary>Chooses the provider bound for the package's kind, the default one for every other kind.</summary>
public sealed class FullscreenIapPackageResourcesProviderFacade(
    IIapProductCatalogue catalogue, IDefaultFullscreenIapPackageResourcesProvider defaults,
    IEnumerable<IConcreteFullscreenIapPackageResourcesProvider> concrete) : IFullscreenIapPackageResourcesProviderFacade
{
    private readonly Dictionary<IapType, IConcreteFullscreenIapPackageResourcesProvider> _byType = concrete.ToDictionary(static p => p.IapType);

    public IDisposable GetResources(int iapId, out FullscreenIapPackageOfferVto vto) =>
        _byType.TryGetValue(catalogue.GetIapType(iapId), out var provider) ? provider.GetVto(iapId, out vto) : defaults.GetVto(iapId, out vto);
}
