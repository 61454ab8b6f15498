using System.Globalization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>The game's front for loading: the two files with fallback, or a given text.</summary>
public interface ISavegameLoaderService
{
    Savegame CreateNew();

    /// <summary>
    /// The newer of the two files that load whole, else a fresh savegame when there is nothing to load; settled before
    /// it returns. A success is reported to the scene chain, which waits for it before the game scene loads.
    /// </summary>
    IPromise<Savegame, ILoadError> LoadLocal();

    /// <summary>A savegame text in any form a file may hold; every failure rejects and opens the error panel.</summary>
    IPromise<Savegame, ILoadError> LoadByText(string? text);

    /// <summary>Keeps both files aside, so that the next start begins a fresh savegame and loses neither.</summary>
    void SetAsideBoth();
}

/// <summary>
/// Loads with fallback. Both files are read, because the backup is the newer one for a few seconds after each of its
/// saves and a save-all may end before the primary's write does; a start takes the newer of those that load whole
/// and keep the game's rules (<see cref="SavegameRecency"/>, <see cref="ISavegameValidator"/>), so a torn, damaged or
/// hostile file is never taken, whatever fails in reading it. Two whole files of different savegames are never
/// weighed by their stamps: the one this device played last is kept (the primary when that is not known) and the
/// other is kept aside. A file that failed while the other loads is kept aside too, before a save could write over
/// it. A fresh savegame is made only when both files say there is nothing to load; a damaged, unreadable or too-new
/// file is never answered with a fresh start, because the schedule would at once write that start over both files.
/// In that case the panel opens with the error that matters, naming the folder, and nothing is written.
/// </summary>
public sealed class SavegameLoaderService(
    ISavegameLoader loader,
    ITextSavegameFetcher textFetcher,
    [Inject(Id = LoadingContext.Local)] ISavegameFetcher localFetcher,
    [Inject(Id = LoadingContext.Backup)] ISavegameFetcher backupFetcher,
    ISavegameFactory factory,
    ISavegameValidator validator,
    ISavegameKeeper keeper,
    ISavegamePathProvider paths,
    IPlayerPrefs preferences,
    ISavegameFileWriter writer,
    IMVPLogger logger,
    ISavegameLoadingErrorPanelTrigger errorPanel,
    ISavegameSceneSignals sceneSignals) : ISavegameLoaderService
{
    public const string PrimarySource = "Primary-Savegame";
    public const string BackupSource = "Backup-Savegame";
    public const string TextSource = "Text Savegame";

    public Savegame CreateNew() => factory.CreateNew();

    public IPromise<Savegame, ILoadError> LoadLocal()
    {
        // A reload may follow a write that is still on its way to the primary file.
        writer.Flush();
        var primary = Load(localFetcher, PrimarySource, quietWhenNothing: false);
        var backup = Load(backupFetcher, BackupSource, quietWhenNothing: primary.IsSuccess);
        if (primary.IsSuccess && backup.IsSuccess)
            return LoadedOfTwo(primary.Value!, backup.Value!);
        if (primary.IsSuccess)
        {
            KeepAsideWhenDamaged(backup.Error!, paths.GetCompleteBackupPath());
            return Loaded(primary.Value!, PrimarySource);
        }

        if (backup.IsSuccess)
        {
            KeepAsideWhenDamaged(primary.Error!, paths.GetCompleteInternalPath());
            return Loaded(backup.Value!, BackupSource);
        }

        if (LoadError.IsNothingToLoad(primary.Error!) && LoadError.IsNothingToLoad(backup.Error!))
            return Loaded(CreateNew(), "a fresh start");
        ILoadError error = LoadError.IsNothingToLoad(primary.Error!) ? backup.Error! : primary.Error!;
        if (error is LoadError plain)
            error = plain with { Folder = paths.GetDirectoryPath() };
        errorPanel.OpenErrorPanel(error);
        return Promise.Reject<Savegame, ILoadError>(error);
    }

    public IPromise<Savegame, ILoadError> LoadByText(string? text)
    {
        var result = Guarded(() => loader.LoadSavegame(textFetcher, text).Then(factory.Create).Then(validator.Validate));
        if (result.IsSuccess)
            return Promise.Resolve<Savegame, ILoadError>(result.Value!);
        LogFailure(result.Error!, TextSource);
        errorPanel.OpenErrorPanel(result.Error!);
        return Promise.Reject<Savegame, ILoadError>(result.Error!);
    }

    public void SetAsideBoth()
    {
        keeper.KeepAside(paths.GetCompleteInternalPath(), "set-aside");
        keeper.KeepAside(paths.GetCompleteBackupPath(), "set-aside");
        // The next start is a first start on purpose: two missing files are then nothing to report.
        preferences.SavegameId = string.Empty;
    }

    private IPromise<Savegame, ILoadError> LoadedOfTwo(Savegame primary, Savegame backup)
    {
        if (SavegameRecency.IsSameSavegame(primary, backup))
            return SavegameRecency.IsNewer(backup, primary) ? Loaded(backup, BackupSource) : Loaded(primary, PrimarySource);
        // Stamps of two savegames say nothing of which is the player's; the device's own id does.
        var takeBackup = backup.Id == preferences.SavegameId && primary.Id != preferences.SavegameId;
        var (taken, source, other, otherPath) = takeBackup
            ? (backup, BackupSource, primary, paths.GetCompleteInternalPath())
            : (primary, PrimarySource, backup, paths.GetCompleteBackupPath());
        logger.Log(LogLevel.Warning, $"[Savegame] The two files hold different savegames: {taken.Id} is kept and {other.Id} set aside", null, null);
        keeper.KeepAside(otherPath, "another-savegame");
        return Loaded(taken, source);
    }

    private void KeepAsideWhenDamaged(ILoadError error, string path)
    {
        if (!LoadError.IsNothingToLoad(error))
            keeper.KeepAside(path, "damaged");
    }

    private IPromise<Savegame, ILoadError> Loaded(Savegame savegame, string source)
    {
        // Which file a start took and the save it holds, so that a start after a crash can be checked against the disk.
        logger.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture,
            $"Savegame {savegame.Id} taken from {source}, {SavegameRecency.SavedAtText(savegame)}"), null, null);
        sceneSignals.TriggerSavegameLoaded();
        return Promise.Resolve<Savegame, ILoadError>(savegame);
    }

    private LoadResult<Savegame> Load(ISavegameFetcher fetcher, string source, bool quietWhenNothing)
    {
        var result = Guarded(() => loader.LoadSavegame(fetcher).Then(factory.Create).Then(validator.Validate));
        if (!result.IsSuccess && !(quietWhenNothing && LoadError.IsNothingToLoad(result.Error!)))
            LogFailure(result.Error!, source);
        return result;
    }

    // No failure of one file may keep the other from being tried: whatever a step throws is that file's load error.
    private static LoadResult<Savegame> Guarded(Func<LoadResult<Savegame>> load)
    {
        try
        {
            return load();
        }
        catch (Exception e)
        {
            return LoadResult<Savegame>.Failure(LoadError.ReadingError(e) with { HoldsData = true });
        }
    }

    private void LogFailure(ILoadError error, string source)
    {
        if (error.Reason == LoadErrorReason.NoFile && string.IsNullOrEmpty(preferences.SavegameId))
            return;
        logger.Log(LogLevel.Error, $"{error.Reason} on Savegame: {source} {error.Description}", null, null);
    }
}
