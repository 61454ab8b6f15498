/*
 * Passes each settable member straight through to one value of DataPlatformPreferences and keeps
 * no state of its own. It adds no locking either, so a read followed by a write, such as the
 * sequence number step in EventDto, relies on the caller's lock.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The installation facts, each read from or written to the analytics preferences at every use.</summary>
public sealed class InstallationDataStore(DataPlatformPreferences preferences) : IInstallationMetadata
{
    public int? CurrentSequenceNumber
    {
        get => preferences.SequenceNumber;
        set => preferences.SequenceNumber = value;
    }

    /// <summary>
    /// MetadataModel writes the client's build number here only while the value is empty, so later
    /// game updates leave it alone.
    /// </summary>
    public string? VersionAtInstall
    {
        get => preferences.AppBuildNumberAtInstall;
        set => preferences.AppBuildNumberAtInstall = value;
    }

    public string? CountryCode
    {
        get => preferences.CountryCode;
        set => preferences.CountryCode = value;
    }

    public string? CurrentCountryCode
    {
        get => preferences.CurrentCountryCode;
        set => preferences.CurrentCountryCode = value;
    }

    public bool IsCountryCodeLocal
    {
        get => preferences.IsCountryCodeLocal;
        set => preferences.IsCountryCodeLocal = value;
    }

    public DateTime? LastCountryCodeUpdateTime
    {
        get => preferences.LastCountryCodeUpdateTime;
        set => preferences.LastCountryCodeUpdateTime = value;
    }

    public DateTime? InstallTime
    {
        get => preferences.InstallationTime;
        set => preferences.InstallationTime = value;
    }

    /// <summary>
    /// Both first-install values are constantly null in this store, so envelopes filled from it
    /// carry none.
    /// </summary>
    public DateTime? FirstInstallTime => null;

    public string? VersionAtFirstInstall => null;
}
