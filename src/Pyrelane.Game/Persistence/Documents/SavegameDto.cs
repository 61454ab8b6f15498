/*
 * Holds a savegame's id, version, metadata and reset history beside one nullable data string, so
 * the header can be read from the JSON without unpacking that string.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Persistence.Documents;

/// <summary>
/// The stored form of a savegame: the header in clear, and the whole document compressed into <see cref="Data"/>.
/// </summary>
public sealed class SavegameDto : ISavegame
{
    public SavegameDto()
    {
    }

    /// <summary>
    /// Shares the source's metadata and reset history objects instead of copying them, so a later
    /// change inside either shows in both.
    /// </summary>
    public SavegameDto(ISavegame savegame, string? data)
        : this(savegame.Id, savegame.Version, savegame.MetaDataSavegame, savegame.ResetHistorySavegame, data)
    {
    }

    /// <summary>
    /// The serializer matches these parameters to the properties by name, ignoring case, so rename
    /// both together.
    /// </summary>
    [JsonConstructor]
    public SavegameDto(
        string id, int version, MetaDataSavegame metaDataSavegame, ResetHistorySavegame resetHistorySavegame,
        string? data)
    {
        Id = id;
        Version = version;
        MetaDataSavegame = metaDataSavegame;
        ResetHistorySavegame = resetHistorySavegame;
        Data = data;
    }

    /// <summary>
    /// The initial values here last only through the parameterless constructor; the others
    /// overwrite them.
    /// </summary>
    [JsonPropertyOrder(0)]
    public string Id { get; set; } = "";

    [JsonPropertyOrder(1)]
    public int Version { get; set; }

    [JsonPropertyOrder(2)]
    public MetaDataSavegame MetaDataSavegame { get; set; } = new();

    [JsonPropertyOrder(3)]
    public ResetHistorySavegame ResetHistorySavegame { get; set; } = new();

    [JsonPropertyOrder(4)]
    public string? Data { get; set; }
}
