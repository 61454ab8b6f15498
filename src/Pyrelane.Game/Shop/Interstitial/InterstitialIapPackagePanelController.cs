/*
 * Fills the interstitial panel for one opening. BindOpening fetches the texts and picture from the
 * resources facade and the colours from the config, writes the fixed look once and subscribes to
 * the parts that can change. Each subscription belongs to the opening's disposer, so a countdown
 * stops writing to the view when that opening ends.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>
/// The interstitial offer: the package's frame, gradient and glows, its picture, its texts in the language of the
/// opening, and its two banners, each shown only while it has words.
/// </summary>
public sealed class InterstitialIapPackagePanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IInterstitialIapPackageModel model,
    IInterstitialIapPackageOfferConfig config, IIapPackageCollectionModel packages, IIapService store, INetworkConnectionProvider network,
    IInterstitialIapPackageResourcesProviderFacade resources)
    : IapPackageOfferPanelController<InterstitialIapPackagePanelView>(
        scope.Resolve<InterstitialIapPackagePanelView>, openStrategy, dependencies, model, packages, store, network)
{
    protected override void BindOpening(int iapId, InterstitialIapPackagePanelView view, IDisposer opening)
    {
        // Both lookups come before the first write, so a package without a look throws while the
        // view is still unchanged.
        var vto = resources.GetResources(iapId);
        var settings = config.GetSettings(iapId);
        view.FrameColor = settings.FrameColor;
        // The top colour must come first: the setter of the bottom colour builds the gradient from
        // the top colour stored by then.
        view.BackgroundTopGradientColor = settings.BackgroundTopColor;
        view.BackgroundBottomGradientColor = settings.BackgroundBottomColor;
        view.GlowColor = settings.GlowColor;
        view.StarsGlowColor = settings.StarsGlowColor;
        view.RadialGlowGradient = settings.RadialGlowGradient;
        view.MainGraphicSprite = vto.MainGraphicSprite;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.OfferTitleText = vto.Title;
            view.OfferDescriptionText = vto.Description;
        }).AddTo(opening);
        vto.Banner1.Subscribe(b => view.Banner1Text = b).AddTo(opening);
        vto.Banner2.Subscribe(b => view.Banner2Text = b).AddTo(opening);
        // Texts "x2" and "" give (true, false), so only the first banner shows. A countdown that
        // ticks from one non-empty text to the next gives the same pair, and DistinctUntilChanged
        // keeps that from setting the visibility again.
        vto.Banner1.CombineLatest(vto.Banner2, static (a, b) => (First: a.Length > 0, Second: b.Length > 0))
            .DistinctUntilChanged()
            .Subscribe(shown =>
            {
                view.Banner1Enabled = shown.First;
                view.Banner2Enabled = shown.Second;
            })
            .AddTo(opening);
    }
}
