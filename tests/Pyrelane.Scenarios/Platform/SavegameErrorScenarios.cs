/*
 * Puts a primary savegame that cannot be loaded into an empty data folder, starts the game on it
 * and waits for the error panel's text. Two of the scenarios compare the savegame folder before
 * the start and after the driver is disposed, so that a write during the quit would show too. The
 * last one sends a second error to the panel while the first is still shown. The savegame file
 * must be in place before the driver is made, because the failure arises during the start.
 */
using System.Text;
using Pyrelane.Driver;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>A savegame that cannot be loaded: the error panel, and the player's files left exactly as they were.</summary>
public sealed class SavegameErrorScenarios : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-savegame-error").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row pairs a file with a piece of the text it must bring up. The first is cut off and
    /// begins with a control character, so it is not JSON. The second is well-formed, but its Data
    /// is an object with an unknown section. The third has version 999 and must be told apart from
    /// damage by a message of its own.
    /// </summary>
    public static TheoryData<string, string> DamagedPrimaries => new()
    {
        { "\u0001{\"Version\":45,\"Data\":\"H4sI", "could not be read" },
        { "{\"Version\":45,\"Id\":\"abc\",\"Data\":{\"NoSuchSection\":{}}}", "could not be read" },
        { "{\"Version\":999,\"Id\":\"abc\",\"Data\":\"H4sIAAAAAAAA\"}", "newer version" },
    };

    [Theory]
    [MemberData(nameof(DamagedPrimaries))]
    public void A_damaged_or_too_new_primary_without_backup_shows_the_error_panel_and_leaves_the_files_as_they_were(
        string primary, string shownFragment)
    {
        var savegames = Directory.CreateDirectory(Path.Combine(_folder, "savegame")).FullName;
        var primaryPath = Path.Combine(savegames, "savegame.json");
        // GetBytes adds no byte order mark, so these are exactly the bytes on disk and can be
        // compared one by one at the end.
        var bytes = Encoding.UTF8.GetBytes(primary);
        File.WriteAllBytes(primaryPath, bytes);
        // The names are kept apart from the contents: this list shows an added or removed file,
        // such as a backup, which comparing the primary alone would miss.
        var before = Directory.GetFiles(savegames).Order().ToList();

        using (var game = new GameDriver(seed: 9, dataFolder: _folder))
        {
            game.ExpectError("");
            game.RunUntil(() => game.VisibleTexts().Any(t => t.Contains(shownFragment, StringComparison.Ordinal)), what: "showing the error");
            // The back key closes other panels, but there is no city behind this one. After 120
            // more frames its text must still be there.
            game.Host.Input.Back();
            game.Frames(120);

            var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
            // The level must not have come up behind the panel.
            Assert.False(root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value);
            Assert.NotNull(root.Resolve<SavegameLoadingErrorPanelController>().LastError);
            Assert.Contains(game.VisibleTexts(), t => t.Contains(shownFragment, StringComparison.Ordinal));
            game.Quit();
        }

        // Checked once the driver is gone, when the quit has had its chance to write.
        Assert.Equal(bytes, File.ReadAllBytes(primaryPath));
        Assert.Equal(before, Directory.GetFiles(savegames).Order().ToList());
    }

    [Fact]
    public void Writing_to_us_saves_the_mail_with_the_failure_and_the_panel_says_where_while_the_savegame_stays_as_it_was()
    {
        var savegames = Directory.CreateDirectory(Path.Combine(_folder, "savegame")).FullName;
        var primaryPath = Path.Combine(savegames, "savegame.json");
        // Long enough that no mail link could carry the failing data.
        var primary = "{\"Version\":45,\"Id\":\"abc\",\"Data\":{\"NoSuchSection\":{\"Notes\":\"" + new string('n', 3000) + "\"}}}";
        File.WriteAllText(primaryPath, primary);
        var before = Directory.GetFiles(savegames).Order().ToList();

        using (var game = new GameDriver(seed: 9, dataFolder: _folder))
        {
            game.ExpectError("");
            game.RunUntil(() => game.VisibleTexts().Any(t => t.Contains("could not be read", StringComparison.Ordinal)), what: "showing the error");
            // The sentence must be missing before the click, or finding it afterwards would prove
            // nothing.
            Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains("saved as a file", StringComparison.Ordinal));

            game.Frames(30);
            game.Click("Write to us");
            game.Frames(10);

            // One click leaves exactly one file in the mail folder, and its full path is what the
            // panel has to show.
            var mail = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "mail")));
            // The path may break after each separator, where it carries an invisible break.
            Assert.Contains(mail, game.VisibleTexts().Select(t => t.Replace(Engine.Text.TextLayouter.ZeroWidthBreak, "", StringComparison.Ordinal)));
            Assert.Contains(game.VisibleTexts(), t => t.Contains("saved as a file", StringComparison.Ordinal)
                && t.Contains("support@", StringComparison.Ordinal));
            var text = File.ReadAllText(mail);
            // The expected reason is read from the controller, so the mail has to name the same
            // failure the panel holds.
            Assert.Contains("Reason: " + game.Host.SceneScope((int)SceneIndex.GameRoot)!
                .Resolve<SavegameLoadingErrorPanelController>().LastError!.Reason, text);
            // The section name occurs in the failing data, so finding it shows that the data went
            // into the mail.
            Assert.Contains("NoSuchSection", text);
            game.Quit();
        }

        Assert.Equal(primary, File.ReadAllText(primaryPath));
        Assert.Equal(before, Directory.GetFiles(savegames).Order().ToList());
    }

    [Fact]
    public void A_later_error_of_another_kind_changes_the_panel_text()
    {
        var savegames = Directory.CreateDirectory(Path.Combine(_folder, "savegame")).FullName;
        // Plain text is not JSON, which gives the first kind of error, the one that reads "could
        // not be read".
        File.WriteAllText(Path.Combine(savegames, "savegame.json"), "not a savegame");
        using var game = new GameDriver(seed: 9, dataFolder: _folder);
        game.ExpectError("");
        game.RunUntil(() => game.VisibleTexts().Any(t => t.Contains("could not be read", StringComparison.Ordinal)), what: "showing the error");

        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        // The second error goes straight to the trigger, since a single start gives only the
        // first. The panel is already open at this point, so it has to change its text in place.
        root.Resolve<ISavegameLoadingErrorPanelTrigger>().OpenErrorPanel(
            new Game.Persistence.Loading.LoadError(Game.Persistence.Loading.LoadErrorReason.SavegameVersionTooHigh, "newer", "{}"));
        game.Frames(30);

        Assert.Contains(game.VisibleTexts(), t => t.Contains("newer version", StringComparison.Ordinal));
        // The old sentence must be gone as well: the new error replaces the first and is not added
        // below it.
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains("could not be read", StringComparison.Ordinal));
        // The controller's stored error has to follow the text, because the mail scenario takes
        // its reason from there.
        Assert.Equal(Game.Persistence.Loading.LoadErrorReason.SavegameVersionTooHigh,
            root.Resolve<SavegameLoadingErrorPanelController>().LastError!.Reason);
    }
}
