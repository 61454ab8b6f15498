using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>One merge's outcome: what was added, deleted and updated.</summary>
public sealed record KSDataCacheChangedEvent(
    DateTime LastSyncedAtUtc, IReadOnlyList<RemoteDataItem> Added, IReadOnlyList<RemoteDataItem> Deleted,
    IReadOnlyList<RemoteDataItem> Updated)
{
    public static KSDataCacheChangedEvent Empty { get; } = new(DateTime.MinValue, [], [], []);
}
