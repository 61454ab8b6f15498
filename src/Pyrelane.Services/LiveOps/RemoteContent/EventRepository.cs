using System.Reactive.Subjects;
using System.Text.Json;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Marks a feature's appearance of a remote event.</summary>
public interface IRemoteEventAppearance;

/// <summary>Marks the record a feature reads its appearance from.</summary>
public interface IRemoteEventAppearanceDto;

/// <summary>One scheduled event with its appearance already read and checked.</summary>
public interface IRemoteEvent<out TAppearance>
{
    bool IsLocal { get; }

    string ServerId { get; }

    int Version { get; }

    DateTime AnnouncedAt { get; }

    DateTime StartAt { get; }

    DateTime EndAt { get; }

    TAppearance Appearance { get; }
}

/// <summary>An event made from one remote item; the envelope is read once.</summary>
public sealed class RemoteEvent<TAppearance> : IRemoteEvent<TAppearance>
{
    private readonly RemoteDataItem _remoteDataItem;
    private readonly EventContentDto _eventContent;

    public RemoteEvent(RemoteDataItem remoteDataItem, TAppearance appearance, bool isLocal)
    {
        _remoteDataItem = remoteDataItem;
        _eventContent = remoteDataItem.ContentAs<EventContentDto>();
        Appearance = appearance;
        IsLocal = isLocal;
    }

    public bool IsLocal { get; }

    public string ServerId => _remoteDataItem.Id;

    public int Version => _remoteDataItem.Version;

    public DateTime AnnouncedAt => _eventContent.AnnouncedAt;

    public DateTime StartAt => _eventContent.StartAt;

    public DateTime EndAt => _eventContent.EndAt;

    public JsonElement? Conditions => _eventContent.Conditions;

    public TAppearance Appearance { get; }
}

/// <summary>What one synchronisation changed in one group's events.</summary>
public sealed class RemoteEventRepoChangedEvent<TAppearance>
{
    public List<IRemoteEvent<TAppearance>> Added { get; } = [];

    public List<IRemoteEvent<TAppearance>> Updated { get; } = [];

    public List<IRemoteEvent<TAppearance>> Deleted { get; } = [];

    public bool HasChanges => Added.Count + Updated.Count + Deleted.Count > 0;
}

/// <summary>Reads a feature's appearance from an event item; reports bad content as errors, never by throwing.</summary>
public interface IRemoteEventAppearanceFactory<TAppearance>
{
    bool TryCreate(RemoteDataItem dataItem, out TAppearance? appearance, out IReadOnlyList<string> errors);
}

/// <summary>The valid events of one group, following the events synchronizer.</summary>
public interface IEventRepository<TAppearance>
{
    string GroupName { get; }

    IReadOnlyDictionary<string, IRemoteEvent<TAppearance>> RemoteEvents { get; }

    IObservable<RemoteEventRepoChangedEvent<TAppearance>> OnRemoteEventRepoChanged { get; }
}

/// <summary>What the developer console may do to an event repository.</summary>
public interface IDebugEventRepository<TAppearance>
{
    /// <summary>Stores the local events among the added ones and publishes the change as it came.</summary>
    void DebugForcePublishRemoteEventRepoChangedEvent(RemoteEventRepoChangedEvent<TAppearance> eventArgs);
}

/// <summary>The checks appearance factories run.</summary>
public static class AppearanceValidations
{
    /// <summary>True when <paramref name="assertion"/> completes; otherwise hands its exception to <paramref name="onError"/>.</summary>
    public static bool Assert(Action assertion, Action<Exception>? onError)
    {
        try
        {
            assertion();
            return true;
        }
#pragma warning disable CA1031 // A validation may fail in any way; the caller decides what a failure means.
        catch (Exception e)
#pragma warning restore CA1031
        {
            onError?.Invoke(e);
            return false;
        }
    }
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
        string groupName, IMVPLogger logger, IDisposer disposer, IRemoteDataSynchronizer eventsSynchronizer,
        IRemoteEventAppearanceFactory<TAppearance> appearanceFactory, IWallClock clock)
    {
        GroupName = groupName;
        _logger = logger;
        _appearanceFactory = appearanceFactory;
        _clock = clock;
        _remoteEvents = new Dictionary<string, IRemoteEvent<TAppearance>>(eventsSynchronizer.Items.Count);
        foreach (var item in eventsSynchronizer.Items)
        {
            if (IsValidEvent(item))
                TryAddOrUpdate(item);
        }

        eventsSynchronizer.OnDataChanged.Subscribe(OnDataChanged).AddTo(disposer);
        _onRemoteEventRepoChanged.AddTo(disposer);
    }

    public string GroupName { get; }

    public IReadOnlyDictionary<string, IRemoteEvent<TAppearance>> RemoteEvents => _remoteEvents;

    public IObservable<RemoteEventRepoChangedEvent<TAppearance>> OnRemoteEventRepoChanged => _onRemoteEventRepoChanged;

    public void DebugForcePublishRemoteEventRepoChangedEvent(RemoteEventRepoChangedEvent<TAppearance> eventArgs)
    {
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
            if (_remoteEvents.Remove(item.Id, out var deleted))
                changes.Deleted.Add(deleted);
        }

        foreach (var item in change.Updated)
        {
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
