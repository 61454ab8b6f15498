using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>One target of the save schedule, with its own timer.</summary>
public interface ISavegameSaver
{
    /// <summary>Time between timer saves.</summary>
    TimeSpan Interval { get; }

    /// <summary>Time before the first timer save.</summary>
    TimeSpan DueTime { get; }

    void Save<T>(ISavegame<T> savegame);
}

/// <summary>A saver that writes the stored form of the savegame, built on the calling thread.</summary>
public abstract class AbstractSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, TimeSpan interval, TimeSpan dueTime,
    bool useCompression = true) : ISavegameSaver
{
    public TimeSpan Interval { get; } = interval;

    public TimeSpan DueTime { get; } = dueTime;

    public bool UseCompression { get; } = useCompression;

    public abstract void Save<T>(ISavegame<T> savegame);

    /// <summary>The whole text the target receives: the stored form, or the plain document without compression.</summary>
    public string GetStorableJson<T>(ISavegame<T> savegame) =>
        UseCompression ? parser.ToJson(converter.ToStorable(savegame)) : parser.ToJson(savegame);
}

/// <summary>Saves to the primary file every interval, first after half of it.</summary>
public sealed class LocalSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, ISavegameFileWriter writer, int seconds,
    bool useCompression = true)
    : AbstractSaver(parser, converter, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds / 2.0),
        useCompression)
{
    public override void Save<T>(ISavegame<T> savegame) => writer.WriteSavegame(GetStorableJson(savegame));
}

/// <summary>Saves to the backup file every interval, first after a whole one.</summary>
public sealed class BackupSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, ISavegameFileWriter writer, int seconds,
    bool useCompression = true)
    : AbstractSaver(parser, converter, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds), useCompression)
{
    public override void Save<T>(ISavegame<T> savegame) => writer.WriteBackup(GetStorableJson(savegame));
}
