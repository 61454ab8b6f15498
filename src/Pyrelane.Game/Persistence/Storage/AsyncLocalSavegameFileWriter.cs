using System.Text;
using Pyrelane.Engine.Files;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>
/// Writes both savegame files on a worker so that a frame never waits for the disk. One worker drains a slot per file,
/// the primary's before the backup's, so writes never overlap, newer contents replace those still waiting, and older
/// contents can never land after newer ones. Every write's outcome goes to the write health, which tells the player and
/// the log when progress stops reaching the disk and when it reaches it again; a failed write leaves the file it was
/// meant to replace as it was.
/// </summary>
public sealed class AsyncLocalSavegameFileWriter : ISavegameFileWriter, IDisposable
{
    private readonly Slot _primary;
    private readonly Slot _backup;
    private readonly SavegameAccessLock _accessLock;
    private readonly ISavegameWriteHealth _health;
    private readonly Lock _slotGate = new();
    private readonly Action _drain;
    private Task _worker = Task.CompletedTask;
    private bool _draining;

    public AsyncLocalSavegameFileWriter(ISavegamePathProvider paths, SavegameAccessLock accessLock, ISavegameWriteHealth health)
    {
        _primary = new Slot(paths.GetCompleteInternalPath(), SavegameFile.Primary);
        _backup = new Slot(paths.GetCompleteBackupPath(), SavegameFile.Backup);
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

    public void WriteSavegame(ReadOnlySpan<byte> utf8) => Queue(_primary, utf8);

    public void WriteBackup(ReadOnlySpan<byte> utf8) => Queue(_backup, utf8);

    public void Flush()
    {
        Task worker;
        lock (_slotGate)
            worker = _worker;
        worker.Wait();
    }

    public void Dispose() => Flush();

    private void Queue(Slot slot, ReadOnlySpan<byte> utf8)
    {
        lock (_slotGate)
        {
            slot.Put(utf8);
            if (_draining)
                return;
            _draining = true;
            _worker = Task.Run(_drain);
        }
    }

    private void Drain()
    {
        while (true)
        {
            Slot slot;
            int length;
            lock (_slotGate)
            {
                slot = _primary.IsPending ? _primary : _backup;
                if (!slot.IsPending)
                {
                    _draining = false;
                    return;
                }

                length = slot.Take();
            }

            try
            {
                lock (_accessLock.Gate)
                    SafeFile.WriteAllBytes(slot.Path, slot.Writing.AsSpan(0, length));
                _health.Report(slot.File, null);
            }
            catch (Exception e)
            {
                _health.Report(slot.File, e);
            }
        }
    }

    // Two buffers kept between writes: the caller's bytes are copied into the pending one, the worker writes from the other.
    private sealed class Slot(string path, SavegameFile file)
    {
        private byte[] _pending = [];
        private int _pendingLength = -1;

        public string Path { get; } = path;

        public SavegameFile File { get; } = file;

        public byte[] Writing { get; private set; } = [];

        public bool IsPending => _pendingLength >= 0;

        public void Put(ReadOnlySpan<byte> utf8)
        {
            if (_pending.Length < utf8.Length)
                _pending = new byte[utf8.Length + utf8.Length / 4];
            utf8.CopyTo(_pending);
            _pendingLength = utf8.Length;
        }

        public int Take()
        {
            (Writing, _pending) = (_pending, Writing);
            var length = _pendingLength;
            _pendingLength = -1;
            return length;
        }
    }
}
