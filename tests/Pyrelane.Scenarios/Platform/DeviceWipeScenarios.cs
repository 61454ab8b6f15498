/*
 * Drives a whole game through DeleteKeelsonIDAndQuit and then looks at the savegame files, the
 * account id in the preferences and the quit signal. Both scenarios begin with
 * InCityWithASavedGame, which brings the game to a logged-in city and ties Quitting to the
 * dispatcher's quit stream. One scenario restarts the game and compares identities; the other
 * removes the account id first and expects the wipe to change nothing.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The developer's wipe: the player goes from the test backend, the device forgets the game, and it quits.</summary>
public sealed class DeviceWipeScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 6, debugBuild: true);

    public void Dispose() => _game.Dispose();

    private string Primary => Path.Combine(_game.DataFolder, "savegame", SavegamePathProvider.PrimaryFileName);

    private string AccountId => _game.Preferences.GetString(StorageKeys.AccountId, "");

    private bool Quitting { get; set; }

    // The primary file is written on a worker; waiting for it keeps the file checks off the clock.
    private void FlushSavegameWrites() =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ISavegameFileWriter>().Flush();

    /// <summary>
    /// The quit subscription has to be in place before the caller starts the wipe, or Quitting
    /// would stay false and the wait for it would run out.
    /// </summary>
    private KeelsonCheatContainer InCityWithASavedGame()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy && AccountId.Length > 0, maxFrames: 900,
            what: "in the city, logged in");
        _game.Advance(TimeSpan.FromSeconds(12));
        FlushSavegameWrites();
        _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IDispatcher>().OnApplicationQuit().Subscribe(_ => Quitting = true);
        return _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<KeelsonCheatContainer>();
    }

    [Fact]
    public void After_the_wipe_nothing_is_written_again_and_the_next_start_is_a_first_start()
    {
        var cheat = InCityWithASavedGame();
        // Both identities are read before the wipe, because after the restart the same lookups
        // give the new game's values.
        var savegameId = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id;
        var account = AccountId;
        Assert.True(File.Exists(Primary));

        cheat.DeleteKeelsonIDAndQuit();
        _game.RunUntil(() => Quitting, what: "quitting after the wipe");
        // Quitting saves everything; none of it may reach the disk or the preferences.
        _game.Frames(30);
        _game.Restart();

        // Checked before the second start is run to the city, where a new savegame could put a
        // file back.
        Assert.False(File.Exists(Primary));
        Assert.False(File.Exists(Path.Combine(_game.DataFolder, "savegame", SavegamePathProvider.BackupFileName)));
        _game.RunUntil(() => _game.InCity && AccountId.Length > 0, maxFrames: 900, what: "in the city again");
        Assert.NotEqual(account, AccountId);
        Assert.NotEqual(savegameId, _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_device_that_never_reached_the_backend_keeps_everything_and_plays_on()
    {
        var cheat = InCityWithASavedGame();
        _game.Preferences.DeleteKey(StorageKeys.AccountId);
        // Counted after the scenario's own DeleteKey, so that removal is not taken for the wipe's
        // work.
        var keys = _game.Preferences.Keys.Count;

        cheat.DeleteKeelsonIDAndQuit();
        _game.Frames(60);
        FlushSavegameWrites();

        Assert.False(Quitting);
        Assert.True(File.Exists(Primary));
        Assert.Equal(keys, _game.Preferences.Keys.Count);
    }
}
