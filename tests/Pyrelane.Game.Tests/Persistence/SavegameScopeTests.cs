/*
 * Tests how a savegame is opened, saved, refused and replaced when the savegame services run over
 * a temporary folder with a clock moved by hand. A test opens a savegame scope on the rig, drives
 * it by running the loop, quitting or replacing the savegame, and then compares the files with
 * what the rig recorded at the game root: load reports, reload requests, panel errors and
 * savegames handed on. Writes can still be queued when a call returns, so a file is flushed before
 * its content counts.
 */
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Shell.Flags;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class SavegameScopeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with its own folder,
    /// clock and counters at zero.
    /// </summary>
    private readonly SavegameScopeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_first_start_writes_both_files_and_a_bound_section_reaches_them_on_schedule_and_on_quit()
    {
        var scope = _rig.OpenSavegameScope();

        var savegame = scope.Resolve<Savegame>();
        Assert.Equal(1, _rig.LoadedReports);
        Assert.Same(savegame, _rig.Published);
        Assert.Same(savegame, Assert.Single(_rig.Dependent.Handed));
        Assert.Equal(savegame.Id, _rig.PlayerPrefs.SavegameId);
        foreach (var path in new[] { _rig.PrimaryPath, _rig.BackupPath })
        {
            var stored = _rig.ReadFile(path);
            // A new savegame is stored as version 45, which makes the 46 in the refused texts
            // below one too high.
            Assert.Equal((savegame.Id, 45), (stored.Id, stored.Version));
        }

        var flags = scope.Resolve<IOccursOncePersistence>();
        flags.RateUsShownAtLeastOnce.Value = true;
        // Eight seconds reach the first timer save of the primary but not that of the backup, so
        // the flag must be in one file and still be absent from the other.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(8), SavegameScopeRig.Frame);
        Assert.True(_rig.ReadFile(_rig.PrimaryPath).Data.OccursOnceSavegame.RateUsShownAtLeastOnce);
        Assert.False(_rig.ReadFile(_rig.BackupPath).Data.OccursOnceSavegame.RateUsShownAtLeastOnce);

        // No frame runs after this flag is set, so only the save on quit can carry it into the
        // files.
        flags.BackToCityTooltipShown.Value = true;
        _rig.Loop.Driver.Quit();
        foreach (var path in new[] { _rig.PrimaryPath, _rig.BackupPath })
        {
            var section = _rig.ReadFile(path).Data.OccursOnceSavegame;
            Assert.True(section.RateUsShownAtLeastOnce && section.BackToCityTooltipShown, path);
        }
    }

    [Fact]
    public void A_refused_load_binds_nothing_reports_no_load_and_leaves_the_files_as_they_were()
    {
        const string tooNew = """{"Id":"x","Version":46,"Data":{}}""";
        _rig.WriteFile(_rig.PrimaryPath, tooNew);

        var scope = _rig.OpenSavegameScope();
        // Plays the occasions on which an open savegame would be saved, a minute of timers and
        // then the quit, so that the unchanged file proves that nothing was scheduled.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(61), SavegameScopeRig.Frame);
        _rig.Loop.Driver.Quit();
        _rig.Flush();

        Assert.False(scope.TryResolve<Savegame>(out _));
        Assert.False(scope.TryResolve<ISavegameScheduler>(out _));
        Assert.False(scope.TryResolve<IOccursOncePersistence>(out _));
        Assert.Equal(0, _rig.LoadedReports);
        Assert.Null(_rig.Published);
        Assert.Empty(_rig.Dependent.Handed);
        Assert.Equal(LoadErrorReason.SavegameVersionTooHigh, Assert.Single(_rig.PanelErrors).Reason);
        Assert.Equal(tooNew, File.ReadAllText(_rig.PrimaryPath));
        // The test wrote only the primary, so a new savegame started in place of the refused one
        // would show itself by a backup.
        Assert.False(File.Exists(_rig.BackupPath));
    }

    public enum Replacement
    {
        Null,
        Empty,
        StoredText,
        PlainText,
    }

    [Theory]
    [InlineData(Replacement.Null)]
    [InlineData(Replacement.Empty)]
    [InlineData(Replacement.StoredText)]
    [InlineData(Replacement.PlainText)]
    public async Task Replacing_the_local_savegame_writes_it_and_the_reload_starts_on_it(Replacement replacement)
    {
        var original = _rig.OpenSavegameScope().Resolve<Savegame>();
        // Created beside the open savegame and never published, so its id and gems can reach the
        // game only through the replacement text.
        var other = _rig.GameRoot.Resolve<ISavegameLoaderService>().CreateNew();
        other.Data.GemsSavegame.Gems = 4242;
        var text = replacement switch
        {
            Replacement.Null => null,
            Replacement.Empty => "",
            Replacement.StoredText => _rig.Stored(other),
            _ => _rig.GameRoot.Resolve<Pyrelane.Game.Persistence.Json.ISavegameJsonParser>().ToJson(other),
        };

        var slowDisk = _rig.HoldPrimaryFile(TimeSpan.FromMilliseconds(300));
        Assert.True(_rig.SavegameScope!.Resolve<ISavegameStorageModel>().ReplaceLocal(text));
        Assert.Equal(1, _rig.ReloadRequests);
        // Read before the reload, to show that the replacement itself already stores the new id in
        // the preferences.
        var supportIdDuringReload = _rig.PlayerPrefs.SavegameId;
        // The chain reloads while the primary write queued by the replacement is still waiting for the disk.
        var reloaded = _rig.OpenSavegameScope().Resolve<Savegame>();
        await slowDisk;

        Assert.NotEqual(original.Id, reloaded.Id);
        // Null and empty text carry no id to compare with, so those cases only require an id other
        // than the original's.
        if (replacement is Replacement.StoredText or Replacement.PlainText)
            Assert.Equal((other.Id, 4242.0), (reloaded.Id, reloaded.Data.GemsSavegame.Gems));
        Assert.Equal(reloaded.Id, _rig.PlayerPrefs.SavegameId);
        Assert.Equal(reloaded.Id, supportIdDuringReload);
        Assert.Same(reloaded, _rig.Published);
        Assert.Same(reloaded, _rig.Dependent.Handed[^1]);
        Assert.Equal(reloaded.Id, _rig.ReadFile(_rig.BackupPath).Id);
        Assert.Empty(_rig.PanelErrors);
    }

    [Theory]
    [InlineData("{}", LoadErrorReason.NoVersion)]
    [InlineData("not a savegame", LoadErrorReason.JsonParsing)]
    [InlineData("""{"Id":"x","Version":46,"Data":{}}""", LoadErrorReason.SavegameVersionTooHigh)]
    public void A_replacement_text_that_does_not_load_opens_the_panel_and_replaces_nothing(
        string text, LoadErrorReason reason)
    {
        var original = _rig.OpenSavegameScope().Resolve<Savegame>();
        // The first save may still be queued; unflushed, the backup might not exist yet when it is
        // read here.
        _rig.Flush();
        var before = File.ReadAllText(_rig.BackupPath);

        var replaced = _rig.SavegameScope!.Resolve<ISavegameStorageModel>().ReplaceLocal(text);
        // Quitting after the refusal shows that the open scope goes on saving its own savegame.
        _rig.Loop.Driver.Quit();

        Assert.False(replaced);
        Assert.Equal(reason, Assert.Single(_rig.PanelErrors).Reason);
        Assert.Equal(0, _rig.ReloadRequests);
        Assert.Equal(original.Id, _rig.ReadFile(_rig.PrimaryPath).Id);
        Assert.Equal(original.Id, _rig.ReadFile(_rig.BackupPath).Id);
        Assert.NotEqual(before, File.ReadAllText(_rig.BackupPath)); // the quit saved the original again
    }
}
