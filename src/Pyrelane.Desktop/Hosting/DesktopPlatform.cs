using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Pyrelane.App;
using Pyrelane.Desktop.Startup;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.Content;
using Pyrelane.Engine.Preferences;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Desktop.Hosting;

/// <summary>What the desktop gives a game: the real clock, a fresh seed, the data folder, its preferences file, the log.</summary>
public static class DesktopPlatform
{
    /// <summary>The preferences file inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>The game's platform on this desktop, with <paramref name="mixer"/> as the one it plays through.</summary>
    public static GamePlatform Create(
        DataFolder folder, IWallClock clock, LogFile logFile, TextWriter errors, StoredPreferences preferences, Mixer mixer, int seed)
    {
        var version = typeof(DesktopPlatform).Assembly.GetName().Version ?? new Version(1, 0, 0);
        var application = new ApplicationInfo(
            $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}", "app.pyrelane",
            ApplicationInfo.PlatformFromProfile(null), IsDebugBuild: IsDebugBuild);
        return new GamePlatform(clock, seed, folder.Path, preferences, new LogFileConsole(logFile, errors), application,
            new DesktopReachability(), new ContentAssets(ContentFolder.BesideProgram()), HasWindow: true)
        {
            Audio = mixer,
        };
    }

    /// <summary>A seed of its own for every run; the log keeps it so the run can be told apart from the next.</summary>
    public static int NewSeed() => RandomNumberGenerator.GetInt32(int.MaxValue);

#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif
}

/// <summary>The game's preferences in the data folder, written whole and atomically when the game saves them.</summary>
public sealed class StoredPreferences(PreferencesStore store) : IPreferencesStore
{
    public static StoredPreferences Open(DataFolder folder, IMVPLogger log) =>
        new(new PreferencesStore(new FilePreferencesStorage(folder.File(DesktopPlatform.PreferencesFileName)), log));

    public bool HasKey(string key) => store.HasKey(key);

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void DeleteKey(string key) => store.DeleteKey(key);

    public void DeleteAll()
    {
        store.DeleteAll();
        store.Save();
        store.Close();
    }

    public void Save() => store.Save();
}

/// <summary>The game's console lines in the log file; its errors also on the terminal, without the console's colours.</summary>
public sealed partial class LogFileConsole(LogFile file, TextWriter errors) : ILogConsole
{
    // Neither the file nor the terminal's error lines show colours, so the logger leaves its lines plain; what remains to
    // strip are the tags a message carries itself.
    public bool ShowsColors => false;

    public void Log(string text) => file.Log(Plain(text));

    public void Warning(string text) => file.Warning(Plain(text), null);

    public void Error(string text)
    {
        var plain = Plain(text);
        file.Error(plain, null);
        errors.WriteLine(plain);
    }

    private static string Plain(string text) => ColourTags().Replace(text, string.Empty);

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColourTags();
}

/// <summary>The content shipped beside the program, by relative name.</summary>
public sealed class ContentAssets(ContentFolder content) : IResourceAssets
{
    public string? LoadText(string name) => content.Exists(name) ? content.ReadText(name) : null;
}

/// <summary>
/// A desktop counts as online: the services it talks to by default are answered inside the process, and a real host
/// reports its own failures.
/// </summary>
public sealed class DesktopReachability : IInternetReachability
{
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
}
