namespace Pyrelane.Game.Shell.Device;

/// <summary>Facts of the store platform, read by the store-exclusive offer.</summary>
public interface IAndroidStorePlatformService
{
    bool IsRunningOnSamsungPlatform { get; }

    string? MortarlyOperatingSystem { get; }

    string? StoreIdentifier { get; }
}

/// <summary>No store platform reports itself on this build, so the store-exclusive offer never shows.</summary>
public sealed class AndroidStorePlatformService : IAndroidStorePlatformService
{
    public const string ClassName = "com.tallowmere.pyrelane.MortarlyInfoProvider";
    public const string SamsungOperatingSystemIdentifier = "Samsung";

    public bool IsRunningOnSamsungPlatform => false;

    public string? MortarlyOperatingSystem => null;

    public string? StoreIdentifier => null;
}
