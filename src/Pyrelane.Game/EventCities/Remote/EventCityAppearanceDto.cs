using Pyrelane.Game.Cities;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities.Remote;

/// <summary>An event city's appearance object as it comes; a missing member reads as 0.</summary>
public sealed record EventCityAppearanceDto(EventTheme Theme, EventRewardVariant RewardVariant, int EliteBadgeTimeLimitSeconds)
    : IRemoteEventAppearanceDto;
