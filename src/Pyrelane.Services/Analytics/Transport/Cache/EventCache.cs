/*
 * Keeps analytics envelopes in batch files until a sender reports them delivered. The constructor
 * schedules a scan that lists the files left in the folder; after it, Append writes to the current
 * batch and opens a new one when that is full or being sent. ProcessEventBatches hands out batches
 * whose callbacks return here to delete the file or count a failed post. The _busy flag is held by
 * the scan and by a pass, and decides whether Append stages or writes.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>The on-disk store of envelopes waiting to be sent.</summary>
public interface IEventCache : IDisposable
{
    /// <summary>Stores the envelope, possibly later; a failed write is logged, never thrown.</summary>
    void Append(EventDto envelope);

    /// <summary>The batches to send, each marked as being sent when it is yielded.</summary>
    IEnumerable<ProcessableEventBatch> ProcessEventBatches();

    IReadOnlyList<EventDto> GetEvents();
}

/// <summary>
/// Batch files in one folder, guarded by one lock. While the start-up scan or a pass runs, appended envelopes are
/// staged in memory and written when it ends; disposing writes them too, so an orderly quit loses none.
/// </summary>
public sealed class EventCache : IEventCache
{
    private readonly string _folder;
    private readonly IEventBatchCacheFileFactory _factory;
    private readonly IMVPLogger _logger;
    private readonly IScheduler _background;
    private readonly object _lock = new();
    private readonly List<EventDto> _staging = [];
    private readonly IDisposable _scan;
    /// <summary>
    /// Null until the scan or Dispose fills it. Files open lazily, so a backlog costs little more
    /// than its names until a pass or GetEvents reads it.
    /// </summary>
    private List<Lazy<IEventBatchCacheFile?>>? _batchFiles;
    private IEventBatchCacheFile? _current;
    // The last batch closed because it was full keeps the envelopes it was written with until it is sent; only one
    // does, so a sitting offline for hours holds no more of them than that.
    private IEventBatchCacheFile? _lastFull;
    /// <summary>
    /// 1 while the scan or a pass owns the cache, 0 when appends may go to disk. It starts at 1
    /// because there is no batch list before the scan. Passes claim it outside the lock, hence the
    /// interlocked and volatile access.
    /// </summary>
    private int _busy = 1;
    private bool _disposed;

    public EventCache(string folder, IEventBatchCacheFileFactory factory, IDataPlatformConnectivityProvider connectivity,
        IMVPLogger logger)
    {
        _folder = folder;
        _factory = factory;
        _logger = logger;
        _background = connectivity.AsyncScheduler;
        // Scheduled last, since the scan may start on another thread at once and uses the fields
        // set above.
        _scan = _background.Schedule(InitializeBatchFiles);
    }

    private bool IsBusy => Volatile.Read(ref _busy) == 1;

    private void InitializeBatchFiles()
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            try
            {
                Directory.CreateDirectory(_folder);
                _batchFiles = [.. Directory.EnumerateFiles(_folder, "*." + EventBatchCacheFile.FileExtension, SearchOption.TopDirectoryOnly)
                    .Select(path => InitializeBatchFile(Path.GetFileNameWithoutExtension(path)))];
            }
            catch (Exception e)
            {
                _logger.Error(e, "Could not list the event cache folder");
                _batchFiles = [];
            }
            // The list must be in place first, as writing staged envelopes adds files to it. Both
            // steps share the lock, so no new append reaches the disk ahead of older staged ones.
            Volatile.Write(ref _busy, 0);
            CompleteAppendOfStaging();
        }
    }

    /// <summary>
    /// A failed open is logged and cached as null, so this entry does not try again. The Lazy does
    /// no locking of its own; its value is read only under _lock.
    /// </summary>
    private Lazy<IEventBatchCacheFile?> InitializeBatchFile(string name) => new(() =>
    {
        try
        {
            return _factory.Create(_folder, name);
        }
        catch (Exception e)
        {
            _logger.Error(e, "Could not initialize cache file");
            return null;
        }
    }, LazyThreadSafetyMode.None);

    public void Append(EventDto envelope)
    {
        lock (_lock)
        {
            if (IsBusy || _disposed)
                _staging.Add(envelope);
            else
                CompleteAppend(envelope);
        }
    }

    private void CompleteAppend(EventDto envelope)
    {
        lock (_lock)
        {
            try
            {
                // A batch being sent takes no more envelopes: its contents are already copied, and
                // a success would delete the addition unsent. With a batch size of 3, the fourth
                // append finds three entries, sees IsFull and opens a new file.
                if (_current is null || _current.IsDisposed || _current.IsFull || _current.IsSendInProgress)
                {
                    var lazy = InitializeBatchFile(NewCacheFileNameBase(_background.Now.UtcDateTime));
                    if (lazy.Value is not { } file)
                    {
                        _logger.Error("Failed to complete appending event to cache because it could not be created: {0}",
                            envelope.EventName);
                        return;
                    }
                    SetCurrentBatchFile(file);
                    file.Append(envelope);
                    _batchFiles!.Add(lazy);
                    return;
                }
                _current.Append(envelope);
            }
            catch (Exception e)
            {
                _logger.Error(e, "Failed to complete appending event to cache: {0}", envelope.EventName);
            }
        }
    }

    /// <summary>"yyyyddMM-HHmmss-fff" in UTC (day before month), then "_" and a new lower-case GUID.</summary>
    public static string NewCacheFileNameBase(DateTime utcNow) =>
        utcNow.ToString("yyyyddMM-HHmmss-fff", CultureInfo.InvariantCulture) + "_" + Guid.NewGuid().ToString("D");

    private void SetCurrentBatchFile(IEventBatchCacheFile? file)
    {
        if (_current is { IsDisposed: false })
        {
            if (_current.IsFull && !ReferenceEquals(_current, _lastFull))
            {
                // In EventBatchCacheFile this call does not check for disposal, so it also works
                // when the previous full batch was already sent and deleted.
                _lastFull?.ForgetWritten();
                _lastFull = _current;
            }
            try
            {
                _current.DisableWrite();
            }
            catch (Exception e)
            {
                _logger.Error(e, "Failed to disable writing on previously active cache file: " + _current.Name);
            }
        }
        _current = file;
    }

    private void CompleteAppendOfStaging()
    {
        lock (_lock)
        {
            try
            {
                // Calls CompleteAppend because Append could add to the list being looped over.
                // CompleteAppend logs its own failures, so one bad envelope does not stop the
                // rest.
                foreach (var envelope in _staging)
                    CompleteAppend(envelope);
            }
            catch (Exception e)
            {
                _logger.Error(e, "Error while appending staged events");
            }
            _staging.Clear();
        }
    }

    public IEnumerable<ProcessableEventBatch> ProcessEventBatches()
    {
        // In an iterator this runs at the first MoveNext, not at the call. Only the caller that
        // turns 0 into 1 gets batches; during the scan or another pass the sequence is empty.
        if (Interlocked.CompareExchange(ref _busy, 1, 0) != 0)
            yield break;
        var completed = false;
        try
        {
            Lazy<IEventBatchCacheFile?>[] snapshot;
            // Copied because sent batches leave the list while the pass goes on. The lock is
            // released before yielding, so appends are not blocked while the caller sends.
            lock (_lock)
                snapshot = [.. _batchFiles ?? []];
            foreach (var lazy in snapshot)
            {
                var batch = PrepareBatch(lazy);
                if (batch is not null)
                    yield return batch;
            }
            completed = true;
        }
        finally
        {
            // Also reached when the caller stops early and disposes the enumerator; otherwise the
            // flag would stay 1 and appends would pile up in memory.
            lock (_lock)
            {
                Volatile.Write(ref _busy, 0);
                if (completed)
                    CompleteAppendOfStaging();
            }
        }
    }

    private ProcessableEventBatch? PrepareBatch(Lazy<IEventBatchCacheFile?> lazy)
    {
        try
        {
            lock (_lock)
            {
                if (lazy.Value is not { } file)
                    throw new EventBatchCacheFileInitializationException("The batch file could not be opened");
                if (file.IsDisposed)
                {
                    _batchFiles?.Remove(lazy);
                    return null;
                }
                if (file.IsSendInProgress)
                    return null;
                if (file.AmountOfEntries < 1)
                {
                    DeleteBatch(lazy);
                    return null;
                }
                file.IsSendInProgress = true;
                // Events may return the very list the batch was written with, so it is copied
                // while the lock is held.
                var envelopes = file.Events.ToArray();
                return new ProcessableEventBatch(file.Name, envelopes, () => OnSuccess(lazy), () => OnError(lazy));
            }
        }
        catch (Exception e)
        {
            _logger.Error(e, "Error while processing batch file");
            return null;
        }
    }

    private void OnSuccess(Lazy<IEventBatchCacheFile?> lazy)
    {
        try
        {
            DeleteBatch(lazy);
        }
        catch (Exception e)
        {
            _logger.Critical(e, "Event batch processing success could not be handled");
        }
    }

    private void OnError(Lazy<IEventBatchCacheFile?> lazy)
    {
        try
        {
            lock (_lock)
            {
                // A batch may be closed before its post is answered, and is then left alone. The
                // setter also saves the count to the meta file.
                if (lazy.Value is { IsDisposed: false } file)
                    file.AmountOfSentRetries++;
            }
        }
        catch (Exception e)
        {
            _logger.Critical(e, "Event batch processing error could not be handled");
        }
    }

    private void DeleteBatch(Lazy<IEventBatchCacheFile?> lazy)
    {
        lock (_lock)
        {
            var file = lazy.Value;
            // Detaching the current batch closes its writer and makes the next append open a new
            // file.
            if (file is not null && ReferenceEquals(file, _current))
                SetCurrentBatchFile(null);
            _batchFiles?.Remove(lazy);
            if (file is { IsDisposed: false })
                file.DeleteBatch();
        }
    }

    /// <summary>
    /// Opens each listed file not yet opened, and includes batches being sent but not staged
    /// envelopes.
    /// </summary>
    public IReadOnlyList<EventDto> GetEvents()
    {
        lock (_lock)
        {
            return [.. (_batchFiles ?? []).Select(lazy => lazy.Value).OfType<IEventBatchCacheFile>()
                .Where(file => !file.IsDisposed).SelectMany(file => file.Events)];
        }
    }

    /// <summary>Writes what is still staged to a batch file of its own, then closes every file.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            // Cancels a scan that has not started; the staged envelopes then need the empty list
            // made below.
            _scan.Dispose();
            _batchFiles ??= [];
            if (_staging.Count > 0)
            {
                // A quit before the start-up scan ran finds no folder yet.
                try
                {
                    Directory.CreateDirectory(_folder);
                }
                catch (Exception e)
                {
                    _logger.Error(e, "Could not create the event cache folder");
                }
                Volatile.Write(ref _busy, 0);
                // Makes the first staged envelope open a new file instead of joining the current
                // batch.
                _current = null;
                CompleteAppendOfStaging();
            }
            _disposed = true;
            Volatile.Write(ref _busy, 1);
            SetCurrentBatchFile(null);
            foreach (var lazy in _batchFiles)
            {
                // A file never opened has no writer to close, and reading Value would open it just
                // for that.
                if (lazy.IsValueCreated)
                    lazy.Value?.Dispose();
            }
        }
    }
}
