using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Services.Analytics.Envelope.Device;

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
