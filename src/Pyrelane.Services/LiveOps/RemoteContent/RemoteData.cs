namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>The cached state of one kind, and the document of its cache file.</summary>
public sealed class RemoteData
{
    public DateTime LastSyncedAtUtc { get; set; } = DateTime.MinValue;

    public List<RemoteDataItem> Items { get; set; } = [];
}
