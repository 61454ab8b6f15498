using Pyrelane.Driver;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>A data folder the game cannot write to for a while: the player is told once, and nothing saved is lost.</summary>
public sealed class SaveFailureScenarios
{
    private const string Notice = "Your progress is not being saved";

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_once_keeps_the_last_save_and_the_notice_goes_when_saving_works()
    {
        using var game = new GameDriver(seed: 4);
        game.RunUntil(() => game.InCity, maxFrames: 1200, what: "reaching the city");
        game.Advance(TimeSpan.FromSeconds(20));
        var folder = Path.Combine(game.DataFolder, "savegame");
        var primary = Path.Combine(folder, "savegame.json");
        // The primary file is written by a worker: what it holds is read, and the way blocked, once it has finished.
        var writer = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ISavegameFileWriter>();
        writer.Flush();
        var saved = File.ReadAllBytes(primary);
        // The writes that start and end a streak run on the worker too, which a busy machine can hold back past any
        // number of frames: each look at the notice waits for it first, so the waits below count game time only.
        bool NoticeShown()
        {
            writer.Flush();
            return game.VisibleTexts().Contains(Notice);
        }

        // Something in the way of the temporary files, as a folder the game may not write to leaves it.
        var blocked = new[] { primary + ".tmp", Path.Combine(folder, "savegame_bkp.json.tmp") };
        foreach (var path in blocked)
            Directory.CreateDirectory(path);
        game.ExpectError("savegame.json.tmp");

        game.RunUntil(NoticeShown, maxFrames: 20 * 60, what: "telling the player");
        Assert.Contains(game.VisibleTexts(), t => t.Contains("not allowed to write", StringComparison.Ordinal));
        Assert.Equal(saved, File.ReadAllBytes(primary));
        game.Click("OK");
        game.Advance(TimeSpan.FromSeconds(70));
        Assert.DoesNotContain(Notice, game.VisibleTexts());
        Assert.Equal(saved, File.ReadAllBytes(primary));

        foreach (var path in blocked)
            Directory.Delete(path);
        game.Advance(TimeSpan.FromSeconds(70));
        writer.Flush();
        Assert.NotEqual(saved, File.ReadAllBytes(primary));

        // A new streak is told again, and goes by itself once saving works.
        writer.Flush();
        Directory.CreateDirectory(blocked[0]);
        game.RunUntil(NoticeShown, maxFrames: 20 * 60, what: "telling the player again");
        Directory.Delete(blocked[0]);
        game.RunUntil(() => !NoticeShown(), maxFrames: 20 * 60, what: "taking the notice away");
        Assert.NotNull(game.Host.SceneScope((int)SceneIndex.GameRoot));
        game.Quit();
    }
}
