using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A discounted offer's bubble: its icon, its label term, and whether it shows the offer's countdown.</summary>
public sealed record ShopDiscountedOfferBubbleSettings(int IapId, IconName Icon, string Label, bool ShowTimer);
