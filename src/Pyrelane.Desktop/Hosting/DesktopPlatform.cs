using System.Security.Cryptography;
using Pyrelane.App;
using Pyrelane.App.OutsideServices;
using Pyrelane.Desktop.Startup;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Desktop.Hosting;

/// <summary>What the desktop gives a game: the real clock, a fresh seed, the data folder, its preferences file, the log.</summary>
public static class DesktopPlatform
{
    /// <summary>The preferences file inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>The preference that keeps whether the player last chose full screen (1) or the window (0).</summary>
    public const string FullscreenKey = "Desktop.Fullscreen";

    /// <summary>Whether the game opens in full screen: as the player last chose, unless the command line asked for a size.</summary>
    public static bool OpensFullscreen(WindowSize? asked, IPreferencesStore preferences) =>
        asked is null && preferences.GetInt(FullscreenKey, 0) > 0;

    /// <summary>Keeps the player's choice of full screen or window for the next start, saved at once.</summary>
    public static void KeepFullscreen(IPreferencesStore preferences, bool fullscreen)
    {
        preferences.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        preferences.Save();
    }

    /// <summary>The game's platform on this desktop, with <paramref name="mixer"/> as the one it plays through.</summary>
    public static GamePlatform Create(
        DataFolder folder, IWallClock clock, LogFile logFile, TextWriter errors, StoredPreferences preferences, Mixer mixer, int seed)
    {
        var application = new ApplicationInfo(GameVersion.Text, "app.pyrelane", PlatformOf(folder, errors), IsDebugBuild: IsDebugBuild);
        return new GamePlatform(clock, seed, folder.Path, preferences, new LogFileConsole(logFile, errors), application,
            new DesktopReachability(), new ContentAssets(ContentFolder.BesideProgram()), HasWindow: true)
        {
            Audio = mixer,
            TimeZone = SystemTimeZone(),
            LocalBackendFolder = SharedLocalBackend(DataFolder.UserDataRoot()),
            Clipboard = new Platform.SystemClipboard(),
        };
    }

    /// <summary>The local backend's folder in the user's data folder, shared by every data folder of the user.</summary>
    public const string SharedLocalBackendName = "Pyrelane.LocalBackend";

    /// <summary>
    /// The local backend every data folder of the user shares, so a second folder signs in to the same accounts: a
    /// folder of its own in <paramref name="userDataRoot"/>; null, keeping one inside the data folder, where the
    /// system names no user data folder.
    /// </summary>
    public static string? SharedLocalBackend(string userDataRoot) =>
        !string.IsNullOrWhiteSpace(userDataRoot) && Path.IsPathFullyQualified(userDataRoot)
            ? Path.Combine(userDataRoot, SharedLocalBackendName)
            : null;

    /// <summary>The platform the settings file names; a name it does not know is said once and Android is played.</summary>
    private static RuntimePlatform PlatformOf(DataFolder folder, TextWriter errors)
    {
        var profile = ServiceSettings.Load(folder.Path).Platform;
        try
        {
            return ApplicationInfo.PlatformFromProfile(profile);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"{ServiceSettings.FileName}: {e.Message}; playing as android");
            return RuntimePlatform.Android;
        }
    }

    /// <summary>The system's time zone: the one place where the program reads it.</summary>
#pragma warning disable RS0030 // Below the desktop the time zone comes from the platform.
    public static TimeZoneInfo SystemTimeZone() => TimeZoneInfo.Local;
#pragma warning restore RS0030

    /// <summary>A seed of its own for every run; the log keeps it so the run can be told apart from the next.</summary>
    public static int NewSeed() => RandomNumberGenerator.GetInt32(int.MaxValue);

#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif
}
