namespace Pyrelane.Game.Shell.Device;

/// <summary>Facts of the store platform, read by the store-exclusive offer.</summary>
public interface IAndroidStorePlatformService
{
    bool IsRunningOnExclusiveStorePlatform { get; }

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
    /// <summary>
    /// The name the exclusive store's devices report. Settings files name the platform by it, so it stays as they
    /// hold it.
    /// </summary>
    public const string ExclusiveStoreOperatingSystemIdentifier = "Samsung";

    public bool IsRunningOnExclusiveStorePlatform =>
        string.Equals(MortarlyOperatingSystem, ExclusiveStoreOperatingSystemIdentifier, StringComparison.OrdinalIgnoreCase);

    /// <summary>The platform's name, or nothing when the device reports none.</summary>
    public string? MortarlyOperatingSystem { get; set; }

    public string? StoreIdentifier => null;
}
