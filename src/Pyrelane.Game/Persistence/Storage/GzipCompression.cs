using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>
/// The savegame's compression. The length prefix comes from outside data, so inflating never trusts it further than a
/// fixed bound and fails when the stream holds more or less than it claims.
/// </summary>
public sealed class GzipCompression(int maxInflatedBytes = GzipCompression.DefaultMaxInflatedBytes) : ICompression
{
    /// <summary>64 MiB: far above any real savegame, far below what would hurt a phone.</summary>
    public const int DefaultMaxInflatedBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string? Compress(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        using var buffer = new MemoryStream();
        Compress(_utf8.GetBytes(text), buffer);
        return Convert.ToBase64String(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public void Compress(ReadOnlySpan<byte> utf8, MemoryStream packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        packed.SetLength(0);
        Span<byte> prefix = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, utf8.Length);
        packed.Write(prefix);
        // In one write: the stream's bytes depend on how the text is handed to it, and a savegame's must not change.
        using var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true);
        gzip.Write(utf8);
    }

    public string? Decompress(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var packed = Convert.FromBase64String(text);
        if (packed.Length < 4)
            throw new InvalidDataException("The compressed savegame is shorter than its length prefix.");
        var length = BinaryPrimitives.ReadInt32LittleEndian(packed);
        if (length < 0 || length > maxInflatedBytes)
            throw new InvalidDataException(
                $"The compressed savegame claims {length} bytes; at most {maxInflatedBytes} are accepted.");

        var inflated = new byte[length];
        using var gzip = new GZipStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
        var read = 0;
        while (read < length)
        {
            var chunk = gzip.Read(inflated, read, length - read);
            if (chunk == 0)
                throw new InvalidDataException($"The compressed savegame holds {read} bytes, not the {length} it claims.");
            read += chunk;
        }

        Span<byte> probe = stackalloc byte[1];
        if (gzip.Read(probe) != 0)
            throw new InvalidDataException($"The compressed savegame holds more than the {length} bytes it claims.");
        return _utf8.GetString(inflated);
    }
}
