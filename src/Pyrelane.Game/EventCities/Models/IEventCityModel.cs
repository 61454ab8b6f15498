using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.EventCities.Milestones;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>One event city: its schedule, milestones, the player's part in it and the elite countdown.</summary>
public interface IEventCityModel
{
    IReadOnlyReactiveProperty<DateTime> BeganParticipatingAt { get; }

    IReadOnlyReactiveProperty<bool> HasSeenEventEndedPopup { get; }

    IEventCityMetaModel MetaModel { get; }

    IEventMilestoneModelPool MilestoneModelPool { get; }

    IReadOnlyReactiveProperty<bool> HasStartedEvent { get; }

    /// <summary>The seconds left for the elite milestone; the whole limit until the player joins.</summary>
    IReadOnlyReactiveProperty<double> EliteBadgeRemainingSeconds { get; }

    int EliteBadgeTimeLimitInSeconds { get; }

    /// <summary>Marks a joined event as over; does nothing for one never joined.</summary>
    void LeaveEvent();

    /// <summary>Joins now: marks a fresh join and stamps the join time with the device clock.</summary>
    void StartEvent();
}
