/*
 * Holds the greeting of each sale theme and finds it by theme. The list given to the constructor
 * is the source, and the first lookup builds a dictionary from it that later lookups share.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>The greetings as shipped: one per sold theme, after the game's own start-up pop-ups.</summary>
public sealed class ShopEventOfferConfig(IReadOnlyList<ShopEventOfferSettings> settings) : IShopEventPopupConfig
{
    /// <summary>
    /// Null until the first TryGetSettings, then kept, so a later change to the list would not be
    /// seen.
    /// </summary>
    private Dictionary<ShopEventTheme, ShopEventOfferSettings>? _byTheme;

    public static ShopEventOfferConfig Shipped { get; } = new([
        Greeting(
            ShopEventTheme.BlackFriday, OccursOncePerDayTrigger.ShopEventBlackFridayOffers, ShopSection.BlackFridayDiscounts,
            "ShopEvent.BlackFriday.Title", "ShopEvent.BlackFriday.Gems"),
        Greeting(
            ShopEventTheme.Christmas, OccursOncePerDayTrigger.ShopEventChristmasOffers, ShopSection.ChristmasDiscounts,
            "ShopEvent.Christmas.Title", "ShopEvent.Christmas.Gems"),
        Greeting(
            ShopEventTheme.Generic, OccursOncePerDayTrigger.ShopEventGenericOffers, ShopSection.GenericDiscounts, "ShopEvent.Generic.Title",
            "ShopEvent.Generic.Gems"),
    ]);

    public IReadOnlyList<ShopEventOfferSettings> Settings => settings;

    /// <summary>
    /// A theme may appear only once in the list: ToDictionary throws on a duplicate, at the first
    /// lookup and not at construction. On a miss the result is false and found is null.
    /// </summary>
    public bool TryGetSettings(ShopEventTheme shopEventId, out ShopEventOfferSettings found) =>
        (_byTheme ??= settings.ToDictionary(static s => s.ShopEvent)).TryGetValue(shopEventId, out found!);

    /// <summary>
    /// Gives each theme priority 70 and two offer lines, its own gems term and the shared
    /// "ShopEvent.Limited".
    /// </summary>
    private static ShopEventOfferSettings Greeting(
        ShopEventTheme theme, OccursOncePerDayTrigger trigger, ShopSection section, string title, string gems) => new(
        theme, trigger, section, Priority: 70, Title: title,
        Offers: [
            new ShopEventOfferSettings.Offer(gems, IconName.GemPileLarge),
            new ShopEventOfferSettings.Offer("ShopEvent.Limited", IconName.Duration),
        ]);
}
