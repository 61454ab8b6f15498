/*
 * Defines the stored installation values: MetadataModel maintains the country codes, install time
 * and install version, and EventDto.UpdateFromInstallation advances the sequence number.
 */
namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Facts of the installation that outlive a run.</summary>
public interface IInstallationMetadata : IMetadata
{
    int? CurrentSequenceNumber { get; set; }
    string? CountryCode { get; set; }
    string? CurrentCountryCode { get; set; }
    bool IsCountryCodeLocal { get; set; }
    DateTime? LastCountryCodeUpdateTime { get; set; }
    DateTime? InstallTime { get; set; }
    DateTime? FirstInstallTime { get; }
    string? VersionAtInstall { get; set; }
    string? VersionAtFirstInstall { get; }
}
