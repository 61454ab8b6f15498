using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;
using Pyrelane.Services.LiveOps.RemoteContent;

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

    /// <summary>
    /// Follows the backend's changes: the end, rewards and elite limit always, the look and the start only while the
    /// player has not joined. The identity and the milestone list never change.
    /// </summary>
    void UpdateFromRemoteEvent(IRemoteEvent<IEventCityAppearance> remoteEvent, bool isParticipating);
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

    public void UpdateFromRemoteEvent(IRemoteEvent<IEventCityAppearance> remoteEvent, bool isParticipating)
    {
        savegame.RewardVariant = remoteEvent.Appearance.RewardVariant;
        savegame.EliteBadgeTimeLimitInSeconds = remoteEvent.Appearance.EliteBadgeTimeLimitSeconds;
        savegame.EndAtUtc = remoteEvent.EndAt;
        if (isParticipating)
            return;
        savegame.Theme = remoteEvent.Appearance.Theme;
        savegame.AnnounceAtUtc = remoteEvent.AnnouncedAt;
        savegame.StartAtUtc = remoteEvent.StartAt;
    }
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

    /// <summary>Stores a newly announced event, or refreshes the stored one of that id.</summary>
    void AddOrUpdate(IRemoteEvent<IEventCityAppearance> remoteEvent);

    /// <summary>Drops an event the backend deleted, unless the player joined it; a joined event is kept for good.</summary>
    void Remove(IRemoteEvent<IEventCityAppearance> remoteEvent);

    /// <summary>The stored event of that id, or null.</summary>
    IEventCityPersistence? GetEventCityById(string eventId);

    /// <summary>The stored event that is current, or null when none is or the current id names none.</summary>
    IEventCityPersistence? Current => CurrentEventCityId.Value is { Length: > 0 } id ? GetEventCityById(id) : null;
}

/// <summary>
/// Wraps every stored event of the section; the current id is written back at every change, and an event added or
/// removed here is added to or removed from the section at once.
/// </summary>
public sealed class EventCityPersistencePool : IEventCityPersistencePool
{
    private readonly ReactiveDictionary<string, IEventCityPersistence> _eventCities = new();
    private readonly EventCityPoolSavegame _savegame;
    private readonly IFactory<EventCitySavegame, EventCityPersistence> _factory;
    private readonly Lazy<IEventRewardData> _rewards;
    private readonly IMVPLogger _logger;

    public EventCityPersistencePool(
        EventCityPoolSavegame savegame, IFactory<EventCitySavegame, EventCityPersistence> factory, Lazy<IEventRewardData> rewards,
        IMVPLogger logger, IDisposer disposer)
    {
        _savegame = savegame;
        _factory = factory;
        _rewards = rewards;
        _logger = logger;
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

    public void AddOrUpdate(IRemoteEvent<IEventCityAppearance> remoteEvent)
    {
        ArgumentNullException.ThrowIfNull(remoteEvent);
        if (_eventCities.TryGetValue(remoteEvent.ServerId, out var stored))
        {
            stored.MetaPersistence.UpdateFromRemoteEvent(remoteEvent, stored.HasStartedEvent.Value);
            return;
        }

        var appearance = remoteEvent.Appearance;
        var record = new EventCitySavegame
        {
            EventCityMetaSavegame = new EventCityMetaSavegame
            {
                Id = remoteEvent.ServerId,
                Version = remoteEvent.Version,
                IsLocal = remoteEvent.IsLocal,
                Theme = appearance.Theme,
                RewardVariant = appearance.RewardVariant,
                EliteBadgeTimeLimitInSeconds = appearance.EliteBadgeTimeLimitSeconds,
                AnnounceAtUtc = remoteEvent.AnnouncedAt,
                StartAtUtc = remoteEvent.StartAt,
                EndAtUtc = remoteEvent.EndAt,
            },
            MilestonePoolSavegame = new ObjectivePoolSavegame
            {
                Objectives = [.. _rewards.Value.GetMilestoneIds(appearance.RewardVariant)
                    .Select(static id => new ObjectiveSavegame { ObjectiveId = id, CompletedAt = DateTime.MinValue })],
            },
            BeganParticipatingAt = DateTime.MinValue,
        };
        _savegame.EventCities[remoteEvent.ServerId] = record;
        _eventCities.Add(remoteEvent.ServerId, _factory.Create(record));
    }

    public void Remove(IRemoteEvent<IEventCityAppearance> remoteEvent)
    {
        ArgumentNullException.ThrowIfNull(remoteEvent);
        if (!_eventCities.TryGetValue(remoteEvent.ServerId, out var stored))
        {
            _logger.Error("Tried to delete event city with ID=" + remoteEvent.ServerId + " but it does not exist.");
            return;
        }

        if (stored.HasStartedEvent.Value)
            return;
        _savegame.EventCities.Remove(remoteEvent.ServerId);
        _eventCities.Remove(remoteEvent.ServerId);
    }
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
