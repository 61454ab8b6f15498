using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Offers;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>Which package the interstitial offer shows, and opening it for one.</summary>
public interface IInterstitialIapPackageModel : IIapPackageOfferModel;

/// <inheritdoc />
public sealed class InterstitialIapPackageModel(IOpenPanelService panels, IDisposer disposer)
    : IapPackageOfferModel<InterstitialIapPackagePanelView>(panels, disposer), IInterstitialIapPackageModel;
