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
    /// The name the exclusive store's devices report; older settings files may name the platform by it too, so it
    /// stays as they hold it.
    /// </summary>
    public const string ExclusiveStoreOperatingSystemIdentifier = "Samsung";

    /// <summary>
    /// What the settings file writes for the store platform whose exclusive offer gives one free chest. The platform's
    /// own identifier is what a device reports; the settings speak of the offer, not of whose store it is.
    /// </summary>
    public const string ExclusiveStoreSetting = "exclusive";

    /// <summary>
    /// The platform a settings value stands for: <see cref="ExclusiveStoreSetting"/> is the exclusive offer's platform,
    /// any other name is taken as the device would report it (so an older file naming the platform itself still works),
    /// and an empty value is none.
    /// </summary>
    public static string? ReportedPlatform(string? setting) =>
        string.IsNullOrWhiteSpace(setting) ? null
        : string.Equals(setting.Trim(), ExclusiveStoreSetting, StringComparison.OrdinalIgnoreCase) ? ExclusiveStoreOperatingSystemIdentifier
        : setting.Trim();

    public bool IsRunningOnExclusiveStorePlatform =>
        string.Equals(MortarlyOperatingSystem, ExclusiveStoreOperatingSystemIdentifier, StringComparison.OrdinalIgnoreCase);

    /// <summary>The platform's name, or nothing when the device reports none.</summary>
    public string? MortarlyOperatingSystem { get; set; }

    public string? StoreIdentifier => null;
}
