using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>One event's schedule and look, with its state and countdowns by the device clock.</summary>
public interface IEventCityMetaModel
{
    string Id { get; }

    EventTheme Theme { get; }

    EventRewardVariant RewardVariant { get; }

    DateTime AnnounceAtUtc { get; }

    DateTime StartAtUtc { get; }

    DateTime EndAtUtc { get; }

    bool IsActive { get; }

    bool IsAnnounced { get; }

    bool IsRunning { get; }

    bool IsExpired { get; }

    bool IsVisibleToPlayer { get; }

    IReadOnlyReactiveProperty<EventCityState> State { get; }

    IReadOnlyReactiveProperty<double> StartsInSeconds { get; }

    IReadOnlyReactiveProperty<double> EndsInSeconds { get; }

    /// <summary>Reads another record and recomputes the state and countdowns at once.</summary>
    void SetPersistence(IEventCityMetaPersistence persistence);

    /// <summary>Whether the event runs at <paramref name="dateTime"/>: from its start, up to but not at its end.</summary>
    bool GetIsRunningOnDate(DateTime dateTime);
}
