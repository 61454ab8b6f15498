using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>
/// Binds the ad-boost panel: its texts follow the language, its video lengthens the boost whatever the video's result,
/// and the remaining time and bar follow the boost's countdown. Under them it offers the first permanent profit boost
/// not yet owned, whose card opens the shop at it; once that one is owned the next takes its place, and with all owned
/// the offer is gone.
/// </summary>
public sealed class AdBoostPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IAdTimedBoostModel boost,
    IAdBoostConfig config, VideoButtonControllerFactory videos, IIapPackageCollectionModel packages,
    IIapShowInShopStrategy<ShopPanelView> showInShop)
    : PanelController<AdBoostPanelView>(scope.Resolve<AdBoostPanelView>, openStrategy, dependencies)
{
    private ICustomLifecycle? _offer;

    protected override void InitializeView()
    {
        _offer = CustomLifecycle.Create(Disposer);
        // The view outlives the level: what an earlier city placed in it goes.
        View.OfferParent.Clear();
        OfferNextProfitBoost();
        // The video adds its share of the base income to the other boosts' shares, so its text names the share, not a multiple.
        var share = TimeFormatter.MinifyPercentage(boost.Factor);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            View.TitleLabel.Text = Format("AdBoost.Title", share);
            View.DescriptionText.Text = Format("AdBoost.Description", share, TimeFormatter.ConvertTimeToShortString(config.BoostSeconds, true));
            View.MaxTimeText.Text = Format("AdBoost.MaxTime", TimeFormatter.ConvertTimeToShortString(config.MaxBoostTimeInSeconds, true));
        }).AddTo(Disposer);
        videos.Create(RewardedVideoPlacement.AdBoost, View.VideoButton, _ => boost.AddBoostTime(), Disposer);
        boost.RemainingActiveSeconds.CombineLatest(LocalizationService.CurrentLanguageCode, (s, _) => s)
            .Subscribe(s => View.RemainingTimeText.Text = IncomeTexts.TwoUnits(s))
            .AddTo(Disposer);
        boost.Progress.Subscribe(p => View.ProgressBar.Progress = p).AddTo(Disposer);
        View.OverviewButton.OnButtonClicked.Subscribe(_ => OpenPanelService.OpenPanel<BoostOverviewPanelView>()).AddTo(Disposer);
    }

    private void OfferNextProfitBoost()
    {
        var offer = _offer!;
        offer.Reset();
        var next = packages.GetPackages().FirstOrDefault(static p => p.Package.IapType == IapType.PermanentIncomeBoost && !p.IsOwned.Value);
        View.OfferParent.Visible = next is not null;
        if (next is null)
            return;
        var card = new LargeShopItemView();
        View.OfferParent.Add(card);
        offer.OnDisposal(() => View.OfferParent.Remove(card));
        scope.Instantiate<DefaultLargeShopItemController>(next.IapId, card, showInShop, offer);
        // Bought while the panel is open, the card goes at once and the next boost takes its place.
        next.IsOwned.Where(static owned => owned).Take(1).Subscribe(_ => OfferNextProfitBoost()).AddTo(offer);
    }

    private string Format(string term, params object[] values) => LocalizationService.Format(term, values);
}
