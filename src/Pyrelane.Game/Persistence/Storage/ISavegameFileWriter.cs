namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Writes the two savegame files.</summary>
public interface ISavegameFileWriter
{
    /// <summary>
    /// Queues the primary file's contents, copied at once, for the worker; the newest contents queued are those that end
    /// in the file.
    /// </summary>
    void WriteSavegame(ReadOnlySpan<byte> utf8);

    /// <summary>Writes the backup file now; a failure goes to the caller as a <see cref="SavegameWriteException"/>.</summary>
    void WriteBackup(ReadOnlySpan<byte> utf8);

    /// <summary>Waits until every queued primary write has reached the disk: before the process exits or a load reads.</summary>
    void Flush();

    /// <summary>Queues <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    void WriteSavegame(string text);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    void WriteBackup(string text);
}
