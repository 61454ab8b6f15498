using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Analytics.Health;

/// <summary>What the platform reports about the device's memory, storage and graphics.</summary>
public interface IDeviceHealthFacts
{
    /// <summary>Bytes the engine has allocated in total.</summary>
    long TotalAllocatedMemoryBytes { get; }

    /// <summary>Bytes the engine has reserved in total.</summary>
    long TotalReservedMemoryBytes { get; }

    bool ComputeShaderSupported { get; }

    /// <summary>App, cache, data and external-cache sizes of this package in bytes, or null where the platform has none.</summary>
    long[]? QueryStorageStats(string bundleIdentifier);
}

/// <summary>The average frame rate over the last measuring window; 0 before the first window ends.</summary>
public interface IFPSProvider
{
    float FPS { get; }
}

/// <summary>Storage sizes of the application, 0 until measured.</summary>
public interface IStorageStats
{
    /// <summary>All files below the persistent data folder, in mebibytes.</summary>
    float CurrentPersistentDataSize { get; }

    float CurrentAndroidAppSize { get; }

    float CurrentAndroidCacheSize { get; }

    float CurrentAndroidDataSize { get; }

    float CurrentAndroidExternalCacheSize { get; }
}

/// <summary>Memory figures in megabytes of 1,000,000 bytes, the remainder dropped.</summary>
public interface IMemoryUsageProvider
{
    long GetRamUsageMb();

    long GetTotalAllocatedMemoryMb();

    long GetTotalReservedMemoryMb();

    bool ComputeShaderSupported { get; }
}

/// <summary>Reads the managed heap and the platform's memory totals.</summary>
public sealed class MemoryUsageProvider(IDeviceHealthFacts facts) : IMemoryUsageProvider
{
    public const long BytesPerMb = 1_000_000;

    public long GetRamUsageMb() => GC.GetTotalMemory(false) / BytesPerMb;

    public long GetTotalAllocatedMemoryMb() => facts.TotalAllocatedMemoryBytes / BytesPerMb;

    public long GetTotalReservedMemoryMb() => facts.TotalReservedMemoryBytes / BytesPerMb;

    public bool ComputeShaderSupported => facts.ComputeShaderSupported;
}

/// <summary>
/// Measures the frame rate over windows of five seconds of unscaled time, so a paused game keeps being measured.
/// </summary>
public sealed class FpsProvider : IFPSProvider, IDisposable
{
    public static readonly TimeSpan UpdateInterval = TimeSpan.FromSeconds(5);

    private readonly IDisposable? _frames;
    private TimeSpan _windowStart;
    private long _windowFrames;
    private bool _started;

    /// <summary>A provider fed by hand, one <see cref="OnFrame"/> per frame.</summary>
    public FpsProvider()
    {
    }

    /// <summary>A provider that follows the frames of the running game from now on, until disposed.</summary>
    public FpsProvider(IDispatcher dispatcher, IFrameTime time) =>
        _frames = dispatcher.EveryUpdate.Subscribe(_ => OnFrame(TimeSpan.FromSeconds(time.UnscaledTime), time.FrameCount));

    public float FPS { get; private set; }

    public void Dispose() => _frames?.Dispose();

    /// <summary>Counts one frame at <paramref name="unscaledTime"/> since start, holding <paramref name="frameCount"/> frames.</summary>
    public void OnFrame(TimeSpan unscaledTime, long frameCount)
    {
        if (!_started)
        {
            (_windowStart, _windowFrames, _started) = (unscaledTime, frameCount, true);
            return;
        }
        if (unscaledTime < _windowStart + UpdateInterval)
            return;
        FPS = (float)((frameCount - _windowFrames) / (unscaledTime - _windowStart).TotalSeconds);
        (_windowStart, _windowFrames) = (unscaledTime, frameCount);
    }
}

/// <summary>The folder whose files count as the game's data, and the package whose platform sizes are asked for.</summary>
public sealed record StoragePaths(string PersistentDataFolder, string BundleIdentifier);

/// <summary>Measures the storage sizes once per run, on worker threads; readers see 0 until each measurement ends.</summary>
public sealed class StorageStats : IStorageStats
{
    private const double BytesPerMebibyte = 1024d * 1024d;
    private const double BytesPerMb = 1_000_000d;

    private readonly IMVPLogger _logger;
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
        _logger = logger;
        worker.Schedule(() =>
        {
            try
            {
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
            _logger.Error(e, "Unexpected Exception during GetDiskUsage-GetFiles():");
            return 0;
        }
        long total = 0;
        foreach (var file in files)
        {
            try
            {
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
