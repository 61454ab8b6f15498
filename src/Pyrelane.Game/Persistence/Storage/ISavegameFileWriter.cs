namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Writes the two savegame files.</summary>
public interface ISavegameFileWriter
{
    /// <summary>
    /// Queues the primary file's contents, copied at once, for the worker; the newest contents queued are those that end
    /// in the file.
    /// </summary>
    void WriteSavegame(ReadOnlySpan<byte> utf8);

    /// <summary>
    /// Queues the backup file's contents, copied at once, for the same worker, which writes them after any primary
    /// contents queued before; its outcome goes to the write health like the primary's.
    /// </summary>
    void WriteBackup(ReadOnlySpan<byte> utf8);

    /// <summary>Waits until every queued write of either file has reached the disk: before the process exits or a load reads.</summary>
    void Flush();

    /// <summary>Queues <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    void WriteSavegame(string text);

    /// <summary>Queues <paramref name="text"/> for the backup as UTF-8 without a byte-order mark.</summary>
    void WriteBackup(string text);
}
