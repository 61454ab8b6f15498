/*
 * Turns the shop's section models into views once, then keeps them current through subscriptions
 * that end with Disposer. InitializeView goes through the sections in order: CreateSectionView
 * picks a view by layout, and Bind sets its texts and colours, makes its cards and places them
 * again whenever ShopItemSortingStrategy gives a new order. Jump requests from the shop model are
 * looked up in the same section views and end in a scroll.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>
/// Builds a shop at its first opening in a level: a section view per configured section, in order, each with its
/// cards, a sale's section under its countdown, the boosts under their overview; the notice follows the network, and
/// a jump scrolls to its section once the panel is laid out. The view is the game's, so the level's sections leave it
/// when the level ends. It opens over what is open, so a panel that sent the player to the shop is there again when it
/// closes.
/// </summary>
public sealed class ShopPanelController<T>(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IShopModel<T> shop,
    IShopConfig<T> config, IShopItemFactory cards, INetworkConnectionProvider network, IMVPLogger logger,
    Pyrelane.Foundation.Time.IUnscaledTimeProvider time,
    IFactory<DiscountEventShopSectionView, ShopSection, DiscountEventShopSectionController> saleSections,
    BoostShopSectionViewFactory boostSections)
    : PanelController<T>(scope.Resolve<T>, openStrategy, dependencies)
    where T : BaseShopPanelView
{
    private const float ScrollSeconds = 0.1f;

    private readonly Dictionary<ShopSection, PanelSectionView> _sections = [];

    protected override void InitializeView()
    {
        network.IsConnected.Subscribe(c => View.IapsAvailable = c).AddTo(Disposer);
        foreach (var model in shop.Sections)
        {
            var setting = config.GetSectionSettings(model.Section);
            var view = CreateSectionView(setting.Layout);
            Bind(model, setting, view);
            // Add throws on a repeated section; ShopModel already refuses a configuration that has
            // one.
            _sections.Add(model.Section, view);
            View.AddSection(view);
            Disposer.OnDisposal(() => view.Parent = null);
        }
        // Each request waits for the second update after it before it scrolls, which gives a panel
        // that was only just opened time for its layout. The shop model's subject does not replay,
        // so a request sent before this subscription exists is lost.
        shop.OnJumpToShopSection.SelectMany(s => time.OnUpdate.Skip(1).Take(1).Select(_ => s)).Subscribe(Jump).AddTo(Disposer);
    }

    /// <summary>
    /// The view type chosen here also decides where cards go, because Bind recognises sale and
    /// boost sections by their type. The vertical and both grid layouts share one view.
    /// </summary>
    private PanelSectionView CreateSectionView(SectionLayout layout) => layout switch
    {
        SectionLayout.Gems => new GemsShopSectionView(),
        SectionLayout.Boosts => boostSections.Create(Disposer),
        SectionLayout.DiscountEvent => new DiscountEventShopSectionView(),
        SectionLayout.Vertical or SectionLayout.Grid3 or SectionLayout.Grid4 => new VerticalShopSectionView(),
        _ => throw new ArgumentOutOfRangeException(nameof(layout), layout, "No section view for this layout yet"),
    };

    private void Bind(IShopSectionModel model, ShopSectionSetting setting, PanelSectionView view)
    {
        // Title and description are translated again with every language change, so an open shop
        // follows it.
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.Title = LocalizationService.Translate(setting.SectionName);
            view.Description = LocalizationService.Translate(setting.SectionDescription);
        }).AddTo(Disposer);
        view.Name = "shop_section_" + model.Section;
        model.IsAvailable.Subscribe(a => view.IsActive = a).AddTo(Disposer);
        view.TitleTextColor = setting.TitleTextColor;
        view.TitleBarTopColor = setting.TitleBarTopColor;
        view.TitleBarBottomColor = setting.TitleBarBottomColor;
        view.ShowDescription = setting.ShouldShowDescription;
        var sale = view as DiscountEventShopSectionView;
        var boosts = view as BoostsShopSectionView;
        // The controller's result is not kept: its constructor subscribes and drives the countdown
        // by itself.
        if (sale is not null)
            saleSections.Create(sale, setting.ShopSection);
        // One lookup per kind of purchase, so a real-money package and a gem-priced one with the
        // same id keep separate cards.
        var iapCards = new Dictionary<int, IShopItemView>();
        var igpCards = new Dictionary<int, IShopItemView>();
        foreach (var package in model.IapPackages)
            iapCards[package.IapId] = cards.CreateIapShopItemView(package.IapId, model.Section, Disposer);
        foreach (var package in model.IgpPackages)
            igpCards[package.IgpId] = cards.CreateIgpShopItemView(package.IgpId, model.Section, Disposer);
        // Cards are made once above and only placed here, so a new order moves the same cards.
        // Sorting lists all packages each time, and adding them in turn rebuilds the order: when
        // the first of 1, 2, 3 becomes owned, they are added as 2, 3, 1.
        new ShopItemSortingStrategy(model.IapPackages, model.IgpPackages, Disposer).Sorting.Subscribe(sorted =>
        {
            foreach (var item in sorted)
            {
                var found = item.ProductPurchaseType == ProductPurchaseType.Iap ? iapCards : igpCards;
                // A missing card is logged and skipped, and the rest are still placed. Otherwise
                // the section and the kind of purchase choose the container: in a sale, real-money
                // cards go to the gems column and gem-priced ones to the chests.
                if (!found.TryGetValue(item.Id, out var card))
                    logger.Log(LogLevel.Error, $"Could not find shop item view for {item.ProductPurchaseType} with ID {item.Id}, so it was skipped", null, null);
                else if (boosts is not null && item.ProductPurchaseType == ProductPurchaseType.Igp)
                    boosts.AddToBoostCards(card.Transform);
                else if (boosts is not null)
                    boosts.AddToVerticalContent(card.Transform);
                else if (sale is null)
                    view.AddToContent(card.Transform);
                else if (item.ProductPurchaseType == ProductPurchaseType.Iap)
                    sale.AddToGemsContainer(card.Transform);
                else
                    sale.AddToChestsContainer(card.Transform);
            }
        }).AddTo(Disposer);
    }

    private void Jump(ShopSection section)
    {
        // A section this shop does not have falls back to the first visible one; with none
        // visible, nothing scrolls.
        var target = _sections.TryGetValue(section, out var view) ? view : _sections.Values.FirstOrDefault(static v => v.Visible);
        if (target is not null)
            View.ScrollView.ScrollTo(target.ScrollTarget, ScrollSeconds);
    }
}
