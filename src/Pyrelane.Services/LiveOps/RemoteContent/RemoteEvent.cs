/*
 * Presents one remote item as a read-only event whose times come from the parsed envelope and
 * whose id and version come straight from the item. The caller supplies the finished appearance,
 * so the constructor reads only the envelope and throws if the content does not convert.
 */
using System.Text.Json;

namespace Pyrelane.Services.LiveOps.RemoteContent;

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
        // ContentAs is memoised on the item, so an envelope already read while the event was being
        // checked is reused.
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
