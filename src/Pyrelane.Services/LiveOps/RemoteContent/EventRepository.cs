/*
 * Turns the items of an events synchronizer into typed events for one group. The constructor fills
 * the dictionary from the items already visible and then subscribes, so later merges arrive as
 * differences in OnDataChanged. Both paths pass an item through IsValidEvent and then
 * TryAddOrUpdate, which relies on the appearance factory for the typed part. The debug entry point
 * writes into the same dictionary and publishes on the same subject.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>The valid events of one group, following the events synchronizer.</summary>
public interface IEventRepository<TAppearance>
{
    string GroupName { get; }

    IReadOnlyDictionary<string, IRemoteEvent<TAppearance>> RemoteEvents { get; }

    IObservable<RemoteEventRepoChangedEvent<TAppearance>> OnRemoteEventRepoChanged { get; }
}

/// <summary>
/// Keeps the events of one group whose end has not passed and whose appearance reads, each under its server id, and
/// publishes what every events synchronisation added, updated and deleted. Ended events stay until deleted.
/// </summary>
public sealed class EventRepository<TAppearance> : IEventRepository<TAppearance>, IDebugEventRepository<TAppearance>
{
    private readonly IMVPLogger _logger;
    private readonly IRemoteEventAppearanceFactory<TAppearance> _appearanceFactory;
    private readonly IWallClock _clock;
    private readonly Dictionary<string, IRemoteEvent<TAppearance>> _remoteEvents;
    private readonly Subject<RemoteEventRepoChangedEvent<TAppearance>> _onRemoteEventRepoChanged = new();
    private readonly string _prefix = $"[EventRepository_{typeof(TAppearance).Name}]";

    public EventRepository(
        string groupName, IMVPLogger logger, IDisposer disposer, IRemoteDataSynchronizer? eventsSynchronizer,
        IRemoteEventAppearanceFactory<TAppearance> appearanceFactory, IWallClock clock)
    {
        GroupName = groupName;
        _logger = logger;
        _appearanceFactory = appearanceFactory;
        _clock = clock;
        _remoteEvents = [];
        // A client that could not be set up has no events to follow.
        foreach (var item in eventsSynchronizer?.Items ?? [])
        {
            // Filling at construction publishes nothing, so a consumer takes the starting state
            // from RemoteEvents and follows changes from there.
            if (IsValidEvent(item))
                TryAddOrUpdate(item);
        }

        eventsSynchronizer?.OnDataChanged.Subscribe(OnDataChanged).AddTo(disposer);
        _onRemoteEventRepoChanged.AddTo(disposer);
    }

    public string GroupName { get; }

    /// <summary>
    /// This is the live dictionary, not a copy: later merges show through a reference taken
    /// earlier, and a key added during enumeration makes that enumeration throw.
    /// </summary>
    public IReadOnlyDictionary<string, IRemoteEvent<TAppearance>> RemoteEvents => _remoteEvents;

    public IObservable<RemoteEventRepoChangedEvent<TAppearance>> OnRemoteEventRepoChanged => _onRemoteEventRepoChanged;

    public void DebugForcePublishRemoteEventRepoChangedEvent(RemoteEventRepoChangedEvent<TAppearance> eventArgs)
    {
        // Updated and deleted entries in the argument reach subscribers without touching the
        // dictionary; with no local event among the added ones, nothing is published.
        var stored = false;
        foreach (var remoteEvent in eventArgs.Added.Where(e => e.IsLocal))
        {
            _remoteEvents[remoteEvent.ServerId] = remoteEvent;
            stored = true;
        }

        if (stored)
            _onRemoteEventRepoChanged.OnNext(eventArgs);
    }

    private void OnDataChanged(KSDataCacheChangedEvent change)
    {
        var changes = new RemoteEventRepoChangedEvent<TAppearance>();
        foreach (var item in change.Added)
        {
            if (IsValidEvent(item) && TryAddOrUpdate(item) is { } added)
                changes.Added.Add(added);
        }

        foreach (var item in change.Deleted)
        {
            // Deletion skips the validity check, so an event whose end has passed still leaves. An
            // id that is not stored here goes unreported.
            if (_remoteEvents.Remove(item.Id, out var deleted))
                changes.Deleted.Add(deleted);
        }

        foreach (var item in change.Updated)
        {
            // An event whose end moves from the past into the future can enter the dictionary here
            // for the first time, yet it is reported as updated.
            if (IsValidEvent(item) && TryAddOrUpdate(item) is { } updated)
                changes.Updated.Add(updated);
        }

        if (changes.HasChanges)
            _onRemoteEventRepoChanged.OnNext(changes);
    }

    // An event that ends exactly now is still valid; the device's clock decides, not the server clock.
    private bool IsValidEvent(RemoteDataItem item) =>
        item.TryContentAs<EventContentDto>(out var content)
        && string.Equals(content!.GroupName, GroupName, StringComparison.Ordinal)
        && content.EndAt.ToUniversalTime() >= _clock.Now.UtcDateTime;

    /// <summary>
    /// The indexer replaces an earlier event with the same id. A null result means no appearance
    /// could be made, and whatever was stored under the id stays.
    /// </summary>
    private IRemoteEvent<TAppearance>? TryAddOrUpdate(RemoteDataItem item)
    {
        var created = CreateRemoteEvent(item);
        if (created is not null)
            _remoteEvents[created.ServerId] = created;
        return created;
    }

    private RemoteEvent<TAppearance>? CreateRemoteEvent(RemoteDataItem item)
    {
        try
        {
            // The RemoteEvent constructor runs inside the try as well, so an envelope that fails
            // to read is logged and gives null, like a factory failure.
            if (_appearanceFactory.TryCreate(item, out var appearance, out var errors))
                return new RemoteEvent<TAppearance>(item, appearance!, isLocal: false);
            Critical($"[{_prefix}] Failed to create appearance. Errors:\n{string.Join("\n", errors)}", null);
        }
#pragma warning disable CA1031 // Whatever a factory raises only costs this one event.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Critical($"[{_prefix}] {e.Message}", e);
        }

        return null;
    }

    private void Critical(string message, Exception? exception) => _logger.Log(LogLevel.Critical, message, exception, null);
}
