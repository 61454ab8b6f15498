/*
 * Turns a badge rank into its localization term and then into text for the player.
 * GetLocalizedName relies on GetTerm, so a value outside the named ranks throws ArgumentException
 * from either.
 */
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The names of the badge ranks.</summary>
public static class BadgeTypeExtensions
{
    /// <summary>The term that names the rank.</summary>
    public static string GetTerm(this BadgeType badge) => badge switch
    {
        BadgeType.Participation => "BadgeParticipation",
        BadgeType.Bronze => "BadgeBronze",
        BadgeType.Silver => "BadgeSilver",
        BadgeType.Gold => "BadgeGold",
        BadgeType.Elite => "BadgeElite",
        _ => throw new ArgumentException($"No badge of value {(int)badge}.", nameof(badge)),
    };

    public static string GetLocalizedName(this BadgeType badge, ILocalizationService texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Without a translation the term itself is shown, for example "BadgeGold".
        return texts.GetTranslation(badge.GetTerm()) ?? badge.GetTerm();
    }
}
