using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>
/// The double packs' bubble: shown while any double pack is on sale in the main shop's gems and the shop is open; a tap
/// opens the shop at the gems.
/// </summary>
public sealed class DoubleGemsOfferBubbleController
{
    private DoubleGemsOfferBubbleController(
        BubbleView view, IShopBubbleConfig config, IShopModel<ShopPanelView> shop, IDoubleGemsOfferAvailabilityProvider doublePacks,
        IShopUnlockModel unlock, ILocalizationService localization, IDisposer disposer)
    {
        view.Name = "ShopDoubleGemsBubble";
        var gems = shop.Sections.FirstOrDefault(static s => s.Section == ShopSection.Gems);
        if (gems is null)
        {
            view.IsVisible = false;
            return;
        }

        view.Icon = config.DoubleGemsOfferBubbleIcon;
        localization.CurrentLanguageCode.Subscribe(_ => view.LabelText = localization.Translate(config.DoubleGemsOfferBubbleLabel)).AddTo(disposer);
        doublePacks.IsAnyAvailable.CombineLatest(gems.IsAvailable, unlock.IsUnlocked, static (any, section, open) => any && section && open)
            .Subscribe(on => view.IsVisible = on).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Gems)).AddTo(disposer);
    }

    /// <summary>Makes the bubble's controller, living as long as the HUD that made the bubble.</summary>
    public sealed class Factory(
        IShopBubbleConfig config, IShopModel<ShopPanelView> shop, IDoubleGemsOfferAvailabilityProvider doublePacks, IShopUnlockModel unlock,
        ILocalizationService localization)
    {
        public void Create(BubbleView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            _ = new DoubleGemsOfferBubbleController(view, config, shop, doublePacks, unlock, localization, disposer);
        }
    }
}
