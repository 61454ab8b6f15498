namespace Pyrelane.Foundation.BuildInfo;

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
