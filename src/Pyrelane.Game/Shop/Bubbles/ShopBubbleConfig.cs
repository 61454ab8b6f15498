/*
 * Holds the HUD bubbles' setup as plain data. Consumers read it through IShopBubbleConfig, which
 * the immutable record ShopBubbleConfig implements, with Shipped as its ready-made instance.
 * Labels are localization terms that controllers translate, so a new label needs a matching term.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>Which of the shop's offers have a bubble in the HUD, with their icons, labels and the packages' priorities.</summary>
public interface IShopBubbleConfig
{
    IReadOnlyList<IapPackageBubbleSettings> IapPackageBubbles { get; }

    /// <summary>
    /// Keep one entry per section: the lookup by section stops at the first match, so a later
    /// duplicate is not found through it.
    /// </summary>
    IReadOnlyList<ShopSectionBubbleSettings> ShopSectionBubbles { get; }

    IReadOnlyList<ShopDiscountedOfferBubbleSettings> ShopDiscountedOfferBubbles { get; }

    /// <summary>
    /// One icon and one label serve all double packs, since a single bubble stands for whichever of
    /// them is on sale.
    /// </summary>
    IconName DoubleGemsOfferBubbleIcon { get; }

    string DoubleGemsOfferBubbleLabel { get; }

    /// <summary>The first entry for the section.</summary>
    bool TryGetShopSectionBubbleSettings(ShopSection section, out ShopSectionBubbleSettings settings);
}

/// <inheritdoc cref="IShopBubbleConfig"/>
public sealed record ShopBubbleConfig(
    IReadOnlyList<IapPackageBubbleSettings> IapPackageBubbles, IReadOnlyList<ShopSectionBubbleSettings> ShopSectionBubbles,
    IconName DoubleGemsOfferBubbleIcon, string DoubleGemsOfferBubbleLabel,
    IReadOnlyList<ShopDiscountedOfferBubbleSettings> ShopDiscountedOfferBubbles) : IShopBubbleConfig
{
    /// <summary>No ads, the double packs, each sale's section and the two discounted offers, the combo's with its countdown.</summary>
    public static ShopBubbleConfig Shipped { get; } = new(
        IapPackageBubbles: [new IapPackageBubbleSettings(IapId: 1, HudButtonIcon: IconName.NoAds, Label: "Bubble.NoAds", Priority: 0)],
        ShopSectionBubbles: [
            new ShopSectionBubbleSettings(ShopSection.BlackFridayDiscounts, IconName.SaleTag, "Bubble.Sale"),
            new ShopSectionBubbleSettings(ShopSection.ChristmasDiscounts, IconName.SaleTag, "Bubble.Sale"),
            new ShopSectionBubbleSettings(ShopSection.GenericDiscounts, IconName.SaleTag, "Bubble.Sale"),
        ],
        DoubleGemsOfferBubbleIcon: IconName.GemPileMedium,
        DoubleGemsOfferBubbleLabel: "Bubble.DoubleGems",
        ShopDiscountedOfferBubbles: [
            new ShopDiscountedOfferBubbleSettings(IapId: 6, Icon: IconName.NoAds, Label: "Bubble.DiscountedOffer", ShowTimer: false),
            new ShopDiscountedOfferBubbleSettings(IapId: 7, Icon: IconName.ComboOffer, Label: "Bubble.DiscountedOffer", ShowTimer: true),
        ]);

    /// <summary>
    /// With Shipped, GenericDiscounts yields the SaleTag entry and true, while Gems has no entry
    /// and yields false. On false the out value is null although its type does not say so, so
    /// callers must test the result first.
    /// </summary>
    public bool TryGetShopSectionBubbleSettings(ShopSection section, out ShopSectionBubbleSettings settings)
    {
        // The record is a reference type, so a search without a match gives null, which the next
        // line turns into the result.
        settings = ShopSectionBubbles.FirstOrDefault(s => s.Section == section)!;
        return settings is not null;
    }
}
