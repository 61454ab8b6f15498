using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The looks of the badge ranks.</summary>
public interface IBadgesConfig
{
    /// <summary>The no-badge settings for an empty badge, else the rank's.</summary>
    /// <exception cref="KeyNotFoundException">The configuration lists no settings for that rank.</exception>
    BadgeSettings GetBadgeSettings(IOptional<BadgeType> badge);
}
