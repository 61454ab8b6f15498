/*
 * Joins one event's stored record to its schedule model, its milestones and an elite countdown.
 * The participation properties pass the record's values through, while the countdown is a sample
 * that UpdateElite takes at construction, on each tick and on each join. StartEvent and LeaveEvent
 * write the player's part back to the record. The child models share this model's disposer, so
 * they end together with it.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>
/// The current event city over its stored record. The elite countdown runs from the join, is recomputed at once and
/// every second, and never exceeds the time left in the event.
/// </summary>
public sealed class EventCityModel : IEventCityModel
{
    private static readonly TimeSpan _updateInterval = TimeSpan.FromSeconds(1);
    private readonly IEventCityPersistence _persistence;
    private readonly IScheduler _scheduler;
    private readonly IEventCityFirstAccessModel _firstAccess;
    private readonly ReactiveProperty<double> _eliteRemaining;

    public EventCityModel(
        IEventCityPersistence persistence, IDisposer disposer,
        IFactory<IEventCityMetaPersistence, IDisposer, EventCityMetaModel> metaModels,
        IFactory<IObjectivePersistencePool, IEventCityPersistence, IDisposer, EventMilestoneModelPool> milestonePools,
        IEventCityFirstAccessModel firstAccess, IScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(metaModels);
        ArgumentNullException.ThrowIfNull(milestonePools);
        _persistence = persistence;
        _scheduler = scheduler;
        _firstAccess = firstAccess;
        // Created before UpdateElite runs, because that reads this model's end countdown.
        MetaModel = metaModels.Create(persistence.MetaPersistence, disposer);
        MilestoneModelPool = milestonePools.Create(persistence.MilestonePersistencePool, persistence, disposer);
        _eliteRemaining = new ReactiveProperty<double>(EliteBadgeTimeLimitInSeconds).AddTo(disposer);
        UpdateElite();
        scheduler.ScheduleRepeating(_updateInterval, _updateInterval, UpdateElite).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<DateTime> BeganParticipatingAt => _persistence.BeganParticipatingAt;

    public IReadOnlyReactiveProperty<bool> HasSeenEventEndedPopup => _persistence.HasSeenEventEndedPopup;

    public IEventCityMetaModel MetaModel { get; }

    public IEventMilestoneModelPool MilestoneModelPool { get; }

    public IReadOnlyReactiveProperty<bool> HasStartedEvent => _persistence.HasStartedEvent;

    public IReadOnlyReactiveProperty<double> EliteBadgeRemainingSeconds => _eliteRemaining;

    /// <summary>
    /// Read from the record at each use, so a changed limit reaches the countdown at the next
    /// update.
    /// </summary>
    public int EliteBadgeTimeLimitInSeconds => _persistence.MetaPersistence.EliteBadgeTimeLimitInSeconds;

    public void LeaveEvent()
    {
        if (HasStartedEvent.Value)
            _persistence.HasSeenEventEndedPopup.Value = true;
    }

    public void StartEvent()
    {
        _firstAccess.SetIsFirstTimeOnEvent(true);
        _persistence.BeganParticipatingAt.Value = _scheduler.Now.UtcDateTime;
        // Comes after the stamp, since the elapsed time is measured from it, and spares the
        // countdown a wait for the next tick.
        UpdateElite();
    }

    private void UpdateElite()
    {
        // Without a join there is no moment to measure from, so the whole limit stands; the cap by
        // the event's end applies only afterwards.
        if (!HasStartedEvent.Value)
        {
            _eliteRemaining.Value = EliteBadgeTimeLimitInSeconds;
            return;
        }

        // With a limit of 3600, a join 600 seconds ago and 1800 seconds to the event's end, the
        // smaller of 3000 and 1800 gives 1800. After 4000 seconds the limit yields -400, which
        // becomes 0.
        var elapsed = (_scheduler.Now.UtcDateTime - BeganParticipatingAt.Value).TotalSeconds;
        _eliteRemaining.Value = Math.Max(0, Math.Min(EliteBadgeTimeLimitInSeconds - elapsed, MetaModel.EndsInSeconds.Value));
    }
}
