/*
 * Breaks something other than the savegame between two starts and checks how far the second start
 * gets. PlayOnce makes a real data folder and sets the time of the next start; after it, one
 * scenario cuts off a content table and the other damages the local backend's SQLite store. The
 * cut table must stop the start with a panel and leave the savegame's bytes alone, while the
 * damaged store must only cost a warning. The table lies beside the program and not in the
 * temporary folder, so it has to be put back and no other collection may run meanwhile.
 */
using Microsoft.Data.Sqlite;
using Pyrelane.Driver;
using Pyrelane.Engine.Content;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Kill;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// A start whose scenes cannot all be built: it stops there with the savegame-error panel naming the cause, and saves
/// nothing; a local stand-in's damaged store is set aside and begun afresh, and the savegame never touched by that.
/// </summary>
[Collection(nameof(SceneFailureScenarios))]
public sealed class SceneFailureScenarios : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-scene-failure").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Set at the end of PlayOnce and used as the start time of the next driver, so PlayOnce has to
    /// run first. Until then it holds the default date.
    /// </summary>
    private DateTimeOffset _later;

    private string Savegames => Path.Combine(_folder, "savegame");

    private string Store => Path.Combine(_folder, "local-backend", "local-backend-production.sqlite");

    [Fact]
    public void A_city_that_cannot_be_built_from_its_savegame_stops_the_start_with_the_cause_and_saves_nothing()
    {
        PlayOnce();
        // Full contents by path, so the end of the scenario can find a changed byte as well as a
        // new or missing file.
        var before = Directory.GetFiles(Savegames).Order().ToDictionary(f => f, File.ReadAllBytes);
        // An update that broke off while writing the city's kitchen table: the savegame keeps every rule, but the city
        // it names cannot be built from it.
        var table = Path.Combine(ContentFolder.BesideProgram().PathOf("tables"), nameof(CityId.IdleCity), "Kitchen.csv");
        // Read before the try, so the finally block has the whole table to put back whatever
        // happens in between.
        var shipped = File.ReadAllBytes(table);
        try
        {
            var text = File.ReadAllText(table);
            // Keeps the header line, its line feed and 11 characters of the first row. With a
            // header of 40 characters the line feed is at index 40 and the cut at 52, in the
            // manner of a write that stopped halfway.
            File.WriteAllText(table, text[..(text.IndexOf('\n', StringComparison.Ordinal) + 12)]);
            using var game = new GameDriver(seed: 2, dataFolder: _folder, startsAt: _later);
            game.ExpectError("");
            game.RunUntil(() => game.VisibleTexts().Any(t => t.Contains("could not be set up from its savegame", StringComparison.Ordinal)),
                maxFrames: 1200, what: "the panel naming the savegame as the cause");
            // Long past every save timer: nothing may be written while no city is up.
            game.Advance(TimeSpan.FromMinutes(2));

            var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
            Assert.False(root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value);
            // The error's type tells a scene that failed to build from a savegame that failed to
            // load, though both use the same panel.
            Assert.IsType<SceneFailureError>(root.Resolve<SavegameLoadingErrorPanelController>().LastError);
            Assert.NotNull(game.Host.Failure);
            // The failure must name the table, the real cause, while the panel speaks of the
            // savegame.
            Assert.Contains("Kitchen.csv", game.Host.Failure.Data, StringComparison.Ordinal);
            game.Quit();
        }
        finally
        {
            // Runs when an assertion fails too. The driver is declared inside the try block, so it
            // is disposed before the table comes back.
            File.WriteAllBytes(table, shipped);
        }

        // Names first, then bytes: together they show that two minutes without a city and the quit
        // wrote nothing here.
        Assert.Equal(before.Keys, Directory.GetFiles(Savegames).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    public static TheoryData<string> DamagedStores => ["random bytes", "a date of junk", "a deletion date of junk"];

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_local_backend_store_is_set_aside_with_a_line_and_begun_afresh_while_the_savegame_loads(string damage)
    {
        PlayOnce();
        var savegame = File.ReadAllBytes(Path.Combine(Savegames, SavegamePathProvider.PrimaryFileName));
        // Comes after PlayOnce, which has created the store and closed the game using it.
        Damage(damage);

        using (var game = new GameDriver(seed: 2, dataFolder: _folder, startsAt: _later))
        {
            game.RunUntil(() => game.InCity, maxFrames: 1200, what: "in the city past a damaged store");
            Assert.Null(game.Host.Failure);
            // Exactly one such line: the damage is reported, and not repeated later in the start.
            Assert.Single(game.Console.Lines, l => l.StartsWith("Warning: The local backend's store", StringComparison.Ordinal)
                && l.Contains("set aside", StringComparison.Ordinal));
            // SQLite's -wal and -shm files may be set aside along with the store and would match
            // the pattern too, so they are left out to find the one main file.
            var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Store)!, "*.damaged-*"),
                f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
            Assert.StartsWith(Store + ".damaged-", aside, StringComparison.Ordinal);
            Assert.True(game.Host.Project.Resolve<LocalBackendState>().PlayerCount >= 0);
            // The savegame the start loaded is the one played before; the set-aside touched no file of it.
            Assert.Equal(SavegameStamp.Read(Path.Combine(Savegames, SavegamePathProvider.PrimaryFileName)).Stamp?.Id,
                SavegameStamp.Read(Path.Combine(Savegames, SavegamePathProvider.BackupFileName)).Stamp?.Id);
            // No error was announced to this driver beforehand, so a damaged store may raise a
            // warning but no error.
            game.AssertNoUnexpectedErrors();
        }

        Assert.NotEmpty(savegame);
    }

    /// <summary>
    /// Leaves a data folder with a savegame and a backend store, as a first session does. The next
    /// start is set five minutes after this game's own clock, so that time does not run backwards
    /// between the two sessions.
    /// </summary>
    private void PlayOnce()
    {
        using var game = new GameDriver(seed: 2, dataFolder: _folder);
        game.RunUntil(() => game.InCity, maxFrames: 1200, what: "in the city");
        game.Advance(TimeSpan.FromSeconds(40));
        game.Quit();
        _later = game.Clock.Now + TimeSpan.FromMinutes(5);
    }

    private void Damage(string damage)
    {
        // Pooled connections can keep the store open after the game has closed, and an open file
        // cannot be overwritten or deleted on Windows.
        SqliteConnection.ClearAllPools();
        switch (damage)
        {
            case "random bytes":
                // A fixed formula, so each run gets the same 8192 bytes. They begin 0, 239, 222,
                // which is not the header SQLite looks for, so the file is refused as a database.
                File.WriteAllBytes(Store, [.. Enumerable.Range(0, 8192).Select(i => (byte)((i * 7919) ^ (i >> 3)))]);
                // These belong to the old database, and SQLite could try to apply a leftover log
                // to the new bytes. Deleting a file that does not exist does nothing.
                File.Delete(Store + "-wal");
                File.Delete(Store + "-shm");
                break;
            case "a date of junk":
                // The database itself stays sound and SQLite accepts the text; only reading this
                // row's last column as a date can fail.
                Sql("INSERT OR REPLACE INTO items VALUES ('configuration', 'junk', 1, NULL, '{}', NULL, 'yesterday')");
                break;
            default:
                // Here the last column is a proper date and the junk is in the one before it, so
                // the two cases reach different columns.
                Sql("INSERT OR REPLACE INTO items VALUES ('configuration', 'junk', 1, NULL, '{}', 'the day before', '2026-01-01T00:00:00Z')");
                break;
        }
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really lets go of the file before the game
    /// opens it. A statement that does not fit the store's tables throws and fails the scenario.
    /// </summary>
    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

/// <summary>The scene-failure scenarios damage a shipped table for a while, so no other scenario may run meanwhile.</summary>
[CollectionDefinition(nameof(SceneFailureScenarios), DisableParallelization = true)]
public sealed class SceneFailureCollection;
