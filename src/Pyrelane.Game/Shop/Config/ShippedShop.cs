/*
 * Builds the shop's fixed content: Main and Event say which package ids each section lists and in
 * what order, while Packages gives ids their pictures, text terms and selling rules. These parts
 * meet only through the ids, so a changed id has to be carried through each list that names it.
 * Real-money and gem-priced ids are separate number ranges: 8 is a profit boost among the first
 * and the small cash bundle among the second. In a section the real-money list comes before the
 * gem-priced one. Each call builds a new configuration object.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Panel;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Config;

/// <summary>The shop as it ships: its sections and the look of each package.</summary>
public static class ShippedShop
{
    /// <summary>The main shop's sections, top to bottom; a running sale comes first.</summary>
    public static ShopConfig<ShopPanelView> Main() => new([
        Sale(ShopSection.BlackFridayDiscounts, "Shop.Section.BlackFridayDiscounts", ShopEventTheme.BlackFriday, Swatch.Purple, [60, 61], [70, 71]),
        Sale(ShopSection.ChristmasDiscounts, "Shop.Section.ChristmasDiscounts", ShopEventTheme.Christmas, Swatch.Green, [62, 63], [72, 73]),
        Sale(ShopSection.GenericDiscounts, "Shop.Section.GenericDiscounts", ShopEventTheme.Generic, Swatch.Red, [64, 65], [74, 75]),
        new ShopSectionSetting(
            ShopSection.SpecialOffers, "Shop.Section.SpecialOffers", false, string.Empty, Colors.White, Swatch.Red.Face,
            Swatch.Red.Lip, SectionLayout.Vertical, [1, 5], []),
        new ShopSectionSetting(
            ShopSection.DiscountedOffers, "Shop.Section.DiscountedOffers", true, "Shop.Section.DiscountedOffersDescription", Colors.White,
            Swatch.Purple.Face, Swatch.Purple.Lip, SectionLayout.Vertical, [6, 7], []),
        new ShopSectionSetting(
            ShopSection.Chests, "Shop.Section.Chests", true, "Shop.Section.ChestsDescription", Colors.White, Swatch.Blue.Face,
            Swatch.Blue.Lip, SectionLayout.Vertical, [], [.. Chests.Shop.ChestShopConfig.Shipped.Packages.Select(static p => p.IgpId)]),
        new ShopSectionSetting(
            ShopSection.ProfitBoostOffers, "Shop.Section.ProfitBoostOffers", true, "Shop.Section.ProfitBoostOffersDescription",
            Colors.White, Swatch.Amber.Face, Swatch.Amber.Lip, SectionLayout.Vertical, [4, 8], []),
        new ShopSectionSetting(
            ShopSection.IdleTimeOffers, "Shop.Section.IdleTimeOffers", true, "Shop.Section.IdleTimeOffersDescription", Colors.White,
            Swatch.Blue.Face, Swatch.Blue.Lip, SectionLayout.Vertical, [201, 202, 203, 204], []),
        new ShopSectionSetting(
            ShopSection.Gems, "Shop.Section.Gems", true, "Shop.Section.GemsDescription", Colors.White, Swatch.Purple.Face,
            Swatch.Purple.Lip, SectionLayout.Gems, [10, 13, 11, 14, 12, 15, 16], []),
        new ShopSectionSetting(
            ShopSection.InstantCash, "Shop.Section.InstantCash", true, "Shop.Section.InstantCashDescription", Colors.White,
            Swatch.Green.Face, Swatch.Green.Lip, SectionLayout.Grid3, [], [8, 9, 10]),
    ]);

    /// <summary>
    /// The event shop's sections: the boosts under their overview, the event's captain with the offers that follow its
    /// purchase, then instant cash.
    /// </summary>
    public static ShopConfig<EventShopPanelView> Event() => new([
        new ShopSectionSetting(
            ShopSection.Boosts, "EventShop.Section.Boosts", true, "EventShop.Section.BoostsDescription", Colors.White, Swatch.Red.Face,
            Swatch.Red.Lip, SectionLayout.Boosts, [40], [3, 4, 11, 12]),
        new ShopSectionSetting(
            ShopSection.Captains, "EventShop.Section.Captains", true, "EventShop.Section.CaptainsDescription", Colors.White,
            Swatch.Amber.Face, Swatch.Amber.Lip, SectionLayout.Vertical, [30, 31, 32, 33], []),
        new ShopSectionSetting(
            ShopSection.InstantCash, "Shop.Section.InstantCash", true, "Shop.Section.InstantCashDescription", Colors.White,
            Swatch.Green.Face, Swatch.Green.Lip, SectionLayout.Grid3, [], [8, 9, 10]),
    ]);

    /// <summary>
    /// One id may stand in several lists, each serving its own lookup: 13 has a picture in the gem
    /// list, a limit of one purchase, and a pairing with standard pack 10. Within one list indexed
    /// by id, a repeated id makes ToDictionary throw when that index is built. The sale ids repeat
    /// those given to Sale in Main, so the two must change together. Follow-ups form a chain:
    /// captain 30 or 31 leads to 32, and 32 leads to 33. Boost 12 is marked as the lesson's own and
    /// 3 as the one it replaces; the lookups take the first boost so marked.
    /// </summary>
    public static ShopPackagesConfig Packages() => new(
        iapPackageSettings: [
            new DefaultIapPackageSettings(1, IconName.Video, "Shop.NoAds.Title", "Shop.NoAds.Description", "Shop.NoAds.Banner"),
            new DefaultIapPackageSettings(3, IconName.Duration, "Shop.IdleTime.Title", "Shop.IdleTime.Description", "Shop.IdleTime.Banner"),
            new DefaultIapPackageSettings(
                4, IconName.Income, "Shop.ProfitBoost.Small.Title", "Shop.ProfitBoost.Small.Description", "Shop.ProfitBoost.Small.Banner"),
            new DefaultIapPackageSettings(
                8, IconName.Income, "Shop.ProfitBoost.Large.Title", "Shop.ProfitBoost.Large.Description", "Shop.ProfitBoost.Large.Banner"),
            new DefaultIapPackageSettings(
                201, IconName.Duration, "Shop.IdleTime.201.Title", "Shop.IdleTime.201.Description", "Shop.IdleTime.201.Banner"),
            new DefaultIapPackageSettings(
                202, IconName.Duration, "Shop.IdleTime.202.Title", "Shop.IdleTime.202.Description", "Shop.IdleTime.202.Banner"),
            new DefaultIapPackageSettings(
                203, IconName.Duration, "Shop.IdleTime.203.Title", "Shop.IdleTime.203.Description", "Shop.IdleTime.203.Banner"),
            new DefaultIapPackageSettings(
                204, IconName.Duration, "Shop.IdleTime.204.Title", "Shop.IdleTime.204.Description", "Shop.IdleTime.204.Banner"),
            new DefaultIapPackageSettings(
                40, IconName.Flame, "Offer.EntireEventBoost.Title", "Offer.EntireEventBoost.BoxDescription", "Offer.EntireEventBoost.Banner"),
        ],
        gemsIapPackageSettings: [
            new IapPackageSettings(10, IconName.GemPileSmall),
            new IapPackageSettings(11, IconName.GemPileMedium),
            new IapPackageSettings(12, IconName.GemPileLarge),
            new IapPackageSettings(15, IconName.GemCrate),
            new IapPackageSettings(16, IconName.GemVault),
            new IapPackageSettings(13, IconName.GemPileSmall),
            new IapPackageSettings(14, IconName.GemPileMedium),
            new IapPackageSettings(60, IconName.GemPileMedium),
            new IapPackageSettings(61, IconName.GemPileLarge),
            new IapPackageSettings(62, IconName.GemPileMedium),
            new IapPackageSettings(63, IconName.GemPileLarge),
            new IapPackageSettings(64, IconName.GemPileMedium),
            new IapPackageSettings(65, IconName.GemPileLarge),
        ],
        shopEventPackages: [
            new ShopEventPackageSettings(ShopEventTheme.BlackFriday, IapIds: [60, 61], IgpIds: [70, 71]),
            new ShopEventPackageSettings(ShopEventTheme.Christmas, IapIds: [62, 63], IgpIds: [72, 73]),
            new ShopEventPackageSettings(ShopEventTheme.Generic, IapIds: [64, 65], IgpIds: [74, 75]),
        ],
        limitedPurchasesIapPackageSettings: [
            new LimitedPurchasesIapPackageSettings(13, MaxAmountPurchasable: 1),
            new LimitedPurchasesIapPackageSettings(14, MaxAmountPurchasable: 1),
            .. new[] { 60, 61, 62, 63, 64, 65 }.Select(static id => new LimitedPurchasesIapPackageSettings(id, MaxAmountPurchasable: 3)),
        ],
        doubleGemsIapOfferSettings: [
            new DoubleGemsIapOfferSettings(StandardIapId: 10, DoublePackIapId: 13),
            new DoubleGemsIapOfferSettings(StandardIapId: 11, DoublePackIapId: 14),
        ],
        instantCashIgpPackageSettings: [
            (new FullCityId(CityId.IdleCity), InstantCash(0xD9F2C9, 0x8FD37A, 0x56C14B, 0x358F35)),
            (new FullCityId(CityId.CapitalCity), InstantCash(0xD6E9FB, 0x86BDF2, 0x3F9BF0, 0x2569B8)),
            (new FullCityId(CityId.DesertCity), InstantCash(0xFCEBC4, 0xF4C86A, 0xF0A824, 0xB8740E)),
            (new FullCityId(EventTheme.TropicalCity), InstantCash(0xCDF3EC, 0x79D8C6, 0x2FB7A0, 0x1E7F70)),
            (new FullCityId(EventTheme.ArcticCity), InstantCash(0xE6F1F8, 0xA9CBE2, 0x6E9FC4, 0x46708F)),
        ],
        captainsIapPackageSettings: [
            new CaptainIapPackageSettings(
                30, "Offer.Captain.Tropical.Title", ShopImage: IconName.Chief, DecorationsImage: IconName.CityTropical,
                CaptainIapAvailabilityType.DuringEvent, EventTheme.TropicalCity),
            new CaptainIapPackageSettings(
                31, "Offer.Captain.Arctic.Title", ShopImage: IconName.Chief, DecorationsImage: IconName.CityArctic,
                CaptainIapAvailabilityType.DuringEvent, EventTheme.ArcticCity),
        ],
        followupIapPackageSettings: [
            // Opened by the event's captain, once in each event theme; the trunk follows the kit in the same theme.
            new FollowupIapPackageSettings(
                32, "Offer.Followup.Kit.Title", IconName.MultiplierX4, FollowupIapAvailabilityType.AfterEventCaptain,
                EventCaptains: [new(30, EventTheme.TropicalCity), new(31, EventTheme.ArcticCity)]),
            new FollowupIapPackageSettings(
                33, "Offer.Followup.Trunk.Title", IconName.MultiplierX6, FollowupIapAvailabilityType.AfterIapId, UnlocksAfterIapId: 32),
        ],
        comboOfferPackageSettings: [
            new ComboOfferPackageSettings(
                5, MinAvailableItemsForPackageAvailability: 2, BackgroundImage: IconName.Star, ShopImage: IconName.ComboOffer,
                Name: "Shop.Combo.Name", Description: "Shop.Combo.Description", DescriptionWithoutNoAds: "Shop.Combo.DescriptionWithoutNoAds"),
            new ComboOfferPackageSettings(
                6, MinAvailableItemsForPackageAvailability: 1, BackgroundImage: IconName.SaleTag, ShopImage: IconName.NoAds,
                Name: "Shop.DiscountedNoAds.Name", Description: "Shop.DiscountedNoAds.Description"),
            new ComboOfferPackageSettings(
                7, MinAvailableItemsForPackageAvailability: 2, BackgroundImage: IconName.SaleTag, ShopImage: IconName.ComboOffer,
                Name: "Shop.DiscountedCombo.Name", Description: "Shop.Combo.Description",
                DescriptionWithoutNoAds: "Shop.Combo.DescriptionWithoutNoAds"),
        ],
        discountedOfferIapPackageSettings: [
            new DiscountedOfferIapPackageSettings(6, PriceFactor: 2, DiscountOfferAvailabilityType.NoAds),
            new DiscountedOfferIapPackageSettings(7, PriceFactor: 2, DiscountOfferAvailabilityType.ComboOffer, TimerDuration: 48 * 3600),
        ],
        boostIgpPackageSettings: [
            Boost(3, IconName.BoostDouble, Swatch.Amber, replacedByTutorialBoost: true),
            Boost(4, IconName.BoostDoubleLong, Swatch.Blue),
            Boost(11, IconName.BoostTriple, Swatch.Purple),
            Boost(12, IconName.BoostDouble, Swatch.Green, tutorialBoost: true),
        ]);

    /// <summary>A gem boost's card on the light and dark of its colour, framed in the colour itself.</summary>
    private static BoostIgpPackageSettings Boost(
        int igpId, IconName picture, Swatch look, bool tutorialBoost = false, bool replacedByTutorialBoost = false) => new(
        igpId, picture, TopColor: Swatch.Pale.Face, BottomColor: look.HoverFace, FrameTopColor: look.Face, FrameBottomColor: look.Lip,
        PanelBackgroundColor: look.HoverFace, IsTutorialBoost: tutorialBoost, ShouldBeReplacedByTutorialBoost: replacedByTutorialBoost);

    /// <summary>The three instant-cash cards of a city, on its own colours; the bundle grows with the hours it pays.</summary>
    private static IReadOnlyList<InstantCashIgpPackageSettings> InstantCash(uint top, uint bottom, uint frameTop, uint frameBottom)
    {
        // The colours are written as six hex digits, which leave the top byte zero, and SKColor
        // reads that byte as alpha. Without the OR they would be fully transparent. For example,
        // 0xD9F2C9 becomes 0xFFD9F2C9, the same colour at full opacity.
        static SKColor C(uint rgb) => new(0xFF000000 | rgb);
        // The ids 8, 9 and 10 are the ones both shops list in their InstantCash sections, so they
        // must change together. They repeat for each city without clashing because
        // ShopPackagesConfig keys these entries by city and id: id 8 in DesertCity and id 8 in
        // ArcticCity are two entries. That index is built when the config is constructed, so the
        // same id twice within a city, or a city listed twice, would throw there and not at a
        // later lookup. A city with no entry in Packages gets false from
        // TryGetInstantCashIgpOfferSettings.
        return [
            new(8, IconName.CashBundleSmall, C(top), C(bottom), C(frameTop), C(frameBottom)),
            new(9, IconName.CashBundleMedium, C(top), C(bottom), C(frameTop), C(frameBottom)),
            new(10, IconName.CashBundleLarge, C(top), C(bottom), C(frameTop), C(frameBottom)),
        ];
    }

    /// <summary>A sale's section: its gem packs and chests under the running sale's countdown.</summary>
    private static ShopSectionSetting Sale(
        ShopSection section, string title, ShopEventTheme theme, Swatch look, IReadOnlyList<int> iapIds, IReadOnlyList<int> igpIds) => new(
        section, title, false, string.Empty, Colors.White, look.Face, look.Lip, SectionLayout.DiscountEvent, iapIds, igpIds,
        theme);
}
