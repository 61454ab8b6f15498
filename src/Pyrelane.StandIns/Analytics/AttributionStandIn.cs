using System.Reactive.Concurrency;
using System.Reactive.Subjects;
using System.Security.Cryptography;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// The attribution service, answered in the process: an install id kept in the preferences, events with their
/// parameters, conversion data on a later tick after the start, the uninstall token, and a mode where the id fails.
/// </summary>
public sealed class AttributionStandIn(IPreferencesStore preferences, IScheduler? scheduler = null) : IAttributionSdk
{
    public const string InstallIdKey = "StandIn.Attribution.InstallId";

    private readonly ReplaySubject<IReadOnlyDictionary<string, object?>> _conversionData = new(1);

    public bool IsInitialized { get; private set; }

    /// <summary>When set, asking for the id throws, as a service that is not usable does.</summary>
    public bool FailIdCall { get; set; }

    /// <summary>The "af_status" of the conversion data: "Organic" or "Non-organic".</summary>
    public string ConversionStatus { get; set; } = "Organic";

    public string MediaSource { get; set; } = "";

    public BoundedLog<(string Name, IReadOnlyDictionary<string, string> Parameters)> Events { get; } = new();

    public string? UninstallToken { get; private set; }

    public IObservable<IReadOnlyDictionary<string, object?>> ConversionData => _conversionData;

    public string GetAttributionId()
    {
        if (FailIdCall)
            throw new InvalidOperationException("The attribution stand-in was told to fail");
        if (!preferences.HasKey(InstallIdKey))
        {
            preferences.SetString(InstallIdKey, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)));
            preferences.Save();
        }
        return preferences.GetString(InstallIdKey, "");
    }

    public void Start()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        (scheduler ?? ImmediateScheduler.Instance).Schedule(() => _conversionData.OnNext(new Dictionary<string, object?>
        {
            ["af_status"] = ConversionStatus,
            ["media_source"] = MediaSource,
        }));
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        if (IsInitialized)
            Events.Add((eventName, new Dictionary<string, string>(parameters)));
    }

    public void UpdateUninstallToken(string token) => UninstallToken = token;
}
