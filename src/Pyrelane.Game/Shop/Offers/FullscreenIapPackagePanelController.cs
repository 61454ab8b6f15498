/*
 * Fills the full-screen offer's view each time it opens, joining the fixed look from the config
 * with the texts from the resources facade. The base controller calls BindOpening from Open, after
 * resetting the previous opening, and then binds the price itself. What is subscribed here lives
 * until the panel closes or opens again.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// The full-screen offer: the package's picture, box and banner colours, its texts in the language of the opening,
/// its banner, and its own closing when what it offers stops being needed.
/// </summary>
public sealed class FullscreenIapPackagePanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IFullscreenIapPackageModel model,
    IFullscreenIapPackageOfferConfig config, IIapPackageCollectionModel packages, IIapService store, INetworkConnectionProvider network,
    IFullscreenIapPackageResourcesProviderFacade resources)
    : IapPackageOfferPanelController<FullscreenIapPackagePanelView>(
        scope.Resolve<FullscreenIapPackagePanelView>, openStrategy, dependencies, model, packages, store, network)
{
    protected override void BindOpening(int iapId, FullscreenIapPackagePanelView view, IDisposer opening)
    {
        // Handing the disposable to the opening ties whatever the provider made for this vto to
        // the same lifetime as the subscriptions below.
        resources.GetResources(iapId, out var vto).AddTo(opening);
        var settings = config.GetSettings(iapId);
        view.MainGraphicSprite = settings.MainGraphicSprite;
        view.GlowColor = settings.GlowColor;
        view.TopGradientColor = settings.TopGradientColor;
        // Must follow the top colour, because this setter builds the gradient at once from the top
        // colour the view then holds.
        view.BottomGradientColor = settings.BottomGradientColor;
        view.DescriptionBoxColor = settings.DescriptionBoxColor;
        view.BannerColor = settings.BannerColor;
        view.DescriptionIcon = vto.DescriptionIcon;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText = vto.Title;
            view.BoxTitleText = vto.BoxTitle;
            view.BoxDescriptionText = vto.BoxDescription;
            view.SubText = vto.Footer;
        }).AddTo(opening);
        vto.Banner.Subscribe(b => view.BannerText = b).AddTo(opening);
        // Only the first signal counts, and one arriving after the opening has ended cannot close
        // a later offer.
        vto.CloseTrigger.Take(1).Subscribe(_ => Close(false)).AddTo(opening);
    }
}
