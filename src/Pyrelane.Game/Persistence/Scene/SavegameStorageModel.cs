using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>Replaces or resets the local savegame, writes it to every target and restarts the game on it.</summary>
public interface ISavegameStorageModel
{
    /// <summary>Makes <paramref name="savegame"/> the local savegame, saves it everywhere and requests the reload.</summary>
    void ReplaceLocal(Savegame savegame);

    /// <summary>
    /// A null or empty text resets; any other text is loaded like a file and, when it loads, replaces the local
    /// savegame. A text that does not load has opened the error panel, replaces nothing and answers false.
    /// </summary>
    bool ReplaceLocal(string? json);

    /// <summary>Replaces the local savegame with a fresh one.</summary>
    void ResetLocal();
}

/// <inheritdoc />
public sealed class SavegameStorageModel(
    ISavegameLoaderService loader,
    ISavegameReplacerService<SavegameData> replacer,
    ISavegameSceneSignals sceneSignals,
    IPlayerPrefs preferences) : ISavegameStorageModel
{
    public void ReplaceLocal(Savegame savegame)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        replacer.ReplaceSavegame(savegame);
        // The loading screen of the reload names the player by this id: from here on it is the new savegame's.
        preferences.SavegameId = savegame.Id;
        // The reload reads the primary file, and the loader finishes the write just queued before it reads.
        sceneSignals.ReloadSavegame();
    }

    public bool ReplaceLocal(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            ResetLocal();
            return true;
        }

        // The text's load settles before it returns: it is known here whether anything was replaced.
        var replaced = false;
        loader.LoadByText(json).Then(savegame =>
        {
            replaced = true;
            ReplaceLocal(savegame);
        });
        return replaced;
    }

    public void ResetLocal() => ReplaceLocal(loader.CreateNew());
}
