using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>Saves to the backup file every interval, first after a whole one.</summary>
public sealed class BackupSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, ISavegameFileWriter writer, int seconds,
    bool useCompression = true)
    : AbstractSaver(parser, converter, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds), useCompression)
{
    public override void Save<T>(ISavegame<T> savegame) => writer.WriteBackup(GetStorableBytes(savegame));
}
