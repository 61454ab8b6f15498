using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>A sale's greeting waiting among the start-up pop-ups; it counts as shown for the day once it starts to show.</summary>
public sealed class ShopEventOffersPopupEntry(
    ShopEventTheme theme, ShopEventOfferSettings settings, IOccursOncePerDayPersistence days, ShopEventOfferPopupPanelController panel)
    : IPopupEntry
{
    public ShopEventTheme Theme => theme;

    public int Priority => settings.Priority;

    public IPromise Show()
    {
        days.SetOccurred(settings.OfferTrigger, true);
        return panel.Show(theme);
    }
}
