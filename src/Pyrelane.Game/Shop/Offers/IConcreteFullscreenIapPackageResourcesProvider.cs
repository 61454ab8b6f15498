using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// The texts of the full-screen offers of one kind of package, made for one opening; the returned disposable owns
/// what was made for it. A feature binds one for a kind that shows more than fixed texts.
/// </summary>
public interface IConcreteFullscreenIapPackageResourcesProvider
{
    IapType IapType { get; }

    IDisposable GetVto(int iapId, out FullscreenIapPackageOfferVto vto);
}
