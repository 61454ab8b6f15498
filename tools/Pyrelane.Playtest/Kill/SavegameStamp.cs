using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>Which savegame a file holds and its game time: every save of a played game has a later one.</summary>
public sealed record SavegameStamp(string Id, long GameTicks)
{
    /// <summary>The stamp of a savegame file, null when there is no file, or a reason when the file is not a whole savegame.</summary>
    public static (SavegameStamp? Stamp, string? Damage) Read(string path)
    {
        if (!File.Exists(path))
            return (null, null);
        try
        {
            var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // The whole document must unpack too, or the game could not load it.
            var inner = Unpack(outer);
            var ticks = inner["Data"]?["GameTimeSavegame"]?["GameTimeTicks"]?.GetValue<double>() ?? 0;
            return (new SavegameStamp(outer["Id"]!.GetValue<string>(), (long)ticks), null);
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or InvalidOperationException
                                      or System.Text.Json.JsonException or NullReferenceException or ArgumentException)
        {
            return (null, $"{Path.GetFileName(path)} is damaged: {e.Message}");
        }
    }

    /// <summary>The stored form: a clear header and the document behind a 4-byte length, gzipped, in base64.</summary>
    public static JsonObject Unpack(JsonObject outer)
    {
        var packed = Convert.FromBase64String(outer["Data"]!.GetValue<string>());
        using var gzip = new GZipStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
        return JsonNode.Parse(gzip)!.AsObject();
    }

    /// <summary>Puts a changed document back into the stored form.</summary>
    public static void Pack(JsonObject outer, JsonObject inner)
    {
        var text = Encoding.UTF8.GetBytes(inner.ToJsonString());
        using var packed = new MemoryStream();
        packed.Write(BitConverter.GetBytes(text.Length));
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(text);
        outer["Data"] = Convert.ToBase64String(packed.ToArray());
    }
}
