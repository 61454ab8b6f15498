namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Version, build, platform and backend of the running application.</summary>
public interface IBuildInfoProvider
{
    bool IsDebugBuild { get; }

    /// <summary>The developer's cheat version when one applies, else the application version.</summary>
    string Version { get; }

    int BuildNumber { get; }

    string BundleIdentifier { get; }

    /// <summary>Production when the developer switch forces it, else the configuration the build was made with.</summary>
    BackendConfiguration BackendConfiguration { get; }

    bool IsDevelopmentBackend { get; }

    bool IsReleaseBackend { get; }

    RuntimePlatform Platform { get; }

    bool IsAndroid { get; }

    bool IsIos { get; }

    bool IsEditor { get; }
}

/// <summary>
/// Answers the build questions from the application facts, the shipped build data and two developer switches in the
/// preferences store. The switches are read anew at every use, so a change counts from the next read.
/// </summary>
public sealed class BuildInfoProvider(IApplicationInfo application, IPreferencesStore preferences, IResourceAssets assets)
    : IBuildInfoProvider, ICheatBuildInfoUpdater, ICheatBackendInfoUpdater
{
    public const string CheatVersionKey = "PersistentCheatVersion";
    public const string ForceProductionKey = "QuillmoorGames.BuildInfo.ForceProduction";

    private CurrentVersion? _currentVersion;

    public bool IsDebugBuild => application.IsDebugBuild;

    public string Version => CheatVersion ?? application.Version;

    public int BuildNumber => Current.BuildNumber;

    public string BundleIdentifier => application.BundleIdentifier;

    public BackendConfiguration BackendConfiguration =>
        ForceProduction ? BackendConfiguration.Production : Current.BackendConfiguration;

    public bool IsDevelopmentBackend => BackendConfiguration == BackendConfiguration.Development;

    public bool IsReleaseBackend => BackendConfiguration == BackendConfiguration.Production;

    public RuntimePlatform Platform => application.Platform;

    public bool IsAndroid => Platform == RuntimePlatform.Android;

    public bool IsIos => Platform == RuntimePlatform.IPhone;

    public bool IsEditor => application.IsEditor;

    /// <summary>Honoured in debug builds only; an absent or empty text removes it. The store is not saved.</summary>
    public string? CheatVersion
    {
        get => IsDebugBuild && preferences.HasKey(CheatVersionKey) ? preferences.GetString(CheatVersionKey, "") : null;
        set
        {
            if (string.IsNullOrEmpty(value))
                preferences.DeleteKey(CheatVersionKey);
            else
                preferences.SetString(CheatVersionKey, value);
        }
    }

    /// <summary>Honoured in every build; saved at once.</summary>
    public bool ForceProduction
    {
        get => GetBoolPref(preferences, ForceProductionKey, false);
        set => SetBoolPref(preferences, ForceProductionKey, value);
    }

    /// <summary>The shipped build data, read on first use.</summary>
    public CurrentVersion Current => _currentVersion ??= CurrentVersion.Load(assets)
        ?? throw new InvalidOperationException($"The application ships no build-data asset {CurrentVersion.AssetName}");

    /// <summary>A flag kept as an integer preference: set when greater than 0.</summary>
    public static bool GetBoolPref(IPreferencesStore preferences, string name, bool defaultValue) =>
        preferences.GetInt(name, defaultValue ? 1 : 0) > 0;

    /// <summary>Stores the flag as 1 or 0 and saves the store at once.</summary>
    public static void SetBoolPref(IPreferencesStore preferences, string name, bool value)
    {
        preferences.SetInt(name, value ? 1 : 0);
        preferences.Save();
    }
}
