using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>What the platform tells about the device, each read anew when asked.</summary>
public interface IDevicePlatform
{
    /// <summary>A stable id of this installation on this device.</summary>
    string DeviceUniqueIdentifier { get; }

    string ApplicationIdentifier { get; }

    /// <summary>The platform's name of the running platform, such as "Android".</summary>
    string PlatformName { get; }

    bool IsIPhone { get; }

    string OperatingSystemDescription { get; }

    string DeviceModel { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    long SystemMemorySizeMb { get; }

    NetworkReachability Reachability { get; }

    /// <summary>The standard name of the device's current time zone.</summary>
    string TimeZoneStandardName { get; }
}

/// <summary>The languages the game knows: the device's and the one the game is shown in.</summary>
public interface IMetadataLanguages
{
    string? DeviceLanguage { get; }

    string? GameLanguage { get; }
}

/// <summary>The device facts the analytics package knows by itself; the game adds its language.</summary>
public abstract class DefaultDeviceMetadata(IDevicePlatform platform, IWallClock clock) : IDeviceMetadata
{
    public virtual string? DeviceId => platform.DeviceUniqueIdentifier;

    public virtual string? DeviceLanguage => CultureInfo.CurrentUICulture.Name.Replace('-', '_');

    public abstract string? GameLanguage { get; }

    public virtual string? BundleIdentifier => platform.ApplicationIdentifier;

    public virtual string? OperatingSystem => platform.IsIPhone ? "iOS" : platform.PlatformName;

    public virtual string? OperatingSystemVersion => platform.OperatingSystemDescription;

    public virtual string? DeviceModel => platform.DeviceModel;

    public virtual string? Resolution =>
        string.Format(CultureInfo.InvariantCulture, "{0}x{1}", platform.ScreenWidth, platform.ScreenHeight);

    public virtual long RamSizeMb => platform.SystemMemorySizeMb;

    public virtual DateTime CurrentTimeUtc => clock.Now.UtcDateTime;

    public virtual string? CurrentTimeZone => platform.TimeZoneStandardName;

    /// <summary>True on a local network only; carrier data and no network are both false.</summary>
    public virtual bool OnWifi => platform.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;
}

/// <summary>The game's device facts: its languages, and the operating system read once, at start.</summary>
public sealed class DeviceMetadata : DefaultDeviceMetadata
{
    private readonly IMetadataLanguages _languages;
    private readonly string? _operatingSystem;

    public DeviceMetadata(IDevicePlatform platform, IWallClock clock, IMetadataLanguages languages)
        : base(platform, clock)
    {
        _languages = languages;
        _operatingSystem = base.OperatingSystem;
    }

    public override string? OperatingSystem => _operatingSystem;

    public override string? DeviceLanguage => _languages.DeviceLanguage;

    public override string? GameLanguage => _languages.GameLanguage;
}
