/*
 * Puts live objects over one EventCitySavegame. The constructor wraps the nested records in their
 * own persistence objects and seeds two reactive properties from the stored values, whose later
 * changes flow back into the record. EventCityPersistencePool creates one instance per stored
 * event and reads HasStartedEvent to decide whether the event may be removed and how much of its
 * schedule may still change.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities;

/// <summary>One stored event city: its schedule, milestones, once-flags and the player's part in it.</summary>
public interface IEventCityPersistence
{
    IEventCityMetaPersistence MetaPersistence { get; }

    IObjectivePersistencePool MilestonePersistencePool { get; }

    IReactiveProperty<DateTime> BeganParticipatingAt { get; }

    IReactiveProperty<bool> HasSeenEventEndedPopup { get; }

    /// <summary>
    /// The same mutable object the reactive properties write to; a value set on it directly does
    /// not reach them or their subscribers.
    /// </summary>
    EventCitySavegame Savegame { get; }

    /// <summary>True while the player has joined, that is while the join time is not the minimum date-time.</summary>
    IReadOnlyReactiveProperty<bool> HasStartedEvent { get; }

    IOccursOncePerEventPersistence OccursOncePerEventPersistence { get; }
}

/// <summary>Mirrors one stored event; every later change of its two values is written to the record at once.</summary>
public sealed class EventCityPersistence : IEventCityPersistence
{
    public EventCityPersistence(
        EventCitySavegame savegame,
        IFactory<ObjectivePoolSavegame, ObjectivePersistencePool> milestones,
        IFactory<OccursOncePerEventSavegame, OccursOncePerEventPersistence> occursOnce,
        IDisposer disposer)
    {
        Savegame = savegame;
        MetaPersistence = new EventCityMetaPersistence(savegame.EventCityMetaSavegame);
        MilestonePersistencePool = milestones.Create(savegame.MilestonePoolSavegame);
        OccursOncePerEventPersistence = occursOnce.Create(savegame.OccursOncePerEventSavegame);
        var began = new ReactiveProperty<DateTime>(savegame.BeganParticipatingAt).AddTo(disposer);
        // Skipping the current value keeps the subscription from writing back what was just
        // loaded. It ends with the disposer, after which changes no longer reach the record.
        began.SkipLatestValueOnSubscribe().Subscribe(v => savegame.BeganParticipatingAt = v).AddTo(disposer);
        BeganParticipatingAt = began;
        var seen = new ReactiveProperty<bool>(savegame.HasSeenEventEndedPopup).AddTo(disposer);
        seen.SkipLatestValueOnSubscribe().Subscribe(v => savegame.HasSeenEventEndedPopup = v).AddTo(disposer);
        HasSeenEventEndedPopup = seen;
        // Derived from the join time and not stored itself: setting BeganParticipatingAt back to
        // DateTime.MinValue turns it false again, and the pool may then remove the event.
        HasStartedEvent = began.Select(static t => t != DateTime.MinValue).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IEventCityMetaPersistence MetaPersistence { get; }

    public IObjectivePersistencePool MilestonePersistencePool { get; }

    public IReactiveProperty<DateTime> BeganParticipatingAt { get; }

    public IReactiveProperty<bool> HasSeenEventEndedPopup { get; }

    public EventCitySavegame Savegame { get; }

    public IReadOnlyReactiveProperty<bool> HasStartedEvent { get; }

    public IOccursOncePerEventPersistence OccursOncePerEventPersistence { get; }
}
