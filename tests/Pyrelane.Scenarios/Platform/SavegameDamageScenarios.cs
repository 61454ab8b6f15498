/*
 * Plays a short game to get a genuine savegame, writes changed copies of it as primary and backup,
 * and starts the game again on the same data folder to see which of the two it takes. Play gives
 * the stored text, Prepare turns a case name into a damaged text, and Repack opens and closes the
 * packed layer for it. The theory then checks one of four endings: backup, mended, primary or
 * panel. Both files must be written before the second driver is made, since the loader reads them
 * during that start.
 */
using System.Text.Json.Nodes;
using Pyrelane.Driver;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// A played savegame broken as a hostile or damaged file breaks it, and the real start through the real loader: the
/// backup is taken and the broken file kept aside whole, a mendable value is mended, and where neither file can be
/// played the panel names the folder and its fresh start keeps both files.
/// </summary>
public sealed class SavegameDamageScenarios : IDisposable
{
    private const string CannotHold = "cannot hold";

    /// <summary>
    /// xUnit makes a new instance for each theory case, so each case has a folder of its own, while
    /// the drivers within one case share it and find each other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-savegame-damage").FullName;

    private string Savegames => Path.Combine(_folder, "savegame");

    private string Primary => Path.Combine(Savegames, SavegamePathProvider.PrimaryFileName);

    private string Backup => Path.Combine(Savegames, SavegamePathProvider.BackupFileName);

