/*
 * Finds the interstitial look of a package in a list given at construction; Shipped is the
 * built-in list, with a single entry. Both lookups share TryGetSettings, and GetSettings only
 * turns its miss into an exception. The title, description and banner texts in an entry are
 * localization keys, which the resource providers translate, so they must not be shown as they
 * stand.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Painting;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>The packages that may interrupt play, each with its look.</summary>
public interface IInterstitialIapPackageOfferConfig
{
    /// <exception cref="ArgumentOutOfRangeException">The package has no interstitial look.</exception>
    InterstitialOfferSettings GetSettings(int iapId);

    /// <summary>
    /// On false, settings is null in spite of its type, so read it only after true.
    /// </summary>
    bool TryGetSettings(int iapId, out InterstitialOfferSettings settings);
}

/// <inheritdoc />
public sealed class InterstitialIapPackageOfferConfig(IReadOnlyList<InterstitialOfferSettings> entries) : IInterstitialIapPackageOfferConfig
{
    /// <summary>As the game ships: the entire-event boost, offered in an event town.</summary>
    public static InterstitialIapPackageOfferConfig Shipped { get; } = new([
        new InterstitialOfferSettings(
            IapId: 40, FrameColor: Swatch.Amber.Lip, BackgroundTopColor: Swatch.Amber.Face, BackgroundBottomColor: Colors.Paper,
            GlowColor: Swatch.Amber.Face, StarsGlowColor: Colors.White,
            RadialGlowGradient: new Gradient(GradientKind.Radial, [new(0, Colors.White), new(1, Swatch.Amber.Face.WithAlpha(0))]),
            Title: "Offer.EntireEventBoost.Title", Description: "Offer.EntireEventBoost.BoxDescription",
            Banner1: "Offer.EntireEventBoost.BoxTitle", Banner2: "Offer.EntireEventBoost.Banner", MainGraphicSprite: IconName.Flame),
    ]);

    public InterstitialOfferSettings GetSettings(int iapId) =>
        TryGetSettings(iapId, out var found)
            ? found
            : throw new ArgumentOutOfRangeException(nameof(iapId), iapId, $"No interstitial settings found for Iap Id: {iapId}");

    public bool TryGetSettings(int iapId, out InterstitialOfferSettings settings)
    {
        // The first entry wins if an id is listed twice. With the shipped list, 40 finds its
        // entry, while 41 gives null and false.
        settings = entries.FirstOrDefault(e => e.IapId == iapId)!;
        return settings is not null;
    }
}
