using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>A saver that writes the stored form of the savegame, built on the calling thread.</summary>
public abstract class AbstractSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, TimeSpan interval, TimeSpan dueTime,
    bool useCompression = true) : ISavegameSaver
{
    // Kept between saves, so that a save leaves next to nothing behind for the collector.
    private readonly MemoryStream _storable = new();

    public TimeSpan Interval { get; } = interval;

    public TimeSpan DueTime { get; } = dueTime;

    public bool UseCompression { get; } = useCompression;

    public abstract void Save<T>(ISavegame<T> savegame);

    /// <summary>The whole text the target receives: the stored form, or the plain document without compression.</summary>
    public string GetStorableJson<T>(ISavegame<T> savegame) =>
        UseCompression ? parser.ToJson(converter.ToStorable(savegame)) : parser.ToJson(savegame);

    /// <summary>
    /// The UTF-8 bytes of <see cref="GetStorableJson{T}"/>'s text, written without that text; they stay valid until
    /// this saver's next save.
    /// </summary>
    protected ReadOnlySpan<byte> GetStorableBytes<T>(ISavegame<T> savegame)
    {
        _storable.SetLength(0);
        if (UseCompression)
            converter.WriteStorable(savegame, _storable);
        else
            parser.WriteJson(savegame, _storable);
        return _storable.GetBuffer().AsSpan(0, (int)_storable.Length);
    }
}
