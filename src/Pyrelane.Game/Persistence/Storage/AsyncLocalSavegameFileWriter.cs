using Pyrelane.Engine.Files;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>
/// Writes the primary file on a worker so that a frame never waits for the disk. One worker drains a single slot, so
/// writes never overlap, a newer text replaces one still waiting, and an older text can never land after a newer one.
/// Every write's outcome goes to the write health, which tells the player and the log when progress stops reaching the
/// disk and when it reaches it again; a failed write leaves the file it was meant to replace as it was.
/// </summary>
public sealed class AsyncLocalSavegameFileWriter(
    ISavegamePathProvider paths, SavegameAccessLock accessLock, ISavegameWriteHealth health)
    : ISavegameFileWriter, IDisposable
{
    private readonly string _primaryPath = paths.GetCompleteInternalPath();
    private readonly string _backupPath = paths.GetCompleteBackupPath();
    private readonly Lock _slotGate = new();
    private string? _pending;
    private Task _worker = Task.CompletedTask;
    private bool _draining;

    public void WriteSavegame(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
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
            SafeFile.WriteAllText(_backupPath, text);
        }
        catch (Exception e)
        {
            health.Report(SavegameFile.Backup, e);
            throw new SavegameWriteException(_backupPath, e);
        }

        health.Report(SavegameFile.Backup, null);
    }

    public void Flush()
    {
        Task worker;
        lock (_slotGate)
            worker = _worker;
        worker.Wait();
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
                    SafeFile.WriteAllText(_primaryPath, text);
                health.Report(SavegameFile.Primary, null);
            }
            catch (Exception e)
            {
                health.Report(SavegameFile.Primary, e);
            }
        }
    }
}
