/*
 * Holds the table of faults that FaultsRun plays against the desktop program, with the helpers
 * that do the damage. An entry only stores its delegates: FaultsRun calls Prepare on a fresh copy
 * or mount of the played folder before the game starts, and InPlay repeatedly while it runs. Edit
 * and Sql change files in place and let errors escape, whereas Fill ends on one.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pyrelane.Playtest.Kill;

namespace Pyrelane.Playtest.Faults;

/// <summary>The table of faults a start must answer clearly: damaged files, full disks and hostile settings.</summary>
public static class FaultCases
{
    /// <summary>The log line a set-aside local store leaves.</summary>
    public const string SetAside = "set aside as";

    /// <summary>
    /// Names must stay distinct once turned into folder names ("full disk in play" becomes
    /// "full-disk-in-play"), because each case copies into its own folder without overwriting. A
    /// name's beginning also selects cases on the command line.
    /// </summary>
    public static IReadOnlyList<FaultCase> All { get; } =
    [
        new("damaged store", f => File.WriteAllBytes(Store(f), Junk(16384)), FaultExpectation.Plays, SetAside),
        new("store with junk rows", f => Sql(Store(f), "INSERT OR REPLACE INTO items VALUES ('configuration', 'junk', 1, NULL, '{}', NULL, 'yesterday')"),
            FaultExpectation.Plays, SetAside),
        new("out-of-range savegame", f =>
        {
            // Both slots get the bad city id, so neither is left with the played one.
            foreach (var file in new[] { f.Primary, f.Backup })
                Edit(file, inner => inner["Data"]!["CityCollectionSavegame"]!["CurrentCityId"] = 987654);
        }, FaultExpectation.Panel) { MaySave = false },
        new("huge primary with a good backup", f =>
        {
            // The good savegame must reach the backup before FileMode.Create empties the primary.
            File.Copy(f.Primary, f.Backup, overwrite: true);
            using var huge = new FileStream(f.Primary, FileMode.Create);
            huge.Write("{\"Version\":45,\"Id\":\""u8);
            var block = new byte[1024 * 1024];
            Array.Fill(block, (byte)'x');
            // Well-formed JSON whose Id alone is 64 MiB: 64 blocks of 1,048,576 bytes, between a
            // 20-byte opening and a 2-byte close.
            for (var i = 0; i < 64; i++)
                huge.Write(block);
            huge.Write("\"}"u8);
        }, FaultExpectation.Plays),
        new("another savegame in the backup slot", f =>
        {
            // The contents stay as played; only the header gets a new id and a date one day later.
            // Should this newer backup replace the primary, the changed id counts as a loss.
            Edit(f.Backup, inner => { }, outer =>
            {
                outer["Id"] = Guid.NewGuid().ToString();
                outer["MetaDataSavegame"]!["UpdatedAtUtc"] = outer["MetaDataSavegame"]!["UpdatedAtUtc"]!.GetValue<DateTime>().AddDays(1);
            });
        }, FaultExpectation.Plays),
        new("full disk in play", _ => { }, FaultExpectation.PlaysAndTells, Mount: FaultMount.SmallDisk)
        {
            InPlay = f => Fill(f.Data),
        },
        new("full disk at start", f => Fill(f.Data), FaultExpectation.PlaysAndTells, Mount: FaultMount.SmallDisk),
        new("read-only folder", _ => { }, FaultExpectation.RefusesFolder, Mount: FaultMount.ReadOnly) { MaySave = false },
        new("hostile settings", f => File.WriteAllText(Path.Combine(f.Data, "settings.json"), $$"""
            { "services": { "eventHub": "ftp://hub.example.com/events", "geolocationAddress": "javascript:alert(1)",
                "analyticsEndpointRelease": "https://data.pyrelane.invalid/release", "analyticsEndpointDebug": "https://data.pyrelane.invalid/debug",
                "mediationRetrySeconds": -5 },
              "liveOps": { "apiKey": "a-key-that-must-not-travel", "playersHost": "http://players.example.com", "savegamesHost": "file:///etc/passwd" },
              "localBackendFolder": "{{Path.GetRelativePath(f.Data, f.Outside).Replace("\\", "/", StringComparison.Ordinal)}}/../../escaped" }
            """), FaultExpectation.Plays, "\"liveOps.playersHost\""),
        new("symlinked temporary file", f =>
        {
            Directory.CreateDirectory(f.Outside);
            File.WriteAllText(Path.Combine(f.Outside, "victim.txt"), "untouched");
            // FaultsRun snapshots the outside folder after this step, so a write that follows the
            // link shows as a changed victim.txt.
            File.CreateSymbolicLink(f.Primary + ".tmp", Path.Combine(f.Outside, "victim.txt"));
        }, FaultExpectation.Plays),
    ];

    // The local backend's store of the played folder: its own, or the one beside it that the user's data folders share.
    private static string Store(FaultFolder f) =>
        Directory.EnumerateFiles(Path.GetDirectoryName(f.Data)!, "local-backend*.sqlite", SearchOption.AllDirectories).First();

    /// <summary>
    /// The same bytes on each run, starting 0, 239, 222, so the file lacks SQLite's header.
    /// </summary>
    private static byte[] Junk(int length) => [.. Enumerable.Range(0, length).Select(static i => (byte)((i * 7919) ^ (i >> 3)))];

    private static void Sql(string store, string sql)
    {
        // Without pooling, disposal really closes the store before the game opens it.
        using var connection = new SqliteConnection($"Data Source={store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Edit(string path, Action<JsonObject> change, Action<JsonObject>? header = null)
    {
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        change(inner);
        SavegameStamp.Pack(outer, inner);
        // Runs after Pack, so the header change has the last word on the outer object.
        header?.Invoke(outer);
        File.WriteAllText(path, outer.ToJsonString());
    }

    private static void Fill(string folder)
    {
        var filler = Path.Combine(folder, "filler");
        try
        {
            // Append keeps what earlier strikes wrote and takes only newly freed room; the loop
            // ends only when a write fails, hence the small mount. FaultsRun later deletes
            // "filler*" to give room back.
            using var stream = new FileStream(filler, FileMode.Append);
            var block = new byte[64 * 1024];
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // Full, as wanted.
        }
    }
}
