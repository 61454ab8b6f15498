using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>Which package the full-screen offer shows, and opening it for one.</summary>
public interface IFullscreenIapPackageModel : IIapPackageOfferModel;

/// <inheritdoc />
public sealed class FullscreenIapPackageModel(IOpenPanelService panels, IDisposer disposer)
    : IapPackageOfferModel<FullscreenIapPackagePanelView>(panels, disposer), IFullscreenIapPackageModel;
