using Pyrelane.Game.Cities;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities;

/// <summary>What a remote event-city announcement says of the event's look, rewards and elite time limit.</summary>
public interface IEventCityAppearance : IRemoteEventAppearance
{
    EventTheme Theme { get; }

    EventRewardVariant RewardVariant { get; }

    int EliteBadgeTimeLimitSeconds { get; }
}
