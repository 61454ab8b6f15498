using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities;

/// <summary>The schedule and look of one stored event, read straight from its record.</summary>
public interface IEventCityMetaPersistence
{
    string? Id { get; }

    int Version { get; }

    bool IsLocal { get; }

    EventTheme Theme { get; }

    EventRewardVariant RewardVariant { get; }

    DateTime AnnounceAtUtc { get; }

    DateTime StartAtUtc { get; }

    DateTime EndAtUtc { get; }

    int EliteBadgeTimeLimitInSeconds { get; }
}

/// <inheritdoc />
public sealed class EventCityMetaPersistence(EventCityMetaSavegame savegame) : IEventCityMetaPersistence
{
    public string? Id => savegame.Id;

    public int Version => savegame.Version;

    public bool IsLocal => savegame.IsLocal;

    public EventTheme Theme => savegame.Theme;

    public EventRewardVariant RewardVariant => savegame.RewardVariant;

    public DateTime AnnounceAtUtc => savegame.AnnounceAtUtc;

    public DateTime StartAtUtc => savegame.StartAtUtc;

    public DateTime EndAtUtc => savegame.EndAtUtc;

    public int EliteBadgeTimeLimitInSeconds => savegame.EliteBadgeTimeLimitInSeconds;
}

/// <summary>The once-flags of one event.</summary>
public interface IOccursOncePerEventPersistence
{
    /// <summary>The flag of <paramref name="key"/>; every request returns the same object.</summary>
    IReadOnlyReactiveProperty<bool> HasOccurred(OccursOncePerEventKey key);

    void SetOccurred(OccursOncePerEventKey key, bool occured);
}

/// <summary>Keeps each set flag once in the record's key list.</summary>
public sealed class OccursOncePerEventPersistence(OccursOncePerEventSavegame savegame, IDisposer disposer)
    : IOccursOncePerEventPersistence
{
    private readonly Dictionary<OccursOncePerEventKey, ReactiveProperty<bool>> _flags = [];

    public IReadOnlyReactiveProperty<bool> HasOccurred(OccursOncePerEventKey key) => Flag(key);

    public void SetOccurred(OccursOncePerEventKey key, bool occured)
    {
        if (occured && !savegame.Keys.Contains(key))
            savegame.Keys.Add(key);
        else if (!occured)
            savegame.Keys.Remove(key);
        Flag(key).Value = occured;
    }

    private ReactiveProperty<bool> Flag(OccursOncePerEventKey key)
    {
        if (!_flags.TryGetValue(key, out var flag))
            _flags[key] = flag = new ReactiveProperty<bool>(savegame.Keys.Contains(key)).AddTo(disposer);
        return flag;
    }
}

/// <summary>One stored event city: its schedule, milestones, once-flags and the player's part in it.</summary>
public interface IEventCityPersistence
{
    IEventCityMetaPersistence MetaPersistence { get; }

    IObjectivePersistencePool MilestonePersistencePool { get; }

    IReactiveProperty<DateTime> BeganParticipatingAt { get; }

    IReactiveProperty<bool> HasSeenEventEndedPopup { get; }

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
        began.SkipLatestValueOnSubscribe().Subscribe(v => savegame.BeganParticipatingAt = v).AddTo(disposer);
        BeganParticipatingAt = began;
        var seen = new ReactiveProperty<bool>(savegame.HasSeenEventEndedPopup).AddTo(disposer);
        seen.SkipLatestValueOnSubscribe().Subscribe(v => savegame.HasSeenEventEndedPopup = v).AddTo(disposer);
        HasSeenEventEndedPopup = seen;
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

/// <summary>The stored event cities and which of them is current.</summary>
public interface IEventCityPersistencePool
{
    IReadOnlyReactiveDictionary<string, IEventCityPersistence> EventCities { get; }

    IReactiveProperty<string?> CurrentEventCityId { get; }

    /// <summary>The stored event of that id, or null.</summary>
    IEventCityPersistence? GetEventCityById(string eventId);

    /// <summary>The stored event that is current, or null when none is or the current id names none.</summary>
    IEventCityPersistence? Current => CurrentEventCityId.Value is { Length: > 0 } id ? GetEventCityById(id) : null;
}

/// <summary>Wraps every stored event of the section; the current id is written back at every change.</summary>
public sealed class EventCityPersistencePool : IEventCityPersistencePool
{
    private readonly ReactiveDictionary<string, IEventCityPersistence> _eventCities = new();

    public EventCityPersistencePool(
        EventCityPoolSavegame savegame, IFactory<EventCitySavegame, EventCityPersistence> factory, IDisposer disposer)
    {
        _eventCities.AddTo(disposer);
        foreach (var (id, record) in savegame.EventCities)
            _eventCities.Add(id, factory.Create(record));
        var current = new ReactiveProperty<string?>(savegame.CurrentEventCityId).AddTo(disposer);
        current.SkipLatestValueOnSubscribe().Subscribe(v => savegame.CurrentEventCityId = v).AddTo(disposer);
        CurrentEventCityId = current;
    }

    public IReadOnlyReactiveDictionary<string, IEventCityPersistence> EventCities => _eventCities;

    public IReactiveProperty<string?> CurrentEventCityId { get; }

    public IEventCityPersistence? GetEventCityById(string eventId) => _eventCities.GetValueOrDefault(eventId);
}

/// <summary>The stored event cities in the savegame scope, over the loaded savegame's section.</summary>
public sealed class EventCitiesSavegameInstaller(EventCityPoolSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<OccursOncePerEventSavegame, OccursOncePerEventPersistence>();
        scope.BindFactory<EventCitySavegame, EventCityPersistence>();
        scope.Bind<EventCityPersistencePool>().AsInterfaces();
    }
}
