using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>The texts of the interstitial offers of one kind of package, for a kind that shows more than fixed texts.</summary>
public interface IConcreteInterstitialIapPackageResourcesProvider
{
    IapType IapType { get; }

    InterstitialIapPackageOfferVto GetVto(int iapId);
}
