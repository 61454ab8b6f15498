using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>
/// A developer's way to swap the local savegame: load a prepared text, or keep a quick copy of the current savegame
/// and bring it back later. Debug builds only.
/// </summary>
public interface ICheatSavegameService
{
    /// <summary>Writes <paramref name="text"/> as both savegame files and restarts the game from them.</summary>
    void Load(string text);

    /// <summary>Keeps the current savegame's plain JSON in the preferences and on the clipboard.</summary>
    void QuickSave();

    /// <summary>Loads the quick copy; does nothing when there is none.</summary>
    void QuickLoad();
}

/// <summary>
/// Swaps the local savegame for the debug panel. Before the files are written the schedule is suspended and the
/// pending primary write is finished, so that neither a timer nor a late write puts the old savegame back over the
/// chosen one before the reload reads it. The text is loaded like any file, so a broken one ends at the error panel.
/// </summary>
public sealed class CheatSavegameService(
    Savegame savegame,
    ISavegameScheduler scheduler,
    ISavegameFileWriter writer,
    ISavegameJsonParser parser,
    ISavegameSceneSignals sceneSignals,
    IPreferencesStore preferences,
    ICopyToClipboardService? clipboard,
    IMVPLogger logger) : ICheatSavegameService
{
    public const string QuickSaveKey = "Cheats.QuickSave";

    public void Load(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        scheduler.Suspend();
        writer.Flush();
        writer.WriteSavegame(text);
        writer.WriteBackup(text);
        sceneSignals.ReloadSavegame();
    }

    public void QuickSave()
    {
        var text = parser.ToJson(savegame);
        preferences.SetString(QuickSaveKey, text);
        preferences.Save();
        // A platform without a clipboard still keeps the copy in the preferences, where quick load finds it.
        clipboard?.CopySingleValueToClipboard(text);
        logger.Log(LogLevel.Information, clipboard is null ? "Stored current savegame." : "Stored current savegame in clipboard.", null, null);
    }

    public void QuickLoad()
    {
        if (preferences.HasKey(QuickSaveKey))
            Load(preferences.GetString(QuickSaveKey, ""));
    }
}
