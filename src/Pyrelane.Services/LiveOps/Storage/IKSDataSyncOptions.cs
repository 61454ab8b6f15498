/*
 * Sets the sync interval in seconds and whether caches live in a directory or only in memory.
 */
namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>What the remote-data synchronizers read.</summary>
public interface IKSDataSyncOptions
{
    int DataSyncIntervalSeconds { get; set; }

    string DataCacheDir { get; set; }

    bool DataCacheInMemoryOnly { get; set; }
}
