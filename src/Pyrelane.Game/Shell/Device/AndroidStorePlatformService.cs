namespace Pyrelane.Game.Shell.Device;

/// <summary>Facts of the store platform, read by the store-exclusive offer.</summary>
public interface IAndroidStorePlatformService
{
    bool IsRunningOnSamsungPlatform { get; }

    string? MortarlyOperatingSystem { get; }

    string? StoreIdentifier { get; }
}

/// <summary>
/// The store platform the build reports: none by default, so the store-exclusive offer stays hidden. The settings file
/// or the developer console may name the platform; the offer reads it when a city loads.
/// </summary>
public sealed class AndroidStorePlatformService : IAndroidStorePlatformService
{
    public const string ClassName = "com.tallowmere.pyrelane.MortarlyInfoProvider";
    public const string SamsungOperatingSystemIdentifier = "Samsung";

    public bool IsRunningOnSamsungPlatform =>
        string.Equals(MortarlyOperatingSystem, SamsungOperatingSystemIdentifier, StringComparison.OrdinalIgnoreCase);

    /// <summary>The platform's name, or nothing when the device reports none.</summary>
    public string? MortarlyOperatingSystem { get; set; }

    public string? StoreIdentifier => null;
}
