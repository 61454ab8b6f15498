/*
 * Checks the cheats that replace the running savegame, either by a chosen text or by an earlier
 * quick save. Each test opens a savegame scope on the rig, calls the cheat service, and opens the
 * scope a second time in place of the reload that was requested. What that second scope resolves
 * shows which savegame survived on disk.
 */
using Pyrelane.Game.Persistence.Cheats;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Tests.Persistence;

public sealed class CheatSavegameTests : IDisposable
{
    private readonly SavegameScopeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private CheatSavegameService Service() => _rig.SavegameScope!.Instantiate<CheatSavegameService>();

    [Fact]
    public void A_chosen_savegame_is_written_to_both_files_and_nothing_saves_the_old_one_over_it_before_the_reload()
    {
        _rig.OpenSavegameScope();
        var chosen = _rig.GameRoot.Resolve<ISavegameLoaderService>().CreateNew();
        var text = _rig.Stored(chosen);

        Service().Load(text);
        // Running past a minute, pausing and quitting are all moments at which the old savegame
        // could be written over the chosen one. Flush then lets pending writes finish before the
        // files are read.
        _rig.Loop.RunFor(TimeSpan.FromSeconds(61), SavegameScopeRig.Frame);
        _rig.Loop.Driver.SetPaused(true);
        _rig.Loop.Driver.Quit();
        _rig.Flush();

        Assert.Equal(1, _rig.ReloadRequests);
        Assert.Equal(text, File.ReadAllText(_rig.PrimaryPath));
        Assert.Equal(text, File.ReadAllText(_rig.BackupPath));
        Assert.Equal(chosen.Id, _rig.OpenSavegameScope().Resolve<Savegame>().Id);
    }

    [Fact]
    public void Quick_load_does_nothing_before_a_quick_save_and_afterwards_brings_the_savegame_back_as_it_was()
    {
        var savegame = _rig.OpenSavegameScope().Resolve<Savegame>();
        Service().QuickLoad();
        Assert.Equal(0, _rig.ReloadRequests);

        savegame.Data.GemsSavegame.Gems = 5;
        Service().QuickSave();
        // Changed after the quick save, so 99 has to be lost and 5 has to come back.
        savegame.Data.GemsSavegame.Gems = 99;
        Service().QuickLoad();
        var restored = _rig.OpenSavegameScope().Resolve<Savegame>();

        Assert.Equal(1, _rig.ReloadRequests);
        Assert.Equal((savegame.Id, 5.0), (restored.Id, restored.Data.GemsSavegame.Gems));
        // The quick save also copies its text to the clipboard. Single proves that this happened
        // once and that loading added no copy.
        Assert.Contains("\"Gems\":5", Assert.Single(_rig.Clipboard.Copied));
    }
}
