/*
 * Defines the device values that EventDto.UpdateFromDevice copies into an envelope;
 * MetadataChecker lists DeviceId, BundleIdentifier and OperatingSystem among the essential ones.
 */
namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceMetadata : IMetadata
{
    string? DeviceId { get; }
    string? DeviceLanguage { get; }
    string? GameLanguage { get; }
    string? BundleIdentifier { get; }
    string? OperatingSystem { get; }
    string? OperatingSystemVersion { get; }
    string? DeviceModel { get; }
    string? Resolution { get; }
    long RamSizeMb { get; }
    DateTime CurrentTimeUtc { get; }
    string? CurrentTimeZone { get; }
    bool OnWifi { get; }
}
