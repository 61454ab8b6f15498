using System.Text;
using Pyrelane.Engine.Files;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>
/// Writes the primary file on a worker so that a frame never waits for the disk. One worker drains a single slot, so
/// writes never overlap, newer contents replace those still waiting, and older contents can never land after newer ones.
/// Every write's outcome goes to the write health, which tells the player and the log when progress stops reaching the
/// disk and when it reaches it again; a failed write leaves the file it was meant to replace as it was.
/// </summary>
public sealed class AsyncLocalSavegameFileWriter : ISavegameFileWriter, IDisposable
{
    private readonly string _primaryPath;
    private readonly string _backupPath;
    private readonly SavegameAccessLock _accessLock;
    private readonly ISavegameWriteHealth _health;
    private readonly Lock _slotGate = new();
    private readonly Action _drain;

    // Two buffers kept between writes: the caller's bytes are copied into the slot, the worker writes from the other.
    private byte[] _pending = [];
    private int _pendingLength = -1;
    private byte[] _writing = [];
    private Task _worker = Task.CompletedTask;
    private bool _draining;

    public AsyncLocalSavegameFileWriter(ISavegamePathProvider paths, SavegameAccessLock accessLock, ISavegameWriteHealth health)
    {
        _primaryPath = paths.GetCompleteInternalPath();
        _backupPath = paths.GetCompleteBackupPath();
        _accessLock = accessLock;
        _health = health;
        _drain = Drain;
    }

    public void WriteSavegame(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteSavegame(Encoding.UTF8.GetBytes(text));
    }

    public void WriteBackup(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteBackup(Encoding.UTF8.GetBytes(text));
    }

    public void WriteSavegame(ReadOnlySpan<byte> utf8)
    {
        lock (_slotGate)
        {
            if (_pending.Length < utf8.Length)
                _pending = new byte[utf8.Length + utf8.Length / 4];
            utf8.CopyTo(_pending);
            _pendingLength = utf8.Length;
            if (_draining)
                return;
            _draining = true;
            _worker = Task.Run(_drain);
        }
    }

    public void WriteBackup(ReadOnlySpan<byte> utf8)
    {
        try
        {
            SafeFile.WriteAllBytes(_backupPath, utf8);
        }
        catch (Exception e)
        {
            _health.Report(SavegameFile.Backup, e);
            throw new SavegameWriteException(_backupPath, e);
        }

        _health.Report(SavegameFile.Backup, null);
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
            int length;
            lock (_slotGate)
            {
                if (_pendingLength < 0)
                {
                    _draining = false;
                    return;
                }

                (_writing, _pending) = (_pending, _writing);
                length = _pendingLength;
                _pendingLength = -1;
            }

            try
            {
                lock (_accessLock.Gate)
                    SafeFile.WriteAllBytes(_primaryPath, _writing.AsSpan(0, length));
                _health.Report(SavegameFile.Primary, null);
            }
            catch (Exception e)
            {
                _health.Report(SavegameFile.Primary, e);
            }
        }
    }
}
