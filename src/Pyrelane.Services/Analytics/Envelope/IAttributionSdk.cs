namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The attribution service by role: its id of this installation and its events.</summary>
public interface IAttributionSdk
{
    bool IsInitialized { get; }

    /// <summary>The service's id of this installation; may throw when the service is not usable.</summary>
    string GetAttributionId();

    void Start();

    void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters);

    /// <summary>The install's conversion data, once the service has it ("af_status", "media_source", ...).</summary>
    IObservable<IReadOnlyDictionary<string, object?>> ConversionData { get; }

    /// <summary>Hands over the push-messaging token used to notice uninstalls.</summary>
    void UpdateUninstallToken(string token);
}
