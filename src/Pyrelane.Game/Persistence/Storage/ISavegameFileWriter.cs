namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Writes the two savegame files.</summary>
public interface ISavegameFileWriter
{
    /// <summary>Queues the primary file's text for the worker; the newest text queued is the one that ends in the file.</summary>
    void WriteSavegame(string text);

    /// <summary>Writes the backup file now; a failure goes to the caller as a <see cref="SavegameWriteException"/>.</summary>
    void WriteBackup(string text);

    /// <summary>Waits until every queued primary write has reached the disk: before the process exits or a load reads.</summary>
    void Flush();
}
