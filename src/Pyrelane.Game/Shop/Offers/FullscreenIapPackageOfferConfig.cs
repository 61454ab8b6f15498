/*
 * Holds a list of per-package looks and finds one by package id. The colours and icon go to the
 * panel as they are, while the title, box, banner and bottom strings are terms that the default
 * resources provider translates before they are shown. Both lookups run through TryGetSettings, so
 * they agree on which packages have an entry; they differ only in how they report a missing one.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>The packages that have a full-screen offer, each with its look.</summary>
public interface IFullscreenIapPackageOfferConfig
{
    /// <exception cref="ArgumentOutOfRangeException">The package has no full-screen look.</exception>
    FullscreenOfferSettings GetSettings(int iapId);

    /// <summary>
    /// Returns false when no entry has the id; settings is then null despite its non-nullable type,
    /// so check the result before using it.
    /// </summary>
    bool TryGetSettings(int iapId, out FullscreenOfferSettings settings);
}

/// <inheritdoc />
public sealed class FullscreenIapPackageOfferConfig(IReadOnlyList<FullscreenOfferSettings> entries) : IFullscreenIapPackageOfferConfig
{
    /// <summary>As the game ships: the no-ads package, the two event cities' captains and the entire-event boost.</summary>
    public static FullscreenIapPackageOfferConfig Shipped { get; } = new([
        new FullscreenOfferSettings(
            IapId: 1, MainGraphicSprite: IconName.NoAds, GlowColor: Swatch.Amber.Face, DescriptionBoxColor: Colors.White,
            BannerColor: Swatch.Red.Face, TopGradientColor: Swatch.Red.Face, BottomGradientColor: Swatch.Red.Lip,
            Title: "Offer.NoAds.Title", BoxTitle: "Offer.NoAds.BoxTitle", BoxDescription: "Offer.NoAds.BoxDescription",
            Banner: "Offer.NoAds.Banner", BottomDescription: "Offer.NoAds.Footer"),
        new FullscreenOfferSettings(
            IapId: 30, MainGraphicSprite: IconName.Chief, GlowColor: Swatch.Amber.Face, DescriptionBoxColor: Colors.White,
            BannerColor: Swatch.Green.Face, TopGradientColor: Swatch.Green.Face, BottomGradientColor: Swatch.Green.Lip,
            Title: "Offer.Captain.Tropical.Title", BoxTitle: "Offer.Captain.Tropical.BoxTitle", BoxDescription: "Offer.Captain.Tropical.BoxTitle",
            Banner: "AvailableFor", BottomDescription: "Offer.Captain.Footer"),
        new FullscreenOfferSettings(
            IapId: 31, MainGraphicSprite: IconName.Chief, GlowColor: Swatch.Amber.Face, DescriptionBoxColor: Colors.White,
            BannerColor: Swatch.Blue.Face, TopGradientColor: Swatch.Blue.Face, BottomGradientColor: Swatch.Blue.Lip,
            Title: "Offer.Captain.Arctic.Title", BoxTitle: "Offer.Captain.Arctic.BoxTitle", BoxDescription: "Offer.Captain.Arctic.BoxTitle",
            Banner: "AvailableFor", BottomDescription: "Offer.Captain.Footer"),
        new FullscreenOfferSettings(
            IapId: 40, MainGraphicSprite: IconName.Income, GlowColor: Swatch.Amber.Face, DescriptionBoxColor: Colors.White,
            BannerColor: Swatch.Green.Face, TopGradientColor: Swatch.Amber.Face, BottomGradientColor: Swatch.Amber.Lip,
            Title: "Offer.EntireEventBoost.Title", BoxTitle: "Offer.EntireEventBoost.BoxTitle",
            BoxDescription: "Offer.EntireEventBoost.BoxDescription", Banner: "Offer.EntireEventBoost.Banner",
            BottomDescription: "Offer.EntireEventBoost.Footer"),
    ]);

    /// <summary>
    /// Turns a failed lookup into an exception that carries the id. With the shipped entries, 30
    /// returns the tropical captain's look, while 2 matches nothing and throws.
    /// </summary>
    public FullscreenOfferSettings GetSettings(int iapId) =>
        TryGetSettings(iapId, out var found)
            ? found
            : throw new ArgumentOutOfRangeException(nameof(iapId), iapId, $"No visuals setting found in Fullscreen Iap Package Config for Iap Id: {iapId}");

    /// <summary>
    /// Scans the entries in list order on each call and keeps no index, so the cost grows with the
    /// list.
    /// </summary>
    public bool TryGetSettings(int iapId, out FullscreenOfferSettings settings)
    {
        // If two entries share an id, the earlier one wins and the later one is never returned.
        // The null-forgiving mark only quiets the compiler, as a miss really yields null.
        settings = entries.FirstOrDefault(e => e.IapId == iapId)!;
        return settings is not null;
    }
}
