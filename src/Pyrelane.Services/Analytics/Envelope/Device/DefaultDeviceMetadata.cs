using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.Analytics.Envelope.Device;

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
