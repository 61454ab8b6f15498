namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Packs a text into Base64 of its UTF-8 length and a gzip stream, and back.</summary>
public interface ICompression
{
    /// <summary>Null for an empty or null text.</summary>
    string? Compress(string? text);

    /// <summary>
    /// Empties <paramref name="packed"/> and fills it with the bytes whose Base64 <see cref="Compress(string)"/> returns
    /// for the text whose UTF-8 bytes are <paramref name="utf8"/>.
    /// </summary>
    void Compress(ReadOnlySpan<byte> utf8, MemoryStream packed);

    /// <summary>Null for an empty or null text; damaged input raises <see cref="InvalidDataException"/> or a format error.</summary>
    string? Decompress(string? text);
}
