using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.App.DeviceStorage;

/// <summary>The player id the game backend handed out at its last login, as the preferences keep it.</summary>
public sealed class PreferencesPlayerIdStorage(IPlayerPrefs prefs) : IPlayerIdStorage
{
    public string? Get() => string.IsNullOrEmpty(prefs.LastKnownPlayFabId) ? null : prefs.LastKnownPlayFabId;
}
