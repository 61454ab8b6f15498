/*
 * Turns an event's stored dates into a state and two countdowns. Update runs at construction, on
 * each tick and after SetPersistence, and writes all three values from a single reading of the
 * clock. The Is-properties built on the dates are worked out at the moment of the call and ignore
 * the feature lock, while State and IsVisibleToPlayer show the last sample.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>
/// Recomputes the event's state and countdowns at once and every second; a locked feature shows every event as
/// inactive, and a change of the lock shows at the next tick.
/// </summary>
public sealed class EventCityMetaModel : IEventCityMetaModel
{
    private static readonly TimeSpan _updateInterval = TimeSpan.FromSeconds(1);
    private readonly IScheduler _scheduler;
    private readonly IEventCityFeatureUnlockModel _unlock;
    private readonly ReactiveProperty<EventCityState> _state;
    private readonly ReactiveProperty<double> _startsInSeconds;
    private readonly ReactiveProperty<double> _endsInSeconds;
    private IEventCityMetaPersistence _persistence;

    public EventCityMetaModel(
        IEventCityMetaPersistence persistence, IDisposer disposer, IScheduler scheduler, IEventCityFeatureUnlockModel unlock)
    {
        _persistence = persistence;
        _scheduler = scheduler;
        _unlock = unlock;
        _state = new ReactiveProperty<EventCityState>(EventCityState.Inactive).AddTo(disposer);
        _startsInSeconds = new ReactiveProperty<double>(0).AddTo(disposer);
        _endsInSeconds = new ReactiveProperty<double>(0).AddTo(disposer);
        // The first scheduled run comes only after an interval, so this call fills the values
        // before anyone can read them.
        Update();
        scheduler.ScheduleRepeating(_updateInterval, _updateInterval, Update).AddTo(disposer);
    }

    public string Id => _persistence.Id ?? "";

    public EventTheme Theme => _persistence.Theme;

    public EventRewardVariant RewardVariant => _persistence.RewardVariant;

    public DateTime AnnounceAtUtc => _persistence.AnnounceAtUtc;

    public DateTime StartAtUtc => _persistence.StartAtUtc;

    public DateTime EndAtUtc => _persistence.EndAtUtc;

    public bool IsActive => IsAnnounced || IsRunning;

    /// <summary>
    /// The announcement ends at the instant the event starts, so an event is not both announced and
    /// running at one time.
    /// </summary>
    public bool IsAnnounced => AnnounceAtUtc <= Now && Now < StartAtUtc;

    public bool IsRunning => GetIsRunningOnDate(Now);

    public bool IsExpired => Now >= EndAtUtc;

    public bool IsVisibleToPlayer => _state.Value != EventCityState.Inactive;

    public IReadOnlyReactiveProperty<EventCityState> State => _state;

    public IReadOnlyReactiveProperty<double> StartsInSeconds => _startsInSeconds;

    public IReadOnlyReactiveProperty<double> EndsInSeconds => _endsInSeconds;

    private DateTime Now => _scheduler.Now.UtcDateTime;

    public void SetPersistence(IEventCityMetaPersistence persistence)
    {
        _persistence = persistence;
        // Otherwise the old record's state and countdowns would stand until the next tick.
        Update();
    }

    public bool GetIsRunningOnDate(DateTime dateTime) => StartAtUtc <= dateTime && dateTime < EndAtUtc;

    private void Update()
    {
        var now = Now;
        // The latest phase is tested first, since a past event also meets the start test. With
        // start 10:00 and end 12:00, 11:30 gives Running and 12:00 gives Expired.
        _state.Value = !_unlock.IsUnlocked.Value ? EventCityState.Inactive
            : now >= EndAtUtc ? EventCityState.Expired
            : StartAtUtc <= now ? EventCityState.Running
            : AnnounceAtUtc <= now ? EventCityState.Announced
            : EventCityState.Inactive;
        // Held at zero once the date has passed: at 11:30 in that example this is 0 and the end
        // countdown 1800.
        _startsInSeconds.Value = Math.Max(0, (StartAtUtc - now).TotalSeconds);
        _endsInSeconds.Value = Math.Max(0, (EndAtUtc - now).TotalSeconds);
    }
}
