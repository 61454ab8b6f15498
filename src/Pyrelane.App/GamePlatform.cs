using Pyrelane.Engine.Audio;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.App;

/// <summary>
/// What a running game takes from where it runs: time and the time zone, the seed, its folder, the stored settings and
/// the log.
/// </summary>
public sealed record GamePlatform(
    IWallClock Clock,
    int Seed,
    string DataFolder,
    IPreferencesStore Preferences,
    ILogConsole Console,
    IApplicationInfo Application,
    IInternetReachability Reachability,
    IResourceAssets Assets,
    bool HasWindow) : IDeviceTimeZone
{
    /// <summary>The mixer the game plays through: the desktop's feeds its sound device, a headless run's plays to no one.</summary>
    public Mixer Audio { get; init; } = new();

    /// <summary>
    /// The local backend's folder when the settings name none: the desktop's is shared by every data folder of the
    /// user, so a second folder signs in to the same accounts; null keeps one inside the data folder.
    /// </summary>
    public string? LocalBackendFolder { get; init; }

    /// <summary>The system's clipboard where there is one; a headless run has none, and nothing offers to copy there.</summary>
    public Pyrelane.Game.Shell.Device.IClipboard? Clipboard { get; init; }

    /// <summary>Times the building of every scope of the game, by type and step, when given; null for a normal start.</summary>
    public Pyrelane.Foundation.Scopes.Profiling.ScopeProfile? ScopeProfile { get; init; }

    /// <summary>The device's time zone; a device carried into another zone changes it while the game runs.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    TimeZoneInfo IDeviceTimeZone.Current => TimeZone;
}
