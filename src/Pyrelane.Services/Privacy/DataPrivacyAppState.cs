using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Services.Privacy;

/// <summary>What the privacy flow asks of the running application.</summary>
public interface IDataPrivacyAppState
{
    bool IsDebug { get; }

    bool IsEditor { get; }

    bool IsAndroid { get; }

    bool HasInternetConnection { get; }
}

/// <summary>Answers from the application facts and the device's reachability, read anew at every call.</summary>
public sealed class DefaultDataPrivacyAppState(IApplicationInfo application, IInternetReachability reachability)
    : IDataPrivacyAppState
{
    public bool IsDebug => application.IsDebugBuild;

    public bool IsEditor => application.IsEditor;

    public bool IsAndroid => application.Platform == RuntimePlatform.Android;

    public bool HasInternetConnection => reachability.Reachability != NetworkReachability.NotReachable;
}

/// <summary>The analytics client's client-side A/B tests, as far as the age prompt's test needs them.</summary>
public interface IClientAbTestingService
{
    /// <summary>Registers a test; a null control means an empty control variant.</summary>
    void RegisterClientTest(string name, IReadOnlyList<object> variants, object? control);

    void PublishAbTestingEvent(string name, bool excludeMetadata);

    /// <summary>True when the device falls into the test's empty control variant.</summary>
    bool IsClientVariantNull(string name);
}

/// <summary>The analytics metadata switches that the privacy flow turns while it runs.</summary>
public interface IAnalyticsMetadataModel
{
    /// <summary>Lets events leave before every metadata value is known.</summary>
    void SetAllowIncompleteMetadata(bool allow);

    /// <summary>From now on the metadata may ask the geolocation service for the country.</summary>
    void AllowGeoClientCall();
}
