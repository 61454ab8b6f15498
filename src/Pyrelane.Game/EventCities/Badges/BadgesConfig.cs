/*
 * Chooses the icon and colours for a badge from a list of looks keyed by rank, with a separate
 * look for having no badge. Shipped supplies that look and one entry for each BadgeType value. A
 * rank added to the enum needs an entry here too, since the lookup does not fall back to another
 * look.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The no-badge look and one look per rank, the first entry of a rank winning.</summary>
public sealed class BadgesConfig(BadgeSettings noBadge, IReadOnlyList<BadgeSettings> badges) : IBadgesConfig
{
    /// <summary>Greys for no badge, then blue, bronze, silver, gold and purple up the ranks.</summary>
    public static BadgesConfig Shipped() => new(
        new BadgeSettings(Badge: null, IconName.BadgeNone, BackgroundColor: Colors.Card, ForegroundColor: Colors.Muted,
            DescriptionTextColor: Colors.Muted, FeedbackPanelGlowColor: Colors.Track),
        [
            new(BadgeType.Participation, IconName.BadgeParticipation, BackgroundColor: new(0xFFDCEBFA), ForegroundColor: UiColor.Blue,
                DescriptionTextColor: Colors.Ink, FeedbackPanelGlowColor: UiColor.Blue),
            new(BadgeType.Bronze, IconName.BadgeBronze, BackgroundColor: new(0xFFF5DEC9), ForegroundColor: new(0xFFB0642C),
                DescriptionTextColor: Colors.Ink, FeedbackPanelGlowColor: new(0xFFD98A4E)),
            new(BadgeType.Silver, IconName.BadgeSilver, BackgroundColor: new(0xFFE9ECF2), ForegroundColor: new(0xFF8A93A6),
                DescriptionTextColor: Colors.Ink, FeedbackPanelGlowColor: new(0xFFC6CCD8)),
            new(BadgeType.Gold, IconName.BadgeGold, BackgroundColor: new(0xFFFFF1C2), ForegroundColor: UiColor.Golden,
                DescriptionTextColor: Colors.Ink, FeedbackPanelGlowColor: UiColor.Golden),
            new(BadgeType.Elite, IconName.BadgeElite, BackgroundColor: new(0xFFF0DDFA), ForegroundColor: UiColor.Purple,
                DescriptionTextColor: Colors.Ink, FeedbackPanelGlowColor: UiColor.Purple),
        ]);

    /// <summary>
    /// No badge is passed as an empty optional, not as null, which throws. With the shipped looks,
    /// Silver yields the entry with IconName.BadgeSilver, and an empty optional yields the one with
    /// IconName.BadgeNone.
    /// </summary>
    public BadgeSettings GetBadgeSettings(IOptional<BadgeType> badge)
    {
        ArgumentNullException.ThrowIfNull(badge);
        // A present rank without an entry throws KeyNotFoundException; returning the no-badge look
        // instead would hide the gap in the configuration.
        return badge.Match(
            rank => badges.FirstOrDefault(b => b.Badge == rank)
                ?? throw new KeyNotFoundException($"No badge settings for {rank}"),
            () => noBadge);
    }
}
