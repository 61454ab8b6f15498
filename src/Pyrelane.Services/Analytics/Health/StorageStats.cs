/*
 * Measures how much storage the application uses and keeps the results for readers on other
 * threads. The constructor queues two independent jobs on the given scheduler: one asks the
 * platform for four package sizes, the other walks the persistent data folder through FolderSize.
 * Each job writes its results into volatile fields, which the properties return without waiting.
 * Nothing measures again later, so a size that could not be obtained stays 0.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Analytics.Health;

/// <summary>Storage sizes of the application, 0 until measured.</summary>
public interface IStorageStats
{
    /// <summary>All files below the persistent data folder, in mebibytes.</summary>
    float CurrentPersistentDataSize { get; }

    /// <summary>
    /// Counted in units of 1,000,000 bytes, as are the three sizes below, so they are not directly
    /// comparable with the persistent data size.
    /// </summary>
    float CurrentAndroidAppSize { get; }

    float CurrentAndroidCacheSize { get; }

    float CurrentAndroidDataSize { get; }

    float CurrentAndroidExternalCacheSize { get; }
}

/// <summary>Measures the storage sizes once per run, on worker threads; readers see 0 until each measurement ends.</summary>
public sealed class StorageStats : IStorageStats
{
    private const double BytesPerMebibyte = 1024d * 1024d;
    /// <summary>
    /// The divisors differ: 5,000,000 bytes become 5 here but about 4.77 with BytesPerMebibyte.
    /// Both are doubles, so the fraction is kept.
    /// </summary>
    private const double BytesPerMb = 1_000_000d;

    private readonly IMVPLogger _logger;
    /// <summary>
    /// Volatile lets readers see a worker's write without a lock. The four platform sizes are
    /// written one after another, so a reader may briefly see only some of them filled.
    /// </summary>
    private volatile float _persistent;
    private volatile float _app;
    private volatile float _cache;
    private volatile float _data;
    private volatile float _externalCache;

    [Pyrelane.Foundation.Scopes.Inject]
    public StorageStats(StoragePaths paths, IDeviceHealthFacts facts, IScheduler worker, IMVPLogger logger)
        : this(paths.PersistentDataFolder, paths.BundleIdentifier, facts, worker, logger)
    {
    }

    public StorageStats(string persistentDataFolder, string bundleIdentifier, IDeviceHealthFacts facts, IScheduler worker,
        IMVPLogger logger)
    {
        // Must be set before the jobs are scheduled, because FolderSize logs through it and a
        // scheduler may run its work immediately.
        _logger = logger;
        worker.Schedule(() =>
        {
            try
            {
                // The pattern matches an array of exactly four elements, in this order; null or
                // another length leaves all four sizes at 0.
                if (facts.QueryStorageStats(bundleIdentifier) is [var app, var cache, var data, var external])
                    (_app, _cache, _data, _externalCache) = (Mb(app), Mb(cache), Mb(data), Mb(external));
            }
            catch (Exception)
            {
                // A failing platform query leaves the previous sizes; it is not worth a log line.
            }
        });
        worker.Schedule(() => _persistent = (float)(FolderSize(persistentDataFolder) / BytesPerMebibyte));
    }

    public float CurrentPersistentDataSize => _persistent;

    public float CurrentAndroidAppSize => _app;

    public float CurrentAndroidCacheSize => _cache;

    public float CurrentAndroidDataSize => _data;

    public float CurrentAndroidExternalCacheSize => _externalCache;

    /// <summary>The bytes of every file below <paramref name="folder"/>; unreadable parts count as 0.</summary>
    public long FolderSize(string folder)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (IOException)
        {
            return 0;
        }
        catch (Exception e)
        {
            // Denied access arrives here, since UnauthorizedAccessException is not an IOException;
            // a missing folder is one and yields 0 without a log entry.
            _logger.Error(e, "Unexpected Exception during GetDiskUsage-GetFiles():");
            return 0;
        }
        long total = 0;
        foreach (var file in files)
        {
            try
            {
                // Guarded per file, so one that vanishes after the listing adds nothing while the
                // rest still count.
                total += new FileInfo(file).Length;
            }
            catch (IOException)
            {
            }
            catch (Exception e)
            {
                _logger.Error(e, "Unexpected Exception during GetDiskUsage-file.Length:");
            }
        }
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(folder);
        }
        catch (IOException)
        {
            // The files directly in this folder are already summed, so only its subfolders are
            // lost from the result.
            return total;
        }
        catch (Exception e)
        {
            _logger.Error(e, "Unexpected Exception during GetDiskUsage-GetFiles():");
            return total;
        }
        foreach (var sub in folders)
            total += FolderSize(sub);
        return total;
    }

    private static float Mb(long bytes) => (float)(bytes / BytesPerMb);
}
