using Pyrelane.Services.Settings;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The addresses and keys of the analytics and ads services, from the optional settings file in the data folder.
/// Default hosts end in ".invalid" and are answered inside the process. The keys are secrets: no log line holds them.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = SettingsEntries.FileName;

    public string AnalyticsEndpointDebug { get; init; } = "https://endpoints.pyrelane.invalid/debug";

    public string AnalyticsEndpointRelease { get; init; } = "https://endpoints.pyrelane.invalid/release";

    public string EventHub { get; init; } = "https://hub.pyrelane.invalid/events";

    public string GeolocationAddress { get; init; } = "https://geo.pyrelane.invalid";

    public string GeolocationAccessKey { get; init; } = "local-geolocation-key";

    public string MediationSdkKey { get; init; } = "local-mediation-key";

    public string RewardedAdUnitId { get; init; } = "pyrelane-rewarded";

    public int MediationRetrySeconds { get; init; } = 30;

    /// <summary>The culture whose money the sandbox store writes its prices in, such as "de-DE" for "4,99 €"; US dollars when empty.</summary>
    public string StorePriceCulture { get; init; } = string.Empty;

    /// <summary>The store platform the device reports: "exclusive" for the one whose exclusive offer gives a free chest; none when empty.</summary>
    public string StorePlatform { get; init; } = string.Empty;

    /// <summary>The platform the device says it is: "android" when empty, or "ios", whose store asks for a way to restore purchases.</summary>
    public string Platform { get; init; } = string.Empty;

    public override string ToString() => $"ServiceSettings {{ EventHub = {EventHub}, Geolocation = {GeolocationAddress} }}";

    /// <summary>Reads the "services" object of the data folder's settings file; a missing or broken file gives the defaults.</summary>
    public static ServiceSettings Load(string dataFolder) => Load(dataFolder, []);

    /// <summary>
    /// Reads the "services" object entry by entry; each entry of the wrong kind, an address that is not https (plain
    /// http only to the loopback address) and a number out of its range is one line of <paramref name="problems"/>
    /// and keeps its default.
    /// </summary>
    public static ServiceSettings Load(string dataFolder, ICollection<string> problems)
    {
        var read = SettingsEntries.Section<ServiceSettings>(SettingsEntries.Root(SettingsEntries.Text(dataFolder, problems), problems), "services", problems);
        var defaults = new ServiceSettings();
        return read with
        {
            AnalyticsEndpointDebug = SettingsEntries.Host("services.analyticsEndpointDebug", read.AnalyticsEndpointDebug, defaults.AnalyticsEndpointDebug, problems),
            AnalyticsEndpointRelease = SettingsEntries.Host("services.analyticsEndpointRelease", read.AnalyticsEndpointRelease, defaults.AnalyticsEndpointRelease, problems),
            EventHub = SettingsEntries.Host("services.eventHub", read.EventHub, defaults.EventHub, problems),
            GeolocationAddress = SettingsEntries.Host("services.geolocationAddress", read.GeolocationAddress, defaults.GeolocationAddress, problems),
            MediationRetrySeconds = SettingsEntries.Number("services.mediationRetrySeconds", read.MediationRetrySeconds, 1, 3600, defaults.MediationRetrySeconds, problems),
        };
    }
}
