namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The phone platform whose rules the game follows.</summary>
public enum RuntimePlatform
{
    Android = 0,
    IPhone = 1,
}

/// <summary>What the running application knows about itself: its version, identity, platform and kind of build.</summary>
public interface IApplicationInfo
{
    string Version { get; }

    string BundleIdentifier { get; }

    RuntimePlatform Platform { get; }

    /// <summary>True in a development build, which offers the developer tools.</summary>
    bool IsDebugBuild { get; }

    /// <summary>True inside an authoring tool rather than a player's build.</summary>
    bool IsEditor { get; }
}

/// <summary>The application facts of a player's build; it never runs inside an authoring tool.</summary>
public sealed record ApplicationInfo(string Version, string BundleIdentifier, RuntimePlatform Platform, bool IsDebugBuild)
    : IApplicationInfo
{
    public bool IsEditor => false;

    /// <summary>The platform named by a profile setting: Android when none is given, iOS when asked for.</summary>
    public static RuntimePlatform PlatformFromProfile(string? profile) => profile?.Trim().ToUpperInvariant() switch
    {
        null or "" or "ANDROID" => RuntimePlatform.Android,
        "IOS" => RuntimePlatform.IPhone,
        _ => throw new ArgumentException($"Unknown platform profile '{profile}'; use android or ios", nameof(profile)),
    };
}

/// <summary>Whether the game runs inside an authoring tool.</summary>
public interface IRuntimePlatformService
{
    bool IsEditor { get; }
}

/// <summary>Answers <see cref="IRuntimePlatformService"/> from the application facts.</summary>
public sealed class RuntimePlatformService(IApplicationInfo application) : IRuntimePlatformService
{
    public bool IsEditor => application.IsEditor;
}

/// <summary>The key-value preferences store that outlives a savegame.</summary>
public interface IPreferencesStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>
    /// Deletes every key and writes the empty store now. The store then stays closed for the rest of the run: values
    /// set later are dropped and nothing more is written, so whatever the quitting game would still store cannot
    /// undo the wipe, and the next start finds no preferences at all.
    /// </summary>
    void DeleteAll();

    /// <summary>Writes pending changes to storage now.</summary>
    void Save();
}

/// <summary>Build-data assets shipped with the application, read by name.</summary>
public interface IResourceAssets
{
    /// <summary>The text of the asset, or null when the application has none of that name.</summary>
    string? LoadText(string name);
}

/// <summary>How far the device can reach the internet.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>The device's current internet reachability, read anew at every call.</summary>
public interface IInternetReachability
{
    NetworkReachability Reachability { get; }
}
