using System.Text.Json;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;

namespace Pyrelane.Game.Persistence.Storage;

/// <inheritdoc />
public sealed class CompressedSavegameConverter(ISavegameJsonParser parser, ICompression compression)
    : ISavegameConverter
{
    public ISavegame ToStorable<T>(ISavegame<T> savegame) =>
        new SavegameDto(savegame, compression.Compress(parser.ToJson(savegame)));

    public SavegameJsonObject FromStorable(SavegameJsonObject fetched)
    {
        try
        {
            var dto = JsonSerializer.Deserialize<SavegameDto>(fetched.JsonString ?? "", SavegameJsonOptions.Lenient);
            if (dto is null || string.IsNullOrWhiteSpace(dto.Data))
                return fetched;
            return new SavegameJsonObject(dto.Version, compression.Decompress(dto.Data));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or ArgumentException
                                      or NotSupportedException)
        {
            // An uncompressed savegame keeps an object in Data; it is loaded as it stands.
            return fetched;
        }
    }
}
