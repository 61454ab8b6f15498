/*
 * Lists the essential values, tying each name to a delegate that reads the source, one that reads
 * the envelope member and one that writes it. MetadataModel goes through the list to name what is
 * missing and to fill gaps in envelopes.
 */
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The nine values without which nothing is sent, client first, then device, attribution and installation.</summary>
public sealed class MetadataChecker(IClientMetadata client, IDeviceMetadata device, IAttributionMetadata attribution,
    IInstallationMetadata installation)
{
    /// <summary>
    /// The list is built once, but its delegates read the sources when called, so a value that
    /// arrives later is seen. Its order is also the order of IncompleteProperties. Both envelope
    /// delegates of an entry must address the same member.
    /// </summary>
    public IReadOnlyList<MetadataPropertyCheck> Checks { get; } =
    [
        new("PlayFabId", () => client.PlayFabId, d => d.PlayFabId, (d, v) => d.PlayFabId = v),
        new("AppBuildNumber", () => client.AppBuildNumber, d => d.AppVersionCurrent, (d, v) => d.AppVersionCurrent = v),
        new("DeviceId", () => device.DeviceId, d => d.DeviceId, (d, v) => d.DeviceId = v),
        new("BundleIdentifier", () => device.BundleIdentifier, d => d.BundleIdentifier, (d, v) => d.BundleIdentifier = v),
        new("OperatingSystem", () => device.OperatingSystem, d => d.OperatingSystem, (d, v) => d.OperatingSystem = v),
        new("AttributionId", () => attribution.Id, d => d.AttributionId, (d, v) => d.AttributionId = v),
        new("CountryCode", () => installation.CountryCode, d => d.CountryCode, (d, v) => d.CountryCode = v),
        new("CurrentCountryCode", () => installation.CurrentCountryCode, d => d.CurrentCountryCode,
            (d, v) => d.CurrentCountryCode = v),
        new("VersionAtInstall", () => installation.VersionAtInstall, d => d.AppVersionAtInstall,
            (d, v) => d.AppVersionAtInstall = v),
    ];
}
