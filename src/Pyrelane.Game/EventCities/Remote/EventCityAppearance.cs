/*
 * Holds an event's theme, reward variant and elite limit without checking them;
 * EventCityAppearanceFactory validates before it fills one, while the parameterless constructor
 * leaves a limit of 0, which that validation refuses.
 */
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities.Remote;

/// <inheritdoc cref="IEventCityAppearance"/>
public sealed record EventCityAppearance : IEventCityAppearance
{
    public EventCityAppearance()
    {
    }

    public EventCityAppearance(EventTheme theme, EventRewardVariant rewardVariant, int eliteBadgeTimeLimitSeconds)
    {
        Theme = theme;
        RewardVariant = rewardVariant;
        EliteBadgeTimeLimitSeconds = eliteBadgeTimeLimitSeconds;
    }

    public EventTheme Theme { get; set; }

    public EventRewardVariant RewardVariant { get; set; }

    public int EliteBadgeTimeLimitSeconds { get; set; }
}
