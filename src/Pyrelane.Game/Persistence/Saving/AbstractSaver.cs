using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Saving;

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
