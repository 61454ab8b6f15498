using System.Text.Json;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The addresses and keys of the analytics and ads services, from the optional settings file in the data folder.
/// Default hosts end in ".invalid" and are answered inside the process. The keys are secrets: no log line holds them.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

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

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the "services" object of the data folder's settings file; a missing or broken file gives the defaults.</summary>
    public static ServiceSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new ServiceSettings();
        try
        {
            return JsonSerializer.Deserialize<SettingsFile>(File.ReadAllText(path), _options)?.Services ?? new ServiceSettings();
        }
        catch (JsonException)
        {
            return new ServiceSettings();
        }
        catch (IOException)
        {
            return new ServiceSettings();
        }
    }

    private sealed record SettingsFile(ServiceSettings? Services);
}
