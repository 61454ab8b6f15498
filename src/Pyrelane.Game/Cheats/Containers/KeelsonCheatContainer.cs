using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.LiveOps.Storage;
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
