using System.Collections.Concurrent;
using Pyrelane.Game.Persistence.Logging;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Writes the two savegame files.</summary>
public interface ISavegameFileWriter
{
    /// <summary>Queues the primary file's text for the worker; the newest text queued is the one that ends in the file.</summary>
    void WriteSavegame(string text);

    /// <summary>Writes the backup file now; failures go to the caller.</summary>
    void WriteBackup(string text);

    /// <summary>Waits until every queued primary write has reached the disk: before the process exits or a load reads.</summary>
    void Flush();
}

/// <summary>
/// Writes the primary file on a worker so that a frame never waits for the disk. One worker drains a single slot, so
/// writes never overlap, a newer text replaces one still waiting, and an older text can never land after a newer one.
/// A failed write is logged on the main thread at the next call. Every write's outcome goes to the write health, so the
/// player learns when progress stops reaching the disk; a failed write leaves the file it was meant to replace as it was.
/// </summary>
public sealed class AsyncLocalSavegameFileWriter(
    ISavegameLogger logger, ISavegamePathProvider paths, SavegameAccessLock accessLock, ISavegameWriteHealth health)
    : ISavegameFileWriter, IDisposable
{
    private readonly string _primaryPath = paths.GetCompleteInternalPath();
    private readonly string _backupPath = paths.GetCompleteBackupPath();
    private readonly Lock _slotGate = new();
    private readonly ConcurrentQueue<Exception> _failures = new();
    private string? _pending;
    private Task _worker = Task.CompletedTask;
    private bool _draining;

    public void WriteSavegame(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ReportFailures();
        lock (_slotGate)
        {
            _pending = text;
            if (_draining)
                return;
            _draining = true;
            _worker = Task.Run(Drain);
        }
    }

    public void WriteBackup(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            AtomicFile.WriteAllText(_backupPath, text);
        }
        catch (Exception e)
        {
            health.Report(SavegameFile.Backup, e);
            throw;
        }

        health.Report(SavegameFile.Backup, null);
    }

    public void Flush()
    {
        Task worker;
        lock (_slotGate)
            worker = _worker;
        worker.Wait();
        ReportFailures();
    }

    public void Dispose() => Flush();

    private void Drain()
    {
        while (true)
        {
            string text;
            lock (_slotGate)
            {
                if (_pending is null)
                {
                    _draining = false;
                    return;
                }

                text = _pending;
                _pending = null;
            }

            try
            {
                lock (accessLock.Gate)
                    AtomicFile.WriteAllText(_primaryPath, text);
                health.Report(SavegameFile.Primary, null);
            }
            catch (Exception e)
            {
                _failures.Enqueue(e);
                health.Report(SavegameFile.Primary, e);
            }
        }
    }

    private void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure))
            logger.Error(failure);
    }
}
