/*
 * Runs one greeting from Show to its closing. Show picks the settings and calls Open, which clears
 * what the last showing left, fills the panel and opens it. Subscriptions of a showing live in
 * _showing, which is reset at the next opening, while the button's subscription lasts as long as
 * the controller.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>
/// Shows a sale's greeting filled for its theme; its button closes it at once and opens the shop at the sale. The
/// promise of a showing resolves when the greeting closes, however it closes.
/// </summary>
public sealed class ShopEventOfferPopupPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IShopEventPopupConfig config,
    IShopModel<ShopPanelView> shop, IMVPLogger logger)
    : PanelController<ShopEventOfferPopupPanelView>(scope.Resolve<ShopEventOfferPopupPanelView>, openStrategy, dependencies)
{
    /// <summary>
    /// Set in InitializeView, so it is null until the view has been initialised.
    /// </summary>
    private ICustomLifecycle? _showing;
    private ShopEventOfferSettings? _settings;

    /// <summary>Shows the greeting of <paramref name="theme"/>; resolves when it has closed.</summary>
    public IPromise Show(ShopEventTheme theme) => Promise.Create((resolve, _) =>
    {
        if (!config.TryGetSettings(theme, out var settings))
        {
            logger.Log(LogLevel.Error, $"Could not find settings for EventShop [{theme}]", null, null);
            // Resolves instead of rejecting, so a caller waiting for this greeting can go on.
            resolve();
            return;
        }

        _settings = settings;
        Open();
        // Must follow Open, whose reset of _showing would drop a subscription added earlier.
        View.OnPanelClosed.Take(1).Subscribe(_ => resolve()).AddTo(_showing!);
    });

    public override void Open()
    {
        // Without an earlier successful Show there is no theme to fill, so nothing opens.
        if (_settings is null)
            return;
        var view = View;
        _showing!.Reset();
        var settings = _settings;
        // Iterates over a copy, since the loop removes from the collection it reads.
        foreach (var child in view.OffersGroup.Children.ToList())
            view.OffersGroup.Remove(child);
        // Translating inside the subscription lets the text follow a language change while the
        // greeting is up.
        LocalizationService.CurrentLanguageCode.Subscribe(_ => view.TitleText = LocalizationService.Translate(settings.Title)).AddTo(_showing);
        foreach (var offer in settings.Offers)
        {
            var item = new ShopEventPopupOfferItem { Image = offer.Sprite };
            LocalizationService.CurrentLanguageCode.Subscribe(_ => item.Description = LocalizationService.Translate(offer.Description))
                .AddTo(_showing);
            view.AddOffer(item);
        }
        base.Open();
    }

    protected override void InitializeView()
    {
        _showing = CustomLifecycle.Create(Disposer);
        View.OnOpenShop.Subscribe(_ =>
        {
            // Read before closing, so the shop opens at the section of the greeting that was
            // clicked.
            var section = _settings?.ShopSectionToOpen;
            Close(true);
            if (section is { } open)
                shop.OpenAt(open);
        }).AddTo(Disposer);
    }
}
