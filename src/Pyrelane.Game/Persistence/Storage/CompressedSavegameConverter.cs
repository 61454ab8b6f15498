using System.Buffers.Text;
using System.Text.Json;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;

namespace Pyrelane.Game.Persistence.Storage;

/// <inheritdoc />
public sealed class CompressedSavegameConverter(ISavegameJsonParser parser, ICompression compression)
    : ISavegameConverter
{
    // The header as the serializer writes it with no data ends so; the packed document's Base64 goes in its place.
    private static readonly byte[] _emptyDataEnd = "null}"u8.ToArray();

    private readonly Lock _packing = new();

    // Kept between saves: a savegame is about the same size every time.
    private readonly MemoryStream _document = new();
    private readonly MemoryStream _packed = new();

    public ISavegame ToStorable<T>(ISavegame<T> savegame) =>
        new SavegameDto(savegame, compression.Compress(parser.ToJson(savegame)));

    public void WriteStorable<T>(ISavegame<T> savegame, Stream target)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (_packing)
        {
            _document.SetLength(0);
            parser.WriteJson(savegame, _document);
            compression.Compress(_document.GetBuffer().AsSpan(0, (int)_document.Length), _packed);
            // The header through the serializer, so that it is written exactly as the stored form's record writes it.
            var header = JsonSerializer.SerializeToUtf8Bytes(new SavegameDto(savegame, null), SavegameJsonOptions.Savegame);
            if (!header.AsSpan().EndsWith(_emptyDataEnd))
                throw new InvalidOperationException("The stored form's header no longer ends with its data.");
            target.Write(header.AsSpan(0, header.Length - _emptyDataEnd.Length));
            target.WriteByte((byte)'"');
            WriteBase64(_packed.GetBuffer().AsSpan(0, (int)_packed.Length), target);
            target.Write("\"}"u8);
        }
    }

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

    private static void WriteBase64(ReadOnlySpan<byte> bytes, Stream target)
    {
        // Whole groups of three bytes a chunk, so that only the last chunk may end in padding.
        const int ChunkBytes = 3 * 1024;
        Span<byte> encoded = stackalloc byte[4 * 1024];
        while (!bytes.IsEmpty)
        {
            var chunk = bytes[..Math.Min(ChunkBytes, bytes.Length)];
            Base64.EncodeToUtf8(chunk, encoded, out _, out var written, isFinalBlock: chunk.Length == bytes.Length);
            target.Write(encoded[..written]);
            bytes = bytes[chunk.Length..];
        }
    }
}
