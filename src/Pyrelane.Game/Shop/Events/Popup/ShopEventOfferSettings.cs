using Pyrelane.Art.Icons;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>
/// A sale's daily greeting: the flag that lets it show once a UTC day, the section its button opens, its place among
/// the start-up pop-ups (lower first), its title and the offers it lists.
/// </summary>
public sealed record ShopEventOfferSettings(
    ShopEventTheme ShopEvent, OccursOncePerDayTrigger OfferTrigger, ShopSection ShopSectionToOpen, int Priority, string Title,
    IReadOnlyList<ShopEventOfferSettings.Offer> Offers)
{
    /// <summary>One line of the greeting: a picture and the term of its text.</summary>
    public sealed record Offer(string Description, IconName Sprite);
}
