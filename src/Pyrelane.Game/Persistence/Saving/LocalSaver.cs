/*
 * Serializes the savegame and hands the bytes to the primary file's writer; dividing by 2.0 keeps
 * fractions, so 5 seconds gives a first save after 2.5.
 */
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>Saves to the primary file every interval, first after half of it.</summary>
public sealed class LocalSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, ISavegameFileWriter writer, int seconds,
    bool useCompression = true)
    : AbstractSaver(parser, converter, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds / 2.0),
        useCompression)
{
    /// <summary>
    /// AsyncLocalSavegameFileWriter only queues these bytes, so a failed disk write goes to its
    /// write health, not to the caller.
    /// </summary>
    public override void Save<T>(ISavegame<T> savegame) => writer.WriteSavegame(GetStorableBytes(savegame));
}