    private string Kept => Path.Combine(Savegames, SavegameKeeper.KeptFolderName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each change works in place on the Data section of the unpacked document. The keys are also
    /// the case names in Cases, and Prepare looks them up by indexer, so a key renamed in only one
    /// place throws. NaN is written as a string because JSON has no number for it.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> _breaks = new()
    {
        ["cash of -1e9"] = d => d["CashSavegame"]!["Cash"]!["1"] = -1e9,
        ["cash of NaN"] = d => d["CashSavegame"]!["Cash"]!["1"] = "NaN",
        ["cash of 1e308"] = d => d["CashSavegame"]!["Cash"]!["1"] = 1e308,
        ["gems of 2^63-1"] = d => d["GemsSavegame"]!["Gems"] = long.MaxValue,
        ["an item level of 2e9"] = d => FirstItem(d)["Level"] = 2_000_000_000,
        ["a stamp beyond the calendar"] = d => d["ApplicationTimeSavegame"]!["LastSavedTimeStamp"]!["Serialized"] = long.MaxValue,
        ["an unknown current city"] = d => d["CityCollectionSavegame"]!["CurrentCityId"] = 99,
        ["a time of day of 30 h"] = d => d["GameTimeSavegame"]!["GameTimeTicks"] = TimeSpan.FromHours(30).Ticks,
    };

    // What the primary holds, what the backup holds, and how the start must end.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "cash of -1e9", "good", "backup" },
        { "cash of NaN", "good", "backup" },
        { "cash of 1e308", "good", "backup" },
        { "gems of 2^63-1", "good", "backup" },
        { "an item level of 2e9", "good", "backup" },
        { "a stamp beyond the calendar", "good", "backup" },
        { "a huge file", "good", "backup" },
        { "a time of day of 30 h", "good", "mended" },
        { "good", "another savegame, stamped later", "primary" },
        { "an unknown current city", "the same damage", "panel" },
        { "cash of NaN", "a huge file", "panel" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_savegame_ends_in_the_backup_a_mend_or_the_panel_and_no_file_is_lost(
        string primary, string backup, string outcome)
    {
        // Play has closed its driver when it returns, so no running game writes over the files
        // prepared below.
        var played = Play();
        var primaryText = Prepare(primary, played);
        // The backup may be the untouched text, the very text of the primary, or a damage of its
        // own, which is how two files can fail for different reasons.
        var backupText = backup switch
        {
            "good" => played,
            "the same damage" => primaryText,
            _ => Prepare(backup, played),
        };
        File.WriteAllText(Primary, primaryText);
        File.WriteAllText(Backup, backupText);
        // Taken after both writes and before the start, so it holds exactly what the loader will
        // find.
        var before = Files();

        using (var game = new GameDriver(seed: 9, dataFolder: _folder))
        {
            game.ExpectError("on Savegame:");
            if (outcome == "panel")
            {
                game.RunUntil(() => game.VisibleTexts().Any(t => t.Contains("could not be read", StringComparison.Ordinal)), what: "showing the panel");
                game.Frames(60);
                // The folder is compared as one whole text, so the invisible breaks the layout
                // puts into a path have to come out first.
                Assert.Contains(Savegames, game.VisibleTexts().Select(Unbroken));
                // The panel has been up for 60 frames by now: showing it must not change, add or
                // remove a file.
                Assert.Equal(before, Files());

                // The way on: both files are kept aside, the game closes, and the next start begins a new station.
                game.Click("Begin a new station");
                game.RunUntil(() => game.Host.IsQuitRequested, what: "closing the game");
                game.Restart();
                game.RunUntil(() => game.InCity, maxFrames: 1800, what: "a new station");
                // A different Id shows that the new station was not made from either damaged file.
                Assert.NotEqual(IdOf(played), LoadedId(game));
                // Only the contents are compared, sorted on both sides, so the names and order of
                // the kept files may differ but both texts must be there whole.
                Assert.Equal([.. before.Values.Order()], [.. Directory.GetFiles(Kept).Select(File.ReadAllText).Order()]);
                game.Quit();
                // The checks below need a city that runs on the played savegame, which this ending
                // does not have.
                return;
            }

            game.RunUntil(() => game.InCity, maxFrames: 1800, what: "reaching the city");
            var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>();
            // Backup, mend and primary must all end on the played Id. In the case with a later
            // stamped backup, that backup carries the Id "someone-else", so this line proves the
            // good primary wins over a newer date.
            Assert.Equal(IdOf(played), savegame.Id);
            switch (outcome)
            {
                case "backup":
                    // Exactly one file is kept, and it is the broken primary, character for
                    // character.
                    Assert.Equal(primaryText, File.ReadAllText(Assert.Single(Directory.GetFiles(Kept))));
                    Assert.True(double.IsFinite(savegame.Data.CashSavegame.Cash[1]) && savegame.Data.CashSavegame.Cash[1] >= 0);
                    break;
                case "mended":
                    // The case stores 30 h, which is 1,080,000,000,000 ticks, while a day has
                    // 864,000,000,000. The range includes both ends, so the last allowed value is
                    // one tick short of a full day.
                    Assert.InRange(savegame.Data.GameTimeSavegame.GameTimeTicks, 0, TimeSpan.TicksPerDay - 1);
                    // A mended primary is still the file in use, so nothing is put aside.
                    Assert.False(Directory.Exists(Kept));
                    break;
                case "primary":
                    // Here the backup is the file passed over, so its text is the one that must be
                    // kept.
                    Assert.Equal(backupText, File.ReadAllText(Assert.Single(Directory.GetFiles(Kept))));
                    break;
            }

            // The game plays and saves on: what it writes is a savegame it can load again.
            game.Advance(TimeSpan.FromSeconds(20));
            game.Quit();
        }

        // The first driver was disposed at the end of its block, so this one loads what the last
        // session left on disk.
        using var again = new GameDriver(seed: 9, dataFolder: _folder);
        again.RunUntil(() => again.InCity, maxFrames: 1800, what: "reaching the city again");
        Assert.Equal(IdOf(played), LoadedId(again));
        again.Quit();
    }

    /// <summary>
    /// Returns the stored text of a savegame that has run for 20 seconds in the city. The file is
    /// read only after the driver is disposed, when the quit is over.
    /// </summary>
    private string Play()
    {
        using (var game = new GameDriver(seed: 9, dataFolder: _folder))
        {
            game.RunUntil(() => game.InCity, maxFrames: 1800, what: "reaching the city");
            game.Advance(TimeSpan.FromSeconds(20));
            game.Quit();
        }

        return File.ReadAllText(Primary);
    }

    // The stored form with one value of the packed document changed, packed again as the game packs it.
    private static string Prepare(string how, string played)
    {
        // The names handled here concern the whole file or its root; any other name falls through
        // to the table of breaks.
        switch (how)
        {
            case "good":
                return played;
            case "a huge file":
                // Drops the closing brace, adds a property of MaxBytes spaces and closes the
                // object again. The text stays well-formed JSON, so its size alone is wrong. This
                // relies on the stored text ending in the brace with nothing after it.
                return played[..^1] + ",\"Padding\":\"" + new string(' ', (int)FileSavegameFetcher.MaxBytes) + "\"}";
            case "another savegame, stamped later":
                return Repack(played, root =>
                {
                    // The Id and the stamp sit at the root of the document, outside Data, so this
                    // change takes the root and not the section the breaks get.
                    root["Id"] = "someone-else";
                    root["MetaDataSavegame"]!["UpdatedAtUtc"] = "2099-01-01T00:00:00Z";
                });
        }

        // An unknown name throws here instead of passing an undamaged file off as a broken one.
        return Repack(played, root => _breaks[how](root["Data"]!.AsObject()));
    }

    private static string Repack(string stored, Action<JsonObject> change)
    {
        var compression = new GzipCompression();
        var outer = JsonNode.Parse(stored)!.AsObject();
        // The stored file has two layers: a readable outer object, and inside its Data string the
        // compressed full document that the change must reach.
        var document = JsonNode.Parse(compression.Decompress(outer["Data"]!.GetValue<string>())!)!.AsObject();
        change(document);
        // The outer layer repeats the Id and the metadata. They are copied after the change so
        // that both layers agree and the intended damage is the only one.
        outer["Id"] = document["Id"]!.GetValue<string>();
        // A JsonNode can have only one parent, so assigning the inner node without cloning it
        // would throw.
        outer["MetaDataSavegame"] = document["MetaDataSavegame"]!.DeepClone();
        outer["Data"] = compression.Compress(document.ToJsonString());
        return outer.ToJsonString();
    }

    private static JsonObject FirstItem(JsonObject data)
    {
        // Walks city 1 through its stations and areas to the first item. First throws if the
        // played savegame has none, so the case cannot pass without damaging something.
        var stations = data["CityCollectionSavegame"]!["Cities"]!["1"]!["FireStations"]!.AsObject();
        return stations.SelectMany(s => s.Value!["Areas"]!.AsObject())
            .SelectMany(a => a.Value!["Items"]!.AsArray())
            .First()!.AsObject();
    }

    private static string IdOf(string stored) => JsonNode.Parse(stored)!["Id"]!.GetValue<string>();

    private static string LoadedId(GameDriver game) => game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id;

    private static string Unbroken(string text) => text.Replace(Engine.Text.TextLayouter.ZeroWidthBreak, "", StringComparison.Ordinal);

    /// <summary>
    /// Keyed by file name and limited to the folder itself, so files in the kept folder below it
    /// are not counted.
    /// </summary>
    private Dictionary<string, string> Files() =>
        Directory.GetFiles(Savegames).ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
}
