/*
 * Connects a section's bubble to the shop model, the unlock state and the language. Factory.Create
 * runs the private constructor, which first looks up the bubble's settings and the section's
 * model, and hides the bubble and stops if either is missing. Only then does it set the icon and
 * subscribe label, visibility and tap, with the given disposer owning those subscriptions.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A section's bubble: shown while the section has something on sale and the shop is open; a tap opens the shop at it.</summary>
public sealed class ShopSectionBubbleController<TShopPanelView>
{
    private ShopSectionBubbleController(
        ShopSection section, BubbleView view, IShopBubbleConfig config, IShopModel<TShopPanelView> shop, IShopUnlockModel unlock,
        ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
    {
        view.Name = "ShopSectionBubble" + section;
        if (!config.TryGetShopSectionBubbleSettings(section, out var settings))
        {
            view.IsVisible = false;
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find ShopSectionBubbleSettings for section {section}."), null, null);
            return;
        }

        var model = shop.Sections.FirstOrDefault(s => s.Section == section);
        // A section the shop doesn't have is hidden without a log entry, unlike missing settings,
        // which are logged as an error.
        if (model is null)
        {
            view.IsVisible = false;
            return;
        }

        view.Icon = settings.Icon;
        localization.CurrentLanguageCode.Subscribe(_ => view.LabelText = localization.Translate(settings.Label)).AddTo(disposer);
        // CombineLatest gives its first value once both sources have given one, then again on each
        // change of either: on sale but still locked is true && false, so hidden.
        model.IsAvailable.CombineLatest(unlock.IsUnlocked, static (on, open) => on && open).Subscribe(on => view.IsVisible = on).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => shop.OpenAt(section)).AddTo(disposer);
    }

    /// <summary>Makes a bubble's controller, living as long as the HUD that made the bubble.</summary>
    public sealed class Factory(
        IShopBubbleConfig config, IShopModel<TShopPanelView> shop, IShopUnlockModel unlock, ILocalizationService localization, IMVPLogger logger)
    {
        public void Create(ShopSection section, BubbleView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            _ = new ShopSectionBubbleController<TShopPanelView>(section, view, config, shop, unlock, localization, logger, disposer);
        }
    }
}
