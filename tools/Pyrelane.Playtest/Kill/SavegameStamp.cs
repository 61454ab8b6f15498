using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Which savegame a file holds and its game clock: the time of day the log reports, and the day and update stamp that
/// order two saves (the time of day wraps every game day).
/// </summary>
public sealed record SavegameStamp(string Id, long GameTicks, uint Day = 0, DateTime UpdatedAtUtc = default)
{
    /// <summary>The same save as <paramref name="other"/>, as far as the log line can tell.</summary>
    public bool Matches(SavegameStamp? other) => other is not null && other.Id == Id && other.GameTicks == GameTicks;

    /// <summary>True when this save holds a later state than <paramref name="other"/>, as a start would judge it.</summary>
    public bool IsNewerThan(SavegameStamp other)
    {
        if (other.Id == Id && (Day, GameTicks) != (other.Day, other.GameTicks))
            return (Day, GameTicks).CompareTo((other.Day, other.GameTicks)) > 0;
        return UpdatedAtUtc > other.UpdatedAtUtc;
    }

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
            var clock = inner["Data"]?["GameTimeSavegame"];
            var ticks = clock?["GameTimeTicks"]?.GetValue<double>() ?? 0;
            var day = clock?["CurrentDay"]?.GetValue<double>() ?? 0;
            var updated = outer["MetaDataSavegame"]?["UpdatedAtUtc"]?.GetValue<DateTime>() ?? default;
            return (new SavegameStamp(outer["Id"]!.GetValue<string>(), (long)ticks, (uint)day, updated.ToUniversalTime()), null);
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
