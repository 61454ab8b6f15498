using System.Text.Json;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Json;

/// <summary>Reads and writes savegame JSON with the savegame settings; errors go to the caller.</summary>
public interface ISavegameJsonParser
{
    /// <summary>The whole savegame by its runtime type, so that the data record is written too.</summary>
    string ToJson(ISavegame savegame);

    string ToJson(object value);

    /// <summary>
    /// The whole savegame by its runtime type, written to <paramref name="target"/> as the UTF-8 bytes of the text
    /// <see cref="ToJson(ISavegame)"/> returns, without that text in between.
    /// </summary>
    void WriteJson(ISavegame savegame, Stream target);

    T FromJson<T>(string json);
}

/// <inheritdoc />
public sealed class SavegameJsonParser : ISavegameJsonParser
{
    public string ToJson(ISavegame savegame) => ToJson((object)savegame);

    public string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.Serialize(value, value.GetType(), SavegameJsonOptions.Savegame);
    }

    public void WriteJson(ISavegame savegame, Stream target)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        JsonSerializer.Serialize(target, savegame, savegame.GetType(), SavegameJsonOptions.Savegame);
    }

    public T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, SavegameJsonOptions.Savegame)
        ?? throw new JsonException($"The text holds null where a {typeof(T).Name} was expected.");
}
