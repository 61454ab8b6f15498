using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Progress;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities;

/// <summary>The stored event cities and which of them is current.</summary>
public interface IEventCityPersistencePool : ICurrentEventTheme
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

    EventTheme ICurrentEventTheme.CurrentEventTheme => Current?.MetaPersistence.Theme ?? EventTheme.TropicalCity;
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
