using System.Text.Json.Serialization;

namespace Pyrelane.Game.Persistence.Documents;

/// <summary>One player's whole state: the header and the data record that holds the features' sections.</summary>
public class Savegame<T>(
    string id, int version, MetaDataSavegame metaDataSavegame, ResetHistorySavegame resetHistorySavegame, T data)
    : ISavegame<T>
{
    [JsonPropertyOrder(0)]
    public string Id { get; set; } = id;

    [JsonPropertyOrder(1)]
    public int Version { get; set; } = version;

    [JsonPropertyOrder(2)]
    public MetaDataSavegame MetaDataSavegame { get; set; } = metaDataSavegame;

    [JsonPropertyOrder(3)]
    public ResetHistorySavegame ResetHistorySavegame { get; set; } = resetHistorySavegame;

    [JsonPropertyOrder(4)]
    public T Data { get; set; } = data;
}

/// <summary>The game's savegame: the header around <see cref="SavegameData"/>.</summary>
[method: JsonConstructor]
public sealed class Savegame(
    string id, int version, MetaDataSavegame metaDataSavegame, ResetHistorySavegame resetHistorySavegame,
    SavegameData data)
    : Savegame<SavegameData>(id, version, metaDataSavegame, resetHistorySavegame, data);
