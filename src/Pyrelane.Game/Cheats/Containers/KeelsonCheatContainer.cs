using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.Settings;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// Starts the device over: deletes the player on the test backend and, once the backend has let go, wipes every
/// stored value, cache and savegame of the game and quits, so that the next start is a first start.
/// </summary>
[CheatCategory("Keelson Backend")]
public sealed class KeelsonCheatContainer : AbstractCheatContainer
{
    private readonly IPreferencesStore _preferences;
    private readonly HttpClient _http;
    private readonly LiveOpsSettings _settings;
    private readonly FrameDriver _frames;
    private readonly DeviceWipe _wipe;
    private bool _disposed;

    public KeelsonCheatContainer(
        IDisposer disposer, IPreferencesStore preferences, HttpClient http, LiveOpsSettings settings, FrameDriver frames,
        DeviceWipe wipe) : base(disposer)
    {
        _preferences = preferences;
        _http = http;
        _settings = settings;
        _frames = frames;
        _wipe = wipe;
        // The request may outlive the savegame it would wipe; a wipe that arrives after it has gone does nothing.
        disposer.OnDisposal(() => _disposed = true);
    }

    /// <summary>Where the test backend's players service takes the deletion.</summary>
    private Uri DeletionAddress(string accountId) =>
        new($"{_settings.TestingPlayersHost}/api/client/v2/games/{Uri.EscapeDataString(_settings.GameId)}/players/{Uri.EscapeDataString(accountId)}");

    [CheatOption(Name = "Delete Keelson ID DevBackend", Order = 10)]
    public void DeleteKeelsonIDAndQuit()
    {
        // A device that never reached the backend has nothing to delete there, and is left as it is.
        var accountId = _preferences.GetString(StorageKeys.AccountId, string.Empty);
        if (accountId.Length == 0)
            return;
        _ = DeleteThenWipe(accountId);
    }

    private async Task DeleteThenWipe(string accountId)
    {
        bool deleted;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Delete, DeletionAddress(accountId));
            request.Headers.TryAddWithoutValidation("Authorization", _settings.DeletionApiKey);
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            deleted = response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or UriFormatException or InvalidOperationException)
        {
            deleted = false;
        }

        // A refused or failed deletion changes nothing on the device.
        if (deleted)
            _frames.Post(() =>
            {
                if (!_disposed)
                    _wipe.ClearSavegameAndCaches();
            });
    }
}

/// <summary>
/// Wipes the device's game data and quits. The save schedule is stopped and its pending write finished first, and the
/// preferences stay closed once emptied, because quitting saves everything again and would undo the wipe.
/// </summary>
public sealed class DeviceWipe(
    IPreferencesStore preferences, IKeyValueStore clientStore, IKeelsonAPI liveOps, ISavegameScheduler schedule,
    ISavegameFileWriter writer, ISavegamePathProvider paths, IApplicationQuitter quitter, IMVPLogger logger)
{
    public void ClearSavegameAndCaches()
    {
        schedule.Suspend();
        writer.Flush();
        KSDebug.ClearLocalStorage(clientStore);
        KSDebug.ClearRemoteDataCache(liveOps.Options);
        KSTQDebug.ClearLocalStorage(clientStore);
        preferences.DeleteAll();
        foreach (var path in new[] { paths.GetCompleteInternalPath(), paths.GetCompleteBackupPath() })
        {
            try
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                logger.Error(e, "The wipe could not delete " + Path.GetFileName(path));
            }
        }

        quitter.Quit();
    }
}
